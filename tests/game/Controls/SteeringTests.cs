/*
 * Drives the control dab with simulated keys, pointer and clicks, and checks the speed, direction
 * and resting place that come of it. A test first brings a game to the table, then sets an input
 * and lets game time run before it measures, because input only shows its effect in the frames
 * that follow. Speeds are compared with Tuning.TopSpeed, while the directions of the keys are
 * judged on screen, as a player would see them. The helpers at the end build the nearly empty
 * table and carry out the interruptions that steering has to survive.
 */
namespace Varnicle.Tests;

public class SteeringTests
{
    [Theory]
    [InlineData(Key.Right, 1, 0, 60)]
    [InlineData(Key.Left, -1, 0, 30)]
    [InlineData(Key.Up, 0, 1, 30)]
    [InlineData(Key.Down, 0, -1, 60)]
    [InlineData(Key.D, 1, 0, 30)]
    [InlineData(Key.A, -1, 0, 144)]
    [InlineData(Key.W, 0, 1, 60)]
    [InlineData(Key.S, 0, -1, 144)]
    public void AKeyRollsTheDabItsWayAtFullSpeedAndStopsItWithinHalfADab(Key key, int x, int y, int framesPerSecond)
    {
        // The frame rate differs from row to row, so that the same limits have to hold at 30, 60
        // and 144 frames per second.
        using var game = AtEmptyTable(framesPerSecond);
        var start = OnScreen(game);

        game.Input.Press(key);
        game.Wait(0.6f);
        // The lower limit shows that 0.6 seconds are enough to reach full speed; the upper one
        // leaves room for rounding only.
        Assert.InRange(game.ControlDab.MoveSpeed.Length() / Tuning.TopSpeed, 0.98f, 1.001f);

        var letGoAt = game.ControlDab.PosOnTable;
        game.Input.Release(key);
        game.Wait(1);
        Assert.InRange(Vector2.Distance(letGoAt, game.ControlDab.PosOnTable), 0, Tuning.PaintRadius);
        // Both vectors have length one, so their dot product is the cosine of the angle between
        // them: 0.99 allows about eight degrees off the key's direction. It covers the whole way,
        // including the roll after the release.
        Assert.InRange(Vector2.Dot((OnScreen(game) - start).Normalized, new(x, y)), 0.99f, 1.001f);
    }

    [Fact]
    public void TheDabCrossesTheTableInAboutTwoSecondsAndNoFasterDiagonally()
    {
        using var game = AtEmptyTable();
        game.Input.Press(Key.Left);
        // Two seconds to the left bring the dab to the near side first, so that the frames counted
        // afterwards span the full width.
        game.Wait(2);

        game.Input.Release(Key.Left);
        game.Input.Press(Key.Right);
        // The dab's centre stops one radius short of the table's edge, hence the subtraction.
        float farRim = Tuning.TableArea.XMax - Tuning.ControlRadius;
        int frames = game.Rig.StepUntil("the dab is across", () => game.ControlDab.PosOnTable.X >= farRim - 0.01f);
        Assert.InRange(frames * game.Rig.FrameTime, 1.7f, 2.3f);

        game.Input.Release(Key.Right);
        game.Input.Press(Key.A);
        game.Input.Press(Key.Up);
        game.Wait(0.8f);
        // Two keys at right angles would give about 1.41 times the top speed if their directions
        // were simply added; the length has to stay at the top speed.
        Assert.Equal(Tuning.TopSpeed, game.ControlDab.MoveSpeed.Length(), tolerance: 0.05f);
    }

    [Theory]
    [InlineData("the start of a layer")]
    [InlineData("a replay")]
    [InlineData("calibrating")]
    [InlineData("a click on the table")]
    [InlineData("switching to the handle and back")]
    public void AKeyHeldThroughAReZeroingLeavesTheDabAtRestOnceItIsLetGo(string reZeroing)
    {
        using var game = PlayedGame.Headless(levels: [EmptyTable]);
        // For the start of a layer the key has to go down before the table is reached, so going
        // there is left to the switch below.
        if (reZeroing != "the start of a layer") game.GoToTable();

        game.Input.Press(Key.Right);
        game.Wait(0.3f);
        switch (reZeroing)
        {
            case "the start of a layer": game.GoToTable(); break;
            case "a replay": Replay(game); break;
            case "calibrating": game.Click(game.Game.PanelCallibrateButton); break;
            case "a click on the table": game.Rig.Click(OnScreen(game)); break;
            default: SwitchThereAndBack(game); break;
        }

        game.Wait(0.3f);
        // The held key must still count in full after the interruption. Had its push been taken as
        // the new rest position, Move.X would be near 0 here and near -1 after the release.
        Assert.InRange(game.Level.Mixing!.Move.X, 0.9f, 1);

        game.Input.Release(Key.Right);
        game.Wait(0.5f);
        // Compared exactly, since even a small leftover would keep the dab creeping with no key
        // held.
        Assert.Equal(Vector2.Zero, game.Level.Mixing.Move);
        Assert.Equal(Vector2.Zero, game.ControlDab.MoveSpeed);
    }

