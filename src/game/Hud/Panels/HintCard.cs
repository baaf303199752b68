/*
 * Places the hint card on the given edge and hands its transform, pop animator and initially empty
 * label to the game through its panel fields.
 */
namespace Varnicle;

/// <summary>The hint, between the table and the controls.</summary>
static class HintCard
{
    static readonly Vector2 Place = new(0, 364), TextSize = new(920, 116);

    public static void Build(DabroGame game, HudArt art, Transform edge)
    {
        game.PanelHintT = art.Place("card-hint", edge, Place).Transform;
        game.PanelHintAnimator = game.PanelHintT.Animate(Motions.Pop(from: 0.85f));
        game.PanelHintText = game.PanelHintT.AddLabel("", 44, new(0, 3), TextSize);
    }
}
