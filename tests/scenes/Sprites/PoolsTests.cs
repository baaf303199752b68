/*
 * Clicks five spots in a row, more than there are balls or bursts, and reads from the picture
 * which spots still show one. A second round after a pause shows that the bursts can be used
 * again.
 */
using Kestrune.Visuals;

namespace Kestrune.Scenes;

public sealed class PoolsTests
{
    [Fact]
    public void ClicksShowAsManyBallsAndBurstsAsThereAreAndBurstsComeBack()
    {
        using var drawn = new Drawn<PoolsScene>();
        // The spots are 120 pixels apart and the areas searched are 90 wide, so no two overlap.
        Vector2[] spots = [.. Enumerable.Range(0, 5).Select(i => new Vector2(80 + 120 * i, 180))];
        Assert.Equal([false, false, false, false, false], Shown(drawn.Capture(), HasBall));

        foreach (var spot in spots) drawn.Click(spot);
        drawn.Step(4);
        var picture = drawn.Shoot();
        // The fifth click took the ball from the first spot.
        Assert.Equal([false, true, true, true, true], Shown(picture, HasBall));
        // Three bursts were still busy, so the last two clicks got none.
        Assert.Equal([true, true, true, false, false], Shown(picture, HasBurst));
        Assert.Equal(5, drawn.Scene.Beeps.Object.GetAllInTree<AudioSource>().Count(beep => beep.IsPlaying));

        // One second, longer than the 0.7 s that the particles live.
        drawn.Step(60);
        drawn.Click(spots[4]);
        drawn.Step(10);
        Assert.Equal([false, false, false, false, true], Shown(drawn.Shoot("again"), HasBurst));

        // The stock has made no more copies than are ever shown at once.
        int waiting = drawn.Scene.Balls.StockContainer!.Children.Length;
        Assert.Equal(PoolsScene.MostBalls, drawn.World.Running<AnySprite>().Count + waiting);

        bool[] Shown(Screenshot shot, Func<Screenshot, Vector2, bool> isThere) => [.. spots.Select(spot => isThere(shot, spot))];
    }

    /// <summary>
    /// A ball is 45 pixels wide, about 1,590 in area, and a quarter of it is coral: some 400
    /// pixels, well over the limit.
    /// </summary>
    static bool HasBall(Screenshot picture, Vector2 spot) => picture.Count(SpriteStage.Coral, Around(spot)) > 200;

    static bool HasBurst(Screenshot picture, Vector2 spot) => picture.Count(Color.White, Around(spot)) > 100;

    static Rect Around(Vector2 spot) => new(spot - new Vector2(45), new(90));
}
