/*
 * Compares captured pictures and sprite sizes to check the title, the curtain and the redrawing of
 * art. Each test draws its own game at a chosen window size, then steps it to the moment in
 * question.
 */
using Flow = Kestrune.Varnicle.DabroGame.Actions;

namespace Varnicle.Tests;

public class DrawnHudTests
{
    [Fact]
    public void TheTitleBeginsExactlyAsTheSplashEnds()
    {
        using var game = PlayedGame.Drawn(size: new(360, 640));
        game.Wait(0.95f);
        var splash = game.Capture();

        game.SkipSplash();
        game.Step();
        Assert.True(splash.Pixels.SequenceEqual(game.Capture().Pixels));
    }

    [Theory]
    [InlineData(360, 640, 60)]
    [InlineData(1280, 400, 10)]
    public void TheTitleGivesWayBehindTheClosedCurtain(int width, int height, int framesPerSecond)
    {
        using var game = PlayedGame.Drawn(size: new(width, height));
        // At 10 frames per second each step is 0.1 s, so the curtain must hide the change even
        // when few frames fall within it.
        game.Rig.FrameTime = 1f / framesPerSecond;
        game.SkipSplash();
        var title = game.Game.PanelBegin!.Transform.Children[0].Object;

        game.StepUntil("the title has gone", () => !title.IsActive);
        AssertBlank(game.Capture());
        game.StepUntil("the level begins", () => game.Game.Action == Flow.Game);
        AssertBlank(game.Capture());

        // The count of pixels like the corner one equals the total only if the whole screen has
        // one colour, whichever that is.
        static void AssertBlank(Screenshot screen) => Assert.Equal(screen.Pixels.Length, screen.Count(screen[0, 0]));
    }

    [Fact]
    public void TheArtIsDrawnAgainForALargerWindow()
    {
        using var game = PlayedGame.Drawn(size: new(360, 640));
        game.SkipSplash();
        game.World.Display.Size = new(1920, 1080);
        game.Wait(0.5f);

        var tick = game.Game.PanelDabrosReadyImage!;
        // Layout size times scale factor gives the width on screen; a sprite narrower than that
        // would be stretched.
        Assert.True(tick.Sprite!.Rect.Width >= tick.UiRect.Size.X * game.Game.PanelCanvas!.ScaleFactor);
    }
}
