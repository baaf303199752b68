/*
 * Walks through the game twice and captures a frame at chosen moments, waiting for a stage or a
 * condition before each so that the scene is in place. One run plays the first level well from
 * splash to price tag, the other spoils a mix on a table built for it. The numbers in the picture
 * names interleave the two runs into one sequence: 06, 07 and 10 come from the spoiled mix. The
 * sketch and the finished painting are also compared by their red pixels.
 */
using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Tests;

/// <summary>Plays with the real renderer, and leaves a picture of every scene in artifacts/game/ for people to look at.</summary>
public class ScreenshotTests
{
    [Fact]
    public void TheFirstLevelIsDrawnFromSplashToPriceTag()
    {
        using var game = PlayedGame.Drawn();
        var player = new AutoPlayer(game);

        game.Wait(0.8f);
        Save(game, "01-splash");

        game.SkipSplash();
        game.Wait(1.4f);
        Save(game, "02-title");

        game.StepUntil(Stage.Board);
        game.Wait(1);
        var sketched = Save(game, "03-sketch");

        game.GoToTable();
        game.Wait(2);
        Save(game, "04-first-hint");

        player.CollectBlindly(count: 3);
        Save(game, "05-mixing-with-keys");

        player.MixTarget();
        game.EndMixing();
        // The action alone would already hold at the start of the sucking, so the scale is checked
        // too, to catch the dab part of the way.
        game.StepUntil("half the paint is sucked up",
            () => game.ControlDab is { Action: DabroBase.Actions.Sucking, SuckingScale: < 0.6f });
        Save(game, "08-sucking");

        game.StepUntil(Stage.BoardPainting);
        // Half of the painting time leaves the board partly revealed.
        game.Wait(game.Level.GetPaintingDiagonalTimeOnBoard(-1) / 2);
        Save(game, "09-half-a-reveal");

        game.StepUntil(Stage.BoardPaintingReady);
        game.Wait(1);
        var painted = Save(game, "11-price-tag");

        // Measured against the sketch, so red that was on screen before painting does not count
        // towards the 10,000 pixels.
        Assert.True(painted.Count(IsRed) > sketched.Count(IsRed) + 10_000, "The apple has not turned red.");

        // Red has to be more than twice each other channel: (0.8, 0.3, 0.3) counts, (0.8, 0.5,
        // 0.3) does not, and neither does any grey, white or black.
        static bool IsRed(Color pixel) => pixel.R > 2 * pixel.G && pixel.R > 2 * pixel.B;
    }

    [Fact]
    public void AMixGoneWrongIsDrawn()
    {
        using var game = PlayedGame.Drawn(levels: [FoxWithEveryPaint()]);
        var player = new AutoPlayer(game);
        game.GoToTable();

        game.Click(game.Game.PanelGyroOnButton);
        game.Wait(1);
        game.Input.MovePointer(game.Rig.ReachablePointOf(game.Game.PanelHandleButton!.Object));
        game.Input.Press(MouseButton.Left);
        // The press gets a frame of its own before the pointer moves, so that the move is seen as
        // a drag.
        game.Step();
        game.Input.MovePointer(game.Input.PointerPosition + new Vector2(30, 20));
        game.Wait(0.2f);
        Save(game, "06-mixing-with-the-handle");

        game.Input.Release(MouseButton.Left);
        game.Click(game.Game.PanelGyroOffButton);
        foreach (var paint in (Paint[])[Paint.Red, Paint.Yellow, Paint.Blue]) player.RollOnto(paint);
        game.Wait(1.5f);
        Save(game, "07-black-mix");

        // Starts the mixing over, as the next picture needs a mix of blue alone and not the black
        // one.
        game.Click(game.Game.PanelReplayButton);
        game.Wait(2);
        while (!game.Game.PanelMixingNextButton!.IsInteractable) player.RollOnto(Paint.Blue);
        // Blue alone is far from the orange asked for, so the match has to stay below 0.8.
        Assert.InRange(game.PaintLayer(), 0, 0.79f);
        game.Wait(1);
        Save(game, "10-wrong-colour");
    }

    /// <summary>
    /// The bottom row holds five blue dabs against the four needed, which gives the loop that rolls
    /// onto blue alone enough to finish the mix. Red, yellow and blue are all present for the black
    /// one.
    /// </summary>
    static LevelData FoxWithEveryPaint() => SampleLevel.With(
        Paint.Orange,
        needed: 4,
        "R . Y . G . Y . R",
        ". . . . . . . . .",
        "O . . . K . . . P",
        ". . . . . . . . .",
        "C . . . . . . . C",
        ". . . . . . . . .",
        ". R . . @ . . Y .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        "B . B . B . B . B");

    /// <summary>
    /// Returns the captured frame as well, so a test can count the pixels of the very picture it
    /// saved.
    /// </summary>
    static Screenshot Save(PlayedGame game, string name) => game.Capture($"game/{name}");
}
