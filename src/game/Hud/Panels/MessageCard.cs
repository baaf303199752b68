namespace Varnicle;

/// <summary>What the game says at the easel, with Next and, after a wrong colour, Replay.</summary>
static class MessageCard
{
    const float ButtonRow = 116;

    static readonly Vector2 CardPlace = new(0, 312), TextSize = new(880, 156);
    static readonly Vector2 AgainPlace = new(-180, ButtonRow), NextAlone = new(0, ButtonRow), NextBeside = new(210, ButtonRow);

    public static void Build(DabroGame game, HudArt art, Transform edge)
    {
        var panel = edge.AddRect("Message");
        game.PanelMessageAnimator = panel.Animate(Motions.Slide(default, from: new(0, -260)));
        game.PanelMessageText = art.Place("card-message", panel, CardPlace).Transform.AddLabel("", 52, new(0, 4), TextSize);
        BuildButtons(game, art, panel);
    }

    static void BuildButtons(DabroGame game, HudArt art, Transform panel)
    {
        bool isReplayOffered = false;

        var again = game.PanelMessageReplayButton = art.AddAgainButton(panel, AgainPlace, game.OnMessageReplayClicked);
        again.Animate(Motions.Pop()).OnWhile(IsReplayOffered);

        // Next makes room at once, while the card is still out of sight, or Replay would come up underneath it.
        var next = game.PanelMessageNextButton = art.AddNextButton(panel, NextAlone, game.OnMessageNextClicked);
        next.Animate(Motions.Shift(Motions.Offset.Hold(NextAlone), Motions.Offset.Hold(NextBeside), time: 0))
            .OnWhile(IsReplayOffered);

        // The buttons keep their places while the card leaves.
        bool IsReplayOffered() => isReplayOffered = again.IsInteractable || (isReplayOffered && IsLeaving(panel));
    }

    static bool IsLeaving(Transform panel) => panel.Object.Get<UiGroup>() is { BlocksRaycasts: false, Alpha: > 0 };
}
