using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Tests;

/// <summary>An exception in any callback is logged, and fails the test when the game is disposed.</summary>
public sealed class RoughHandlingTests
{
    /// <summary>The jelly never recovers from a NaN, so its many vertices need not be read in every frame.</summary>
    const int MeshCheckInterval = 25;

    const float Perfect = 0.8f;

    /// <summary>The states that the flow and the levels went through while they were mistreated.</summary>
    readonly HashSet<Enum> seen = [];

    [Fact]
    public void AHundredThousandRoughFramesLeaveEveryLevelWinnable()
    {
        using var game = PlayedGame.Headless();
        var hand = new RoughHand(game, seed: 1, longestSide: 16384);

        for (int bout = 0; bout < 10; bout++)
        {
            Mistreat(game, hand, frames: 10_000);
            WinTheRestOfTheLevel(game);
        }

        // Or the run would prove little.
        Enum[] wanted =
        [
            DabroGame.Actions.GameReplay, DabroGame.Actions.CompleteBegin,
            Stage.MixingMoving, Stage.SuckingLoop, Stage.BoardPainting,
        ];
        Assert.Empty(wanted.Except(seen));
    }

    [Fact]
    public void TheRendererStandsRoughFramesToo()
    {
        using var game = PlayedGame.Drawn(level: 3, size: new(90, 160), pictureSize: 128);
        game.GoToTable();

        game.Offscreen.DrawingInterval = 10;
        Mistreat(game, new(game, seed: 2, longestSide: 500), frames: 2000);
        game.Offscreen.DrawingInterval = null;
        WinTheRestOfTheLevel(game);

        var picture = game.Capture("game/AfterRoughHandling");
        int bright = picture.Count(pixel => Screenshot.Brightness(pixel) > 0.5f);
        Assert.True(bright > picture.Pixels.Length / 2, "The studio has gone dark.");
    }

    static void WinTheRestOfTheLevel(PlayedGame game)
    {
        game.GoToTable();
        if (!game.Game.PanelGyroIsOn) game.Click(game.Game.PanelGyroOffButton);

        // The mix on the table may be past saving.
        game.Click(game.Game.PanelReplayButton);
        game.StepUntil("the table is cleared", () => !game.IsMixing);

        var player = new AutoPlayer(game);
        do
        {
            game.GoToTable();
            player.MixTarget();
            Assert.InRange(game.PaintLayer(), Perfect, 1);
        }
        while (game.Level.IsBoardLayerToMix());
    }

    void Mistreat(PlayedGame game, RoughHand hand, int frames)
    {
        var watch = new NumberWatch(game.World);
        for (int frame = 0; frame < frames; frame++)
        {
            hand.Step();
            watch.CheckPosesAndDabs();
            if (frame % MeshCheckInterval == 0) watch.CheckMeshes();
            if (game.IsPastSplash) seen.UnionWith([game.Game.Action, game.Stage]);
        }

        // Long enough for the last clicks to take effect and the dab to come to rest.
        hand.Leave();
        game.Wait(2);
    }
}
