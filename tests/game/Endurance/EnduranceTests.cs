namespace Varnicle.Tests;

public sealed class EnduranceTests
{
    [Fact]
    public void LapAfterLapLeavesNothingBehind()
    {
        // A level that teaches, and the first of the loop.
        LevelData[] lap = [PlayedGame.AllLevels[2], PlayedGame.AllLevels[6]];

        // The next picture may be half drawn when the census is taken, so it must be too small to matter.
        using var game = PlayedGame.Drawn(size: new(90, 160), levels: lap, pictureSize: 64);
        var marathon = new Marathon(game);

        // The first lap is drawn more closely, or what the HUD shows only for a moment would reach the GPU later, as growth.
        int? usualInterval = game.Offscreen.DrawingInterval;
        game.Offscreen.DrawingInterval = 10;
        var first = marathon.Play(lap.Length);
        game.Offscreen.DrawingInterval = usualInterval;
        var last = marathon.Play(2 * lap.Length);

        Assert.Equal(first.Objects, last.Objects);
        Assert.Empty(last.GrowthSince(first, Marathon.Allowance));
    }
}
