/*
 * Plays levels headless through AutoPlayer and holds the match of each layer, from 0 to 1, against
 * the share that counts as perfect. Careful play must win all the levels and then loop back, while
 * blind play must fail from the seventh on. A third test builds one tiny level for each pair of
 * paints, and the last reads only the level data, without a game.
 */
namespace Varnicle.Tests;

public class WinningTests
{
    const float Perfect = 0.8f;

    [Theory]
    [InlineData(60, 0f)]
    [InlineData(30, 0f)]
    [InlineData(60, 0.2f)]
    public void EveryLevelIsWonAndPlayGoesRoundTheLoop(int framesPerSecond, float lateness)
    {
        using var game = PlayedGame.Headless(framesPerSecond: framesPerSecond).WithoutJelly();
        var player = new AutoPlayer(game, lateness);
        Assert.Equal(30, game.Levels.Count);

        // After the thirtieth level play returns to index 6, not to the first, so the seventh
        // level is expected a second time: 31 levels played, and one turn of the loop.
        foreach (var level in game.Levels.Append(game.Levels[6]))
        {
            float[] matches = player.PlayLevel();

            // PlayLevel plays whichever level the game has reached, so the name is what proves the
            // order.
            Assert.Equal(level.Name, game.Level.Name);
            Assert.True(matches.Min() >= Perfect, $"{level.Name} matched only {string.Join(", ", matches)}.");
            Assert.Equal(level.PraiseText, game.Game.PanelMessageText!.Text);
        }

        Assert.Equal(1, game.World.Preferences.GetInt("Dabro.LoopIndex"));
    }

    [Fact]
    public void CollectingBlindlyGetsALayerWrongInEveryLevelFromTheSeventh()
    {
        using var game = PlayedGame.Headless(level: 7, framesPerSecond: 30).WithoutJelly();
        var player = new AutoPlayer(game);

        foreach (var level in game.Levels.Skip(6))
        {
            float[] matches = player.PlayLevel(() => player.CollectBlindly());

            // One poor layer is enough to spoil a level, so the lowest match decides.
            Assert.True(matches.Min() < Perfect, $"{level.Name} is won without thinking.");
            Assert.Contains(game.Game.PanelMessageText!.Text, game.Level.Set.DefaultBoardNotPerfectFinishedTexts);
        }
    }

    [Fact]
    public void OfThePurePaintsOnlyTheTargetItselfIsPerfect()
    {
        (Paint Target, Paint Mixed)[] pairs =
        [
            .. from target in Enum.GetValues<Paint>()
               where target is not (Paint.Clear or Paint.Black)
               from mixed in Enum.GetValues<Paint>()
               select (target, mixed),
        ];
        using var game = PlayedGame.Headless(framesPerSecond: 30, levels: [.. pairs.Select(OneDabToRollOnto)]).WithoutJelly();
        var player = new AutoPlayer(game);

        // Each pair became one level in the same order, so this loop has to keep step with the
        // game's own progress.
        foreach (var (target, mixed) in pairs)
        {
            float match = player.PlayLevel(() => player.RollOnto(mixed)).Single();
            // The comparison binds before the equality: a wrong paint that reaches 0.8 fails, and
            // so does the right paint that falls short of it.
            Assert.True(match >= Perfect == (mixed == target), $"{mixed} scores {match} against {target}.");
        }

        static LevelData OneDabToRollOnto((Paint Target, Paint Mixed) pair)
        {
            // The sample supplies the target and the needed count; its table is swapped for one
            // that holds a single dab of the mixed paint.
            var level = SampleLevel.With(pair.Target, needed: 1, "@");
            return level with { Layers = [level.Layers[0] with { Table = new(Vector2.Zero, [new(pair.Mixed, Vector2.UnitY)]) }] };
        }
    }

    [Fact]
    public void NoTwoTablesAreAlikeAndNoDabsOverlap()
    {
        // Shared by all levels, so a shape may not return even in a different level.
        HashSet<string> shapes = [];
        foreach (var level in PlayedGame.AllLevels)
        {
            foreach (var (group, _, _, table, _) in level.Layers)
            {
                Vector2[] spots = [.. table.Dabs.Select(dab => dab.Position)];
                // Each spot is measured against those before it, so three dabs give 0 + 1 + 2 = 3
                // distances. A table with fewer than two dabs would leave Min nothing to work on,
                // and it would throw.
                float closest = spots.SelectMany((spot, i) => spots.Take(i).Select(other => Vector2.Distance(spot, other))).Min();

                Assert.True(closest > 2 * Tuning.PaintRadius, $"{level.Name}, {group}: two dabs overlap.");
                Assert.True(shapes.Add(string.Concat(spots)), $"{level.Name}, {group}: another table has the same shape.");
            }
        }
    }
}
