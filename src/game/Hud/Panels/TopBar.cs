namespace Varnicle;

/// <summary>
/// The top of the screen: the card with the target colour and the counter, between Replay and the sound button.
/// </summary>
static class TopBar
{
    const int SplatCount = 3;
    const float SplatZoom = 0.52f;

    static readonly Vector2 CardPlace = new(0, -164), SplatPlace = new(-186, 2), CounterPlace = new(140, -26);
    static readonly Vector2 CaptionPlace = new(140, 54), ReplayPlace = new(-448, -98), SoundPlace = new(448, -98);

    public static void Build(DabroGame game, HudArt art, Transform edge)
    {
        BuildCard(game, art, edge);

        var replay = game.PanelReplayButton = art.AddRoundButton("Replay", edge, ReplayPlace, game.OnReplayClicked);
        replay.Animate(Motions.Pop()).OnWhile(() => IsShown(game));

        game.PanelOptionSoundOn = art.AddRoundButton("Sound", edge, SoundPlace, Binding.With(game.OnSoundClicked, false));
        game.PanelOptionSoundOff = art.AddRoundButton("Muted", edge, SoundPlace, Binding.With(game.OnSoundClicked, true));

        // The flow does this only after a click.
        game.RefreshSoundButtons();
    }

    /// <summary>
    /// The card is up for exactly as long as the player mixes, so the other controls of the table come and go with it.
    /// </summary>
    public static bool IsShown(DabroGame game) => game.PanelTopAnimator!.GetBool(Motions.IsOn);

    static void BuildCard(DabroGame game, HudArt art, Transform edge)
    {
        var card = art.Place("card-top", edge).Transform;
        card.AddLabel("Mix this colour", 38, CaptionPlace, new(310, 50)).Color = Ink.Quiet;

        var paint = card.AddRect("Paint", SplatPlace);
        game.PanelPaintImages = [.. Enumerable.Range(1, SplatCount).Select(number => art.AddSplat(number, paint, SplatZoom))];

        game.PanelDabroCounterText = card.AddLabel("", 92, CounterPlace, new(310, 116));
        game.PanelDabroCounterText.Animate(Motions.Pulse(from: 1.3f));
        game.PanelDabrosReadyImage = art.Place("tick", card, CounterPlace, zoom: 0.86f);
        game.PanelDabrosReadyImage.Animate(Motions.Pulse(from: 0.4f));

        var above = CardPlace + new Vector2(0, 240);
        var landing = Ease.Overshoot(Motions.ArriveTime, delay: 0.12f);
        game.PanelTopAnimator = card.Animate(Motions.Panel(
            [
                Motions.Offset.Tween(above, CardPlace, Ease.Overshoot(Motions.ArriveTime)),
                Channel.Size.At("Paint").Tween(0, 1, landing),
                Channel.Roll.At("Paint").Tween(-40, 0, landing),
            ],
            [Motions.Offset.Hold(above)]));
    }
}
