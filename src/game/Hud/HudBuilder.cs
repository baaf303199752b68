namespace Varnicle;

/// <summary>
/// Builds the canvas and hands its elements to the game. The HUD hangs from the middles of the screen's top and bottom edges,
/// so a wide window keeps it in the central column.
/// </summary>
public static class HudBuilder
{
    public static void Build(DabroGame game)
    {
        var art = HudArt.FindOrCreate();
        game.PanelCanvas = Layout.NewCanvas("HUD");
        game.PanelCanvas.Object.Add(new SoundSwitch(game));

        var canvas = game.PanelCanvas.Transform;
        game.PanelGameT = canvas.AddStretched("Game");

        // The bottom comes first in the order of drawing and of hits: the handle's area lies behind the top's buttons too.
        var bottom = game.PanelGameT.AddEdge("Bottom", isTop: false);
        TopBar.Build(game, art, game.PanelGameT.AddEdge("Top", isTop: true));
        BuildBottom(game, art, bottom);

        game.PanelBegin = Title.Build(art, canvas);
        game.PanelFader = Curtain.Build(art, canvas);
        game.PanelFaderTime = Curtain.WaitTime;
        game.PanelEndAnimator = Rosette.Build(art, canvas);
        game.PanelEndT = game.PanelEndAnimator.Transform;
    }

    static void BuildBottom(DabroGame game, HudArt art, Transform edge)
    {
        HintCard.Build(game, art, edge);
        ControlBar.Build(game, art, edge);

        var animations = new TutorialAnimations(game, art);
        game.PanelHintTutorials = [.. Enum.GetValues<Tutorial>().Select(tutorial => animations.Build(tutorial, edge))];
        MessageCard.Build(game, art, edge);
    }
}
