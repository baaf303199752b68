using Kestrune.Desktop;
using Flow = Kestrune.Varnicle.DabroGame.Actions;

namespace Varnicle.Tests;

/// <summary>A picture that is slow to draw holds the game back, never the frames, for as long as the watch lets it draw.</summary>
public sealed class SlowPictureTests
{
    /// <summary>Seconds of the game's own time, from when the title would have loaded the level.</summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(PictureWatch.Deadline - 0.5)]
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
    public void AFirstPictureThatIsNeverDrawnKeepsTheTitleOpenUntilTheWatchStopsTheGameWithOneSentence()
    {
        using var stuck = new StuckPen(PlayedGame.AllLevels[0]);
        using var game = PlayedGame.Headless(drawPicture: stuck.Draw);
        game.SkipSplash();
        game.StepUntil("the picture is asked for", () => stuck.Begun is not null);
        Assert.True(SpinWait.SpinUntil(() => stuck.HasBegun, RecordedWatch.Patience), "The drawing never began.");
        double begun = game.World.Time.RealNow;
        game.StepUntil("the deadline is past", () => game.World.Time.RealNow - begun >= PictureWatch.Deadline);

        Assert.Equal((Flow.TitleBegin, null), (game.Game.Action, game.Game.Level));
        Assert.True(game.Game.PanelBegin!.GetBool("IsOpen"));

        // Headless, frames go by far faster than the watch looks, every few milliseconds of its own, at the world's clock.
        Assert.True(SpinWait.SpinUntil(() => game.World.ExitCode is not null, RecordedWatch.Patience), "The watch never stopped the game.");
        Assert.Equal(DesktopHost.FailureExitCode, game.World.ExitCode);
        game.Rig.ExpectError($"{game.Levels[0].PicturePath} would take too long to draw.");
    }

    [Fact]
    public void TheNextLevelsPictureThatDrawsPastTheDeadlineStopsTheGameWhileALevelIsPlayed()
    {
        using var stuck = new StuckPen(PlayedGame.AllLevels[1]);
        using var game = PlayedGame.Headless(drawPicture: stuck.Draw);
        game.GoToTable();
        game.StepUntil("the game asks to exit", () => game.World.ExitCode is not null);

        game.Rig.ExpectError($"{game.Levels[1].PicturePath} would take too long to draw.");
        Assert.Equal((DesktopHost.FailureExitCode, Flow.Game, 0), (game.World.ExitCode, game.Game.Action, game.Game.LevelIndex));

        // The watch looks on its own clock, every few milliseconds, however many frames go by meanwhile.
        Assert.True(game.World.Time.RealNow - stuck.Begun >= PictureWatch.Deadline);
    }

    /// <summary>One level's picture is drawn on the watch's threads until the test ends; the others at once.</summary>
    sealed class StuckPen(LevelData stuck) : IDisposable
    {
        readonly ManualResetEventSlim letGo = new(), began = new();

        /// <summary>On the world's clock, which the game's watch keeps too when it is headless.</summary>
        public double? Begun { get; private set; }

        /// <summary>Whether its drawing is under way, on one of the watch's threads.</summary>
        public bool HasBegun => began.IsSet;

        public Task<PictureArt> Draw(LevelData level, int size, PictureWatch watch)
        {
            if (level != stuck) return Task.FromResult(PictureArt.Draw(level, size, watch).GetAwaiter().GetResult());

            Begun = World.Current.Time.RealNow;
            return watch.Draw(level.PicturePath, pen => pen.Draw<PictureArt>(() =>
            {
                began.Set();
                letGo.Wait();
                throw new ContentException(level.PicturePath, "was let go");
            }));
        }

        public void Dispose() => letGo.Set();
    }

    /// <summary>Draws nothing until it is let; then everything at once, as the rig does by default.</summary>
    sealed class HeldPen
    {
        readonly List<(LevelData Level, int Size, PictureWatch Watch, TaskCompletionSource<PictureArt> Art)> held = [];
        bool isReleased;

        /// <summary>When the first picture was asked for, on the world's clock: headless, when the game wants it.</summary>
        public double? Begun { get; private set; }

        public void Release()
        {
            isReleased = true;
            foreach (var (level, size, watch, art) in held) art.SetResult(PictureArt.Draw(level, size, watch).GetAwaiter().GetResult());
        }

        public Task<PictureArt> Draw(LevelData level, int size, PictureWatch watch)
        {
            Begun ??= World.Current.Time.RealNow;
            if (isReleased) return Task.FromResult(PictureArt.Draw(level, size, watch).GetAwaiter().GetResult());

            var art = new TaskCompletionSource<PictureArt>(TaskCreationOptions.RunContinuationsAsynchronously);
            held.Add((level, size, watch, art));
            return art.Task;
        }
    }
}