    [Theory]
    [InlineData(0.5f, 0, 0.5f, 60)]
    [InlineData(0, -0.5f, 0.5f, 30)]
    [InlineData(-1, 0, 1, 30)]
    [InlineData(0.9f, 1.2f, 1, 60)]
    public void TheHandlesTravelSetsTheSpeed(float x, float y, float shareOfTopSpeed, int framesPerSecond)
    {
        // The travel is given in shares of the handle's limit. Half of it asks for half the top
        // speed, while (0.9, 1.2) has length 1.5 and is held to a share of 1 in the direction
        // (0.6, 0.8).
        using var game = AtEmptyTable(framesPerSecond);
        var hud = game.Game;
        game.Click(hud.PanelGyroOnButton);
        game.Wait(1);

        var grip = game.Rig.ReachablePointOf(hud.PanelHandleButton!.Object);
        game.Input.MovePointer(grip);
        game.Input.Press(MouseButton.Left);
        game.Step(2);
        // The limit is in canvas units and the pointer in screen pixels, so the scale factor
        // converts one to the other.
        game.Input.MovePointer(grip + new Vector2(x, y) * hud.PanelHandleButtonLimit * hud.PanelCanvas!.ScaleFactor);
        game.Wait(0.5f);

        var expected = new Vector2(x, y).Normalized * shareOfTopSpeed * Tuning.TopSpeed;
        Assert.InRange(Vector2.Distance(expected, game.ControlDab.MoveSpeed), 0, 0.05f);

        var letGoAt = game.ControlDab.PosOnTable;
        game.Input.Release(MouseButton.Left);
        game.Wait(1);
        Assert.InRange(Vector2.Distance(letGoAt, game.ControlDab.PosOnTable), 0, Tuning.PaintRadius);
    }

    [Fact]
    public void AFlickOffTheHandleRightAfterThePressSteers()
    {
        using var game = AtEmptyTable();
        game.Click(game.Game.PanelGyroOnButton);
        game.Wait(1);

        var grip = game.Rig.ReachablePointOf(game.Game.PanelHandleButton!.Object);
        game.Input.MovePointer(grip);
        game.Input.Press(MouseButton.Left);
        // A single frame passes between press and jump, and the pointer then lands far from the
        // handle at half the screen's height. The drag must hold on although the pointer has left
        // the button.
        game.Step();
        game.Input.MovePointer(grip with { Y = game.World.Display.Height / 2 });
        game.Wait(0.5f);

        Assert.Equal(Tuning.TopSpeed, game.ControlDab.MoveSpeed.Y, tolerance: 0.05f);
    }

    [Fact]
    public void BothReplayButtonsStayWithTheSameLevel()
    {
        using var game = PlayedGame.AtLevel(7);
        var player = new AutoPlayer(game);

        // Paint is picked up first, so that the zero mix after the replay shows that something was
        // cleared.
        player.RollOnto(Paint.Blue);
        Replay(game);
        Assert.Equal(Vector3.Zero, game.ControlDab.MixingDabrosRYB);

        player.CollectBlindly();
        game.PaintLayer();
        game.Click(game.Game.PanelMessageReplayButton);
        game.GoToTable();
        Assert.Equal("07-duckling", game.Level.Name);
        // Single also requires that the level gives exactly one result, and the replayed level
        // must still be playable to a full match.
        Assert.Equal(1, player.PlayLevel().Single(), tolerance: 0.001f);
    }

    /// <summary>One dab, out of the way in a corner, keeps the mixing going.</summary>
    static LevelData EmptyTable => SampleLevel.With(Paint.Red, needed: 1, ". . .", ". @ .", "R . .");

    static PlayedGame AtEmptyTable(int framesPerSecond = 60)
    {
        var game = PlayedGame.Headless(framesPerSecond: framesPerSecond, levels: [EmptyTable]);
        game.GoToTable();
        return game;
    }

    /// <summary>
    /// Gives the dab's place in screen pixels and drops the depth.
    /// </summary>
    static Vector2 OnScreen(PlayedGame game) => game.Game.Camera!.WorldToScreen(game.ControlDab.Transform.Position).XY;

    static void Replay(PlayedGame game)
    {
        game.Click(game.Game.PanelReplayButton);
        // Checked before going back to the table, since a click without effect would otherwise
        // pass unnoticed.
        Assert.False(game.IsMixing);
        game.GoToTable();
    }

    static void SwitchThereAndBack(PlayedGame game)
    {
        game.Click(game.Game.PanelGyroOnButton);
        game.Click(game.Game.PanelGyroOffButton);
    }
}
