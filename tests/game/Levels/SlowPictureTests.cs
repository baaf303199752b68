using Kestrune.Desktop;
using Flow = Kestrune.Varnicle.DabroGame.Actions;

namespace Varnicle.Tests;

/// <summary>A picture that is slow to draw holds the game back, never the frames, and only for so long.</summary>
public sealed class SlowPictureTests
{
    /// <summary>Seconds of the game's own time, from when the title would have loaded the level.</summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(1.9)]
    public void TheTitleStaysOpenUntilThePictureIsDrawn(double drawingTime)
    {
        var pen = new HeldPen();
        using var game = PlayedGame.Headless(drawPicture: pen.Draw);
        game.SkipSplash();
        game.StepUntil("a picture is being drawn", () => pen.Begun is not null);
        game.StepUntil("it is time for it", () => game.World.Time.RealNow - pen.Begun >= drawingTime);

        Assert.Equal((Flow.TitleBegin, null, null), (game.Game.Action, game.Game.Level, game.World.ExitCode));
        Assert.True(game.Game.PanelBegin!.GetBool("IsOpen"));

        pen.Release();
        game.GoToTable();
        Assert.Same(game.Game.Levels[0], game.Level);
    }

    [Fact]
    public void APictureThatIsNotDrawnInTimeStopsTheGameWithOneSentence()
    {
        var pen = new HeldPen();
        using var game = PlayedGame.Headless(drawPicture: pen.Draw);
        game.SkipSplash();
        game.StepUntil("the game asks to exit", () => game.World.ExitCode is not null);

        Assert.Equal(DesktopHost.FailureExitCode, game.World.ExitCode);
        Assert.InRange(game.World.Time.RealNow - pen.Begun!.Value, PictureSupply.Patience, PictureSupply.Patience + 0.1);
        game.Rig.ExpectError($"{game.Levels[0].PicturePath} would take too long to draw.");
    }

    /// <summary>Draws nothing until it is let; then everything at once, as the rig does by default.</summary>
    sealed class HeldPen
    {
        readonly List<(LevelData Level, int Size, TaskCompletionSource<PictureArt> Art)> held = [];
        bool isReleased;

        /// <summary>When the first picture was asked for, on the world's clock: headless, when the game wants it.</summary>
        public double? Begun { get; private set; }

        public void Release()
        {
            isReleased = true;
            foreach (var (level, size, art) in held) art.SetResult(PictureArt.Draw(level, size).GetAwaiter().GetResult());
        }

        public Task<PictureArt> Draw(LevelData level, int size)
        {
            Begun ??= World.Current.Time.RealNow;
            if (isReleased) return Task.FromResult(PictureArt.Draw(level, size).GetAwaiter().GetResult());

            var art = new TaskCompletionSource<PictureArt>(TaskCreationOptions.RunContinuationsAsynchronously);
            held.Add((level, size, art));
            return art.Task;
        }
    }
}
