/*
 * Tests the game root without a canvas: how a running index maps to stages and unlock targets,
 * what loading prepares, and how level changes affect the score and the hider. Each test fills
 * Stages or targets through the small builders at the end and then queries the root. LoadComponent
 * is called only where its preparation is under test, so the index lookups have to work without
 * it.
 */
namespace Kestrune.Panels.Tests;

public sealed class GameRootTests : IDisposable
{
    readonly TestWorld test = new();
    readonly GameRoot game;

    /// <summary>
    /// The test world is a field initialiser and so exists before this body runs, as scene objects
    /// are created in it.
    /// </summary>
    public GameRootTests() => game = new SceneObject("Game").Add<GameRoot>();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// A target with its own level takes one index more than its number, and that index uses up no
    /// stage level. Index 9 has passed two of those, so it is the stage level 7 mod 4, or 3. B has
    /// no level of its own: index 6 is an ordinary level at B's end, and C goes on from 1.
    /// </summary>
    [Theory]
    [InlineData(-2, "A", -2, -1)]
    [InlineData(0, "A", 0, 0)]
    [InlineData(2, "A", 2, 2)]
    [InlineData(3, "A", 3, -1)]
    [InlineData(4, "B", 0, 3)]
    [InlineData(5, "B", 1, 0)]
    [InlineData(6, "B", 2, 1)]
    [InlineData(7, "C", 1, 2)]
    [InlineData(8, "C", 2, -1)]
    [InlineData(9, null, 0, 3)]
    public void AnIndexRunsOverTheTargetsAndOnBeyondThem(int index, string? targetName, int inTarget, int inStage)
    {
        game.Stages = [StageOf(4)];
        game.SimpleTargetsToUnlock = [Target("A", 3, NewLevel()), null, Target("B", 2), Target("C", 2, NewLevel())];

        game.GetStageTargetInfo(out var stage, out int indexInStage, out var target, out int indexInTarget, index);
        Assert.Equal((targetName, inTarget, inStage), (target?.Name, indexInTarget, indexInStage));
        Assert.Equal(inStage < 0, stage is null);

        game.SetTarget(index);
        // 2 and 7 come directly before the targets' own levels at 3 and 8. B's end does not count,
        // since no level waits there.
        Assert.Equal(index is 2 or 7, game.CurrentLevelIsBeforeTargetLevel);
        Assert.Equal(index is 3 or 8, game.CurrentLevelIsTargetLevel);
        Assert.Equal(index is 8, game.CurrentLevelIsTargetBonusLevel);
    }

    [Fact]
    public void StagesLoopInThemselvesAndThenRepeatAsAWhole()
    {
        // Null and empty stages are skipped, and a loop of -1 counts as one pass. That makes 2 * 2
        // + 3 levels, so index 7 is back at the first.
        game.Stages = [StageOf(2, loop: 2), null, StageOf(0), StageOf(3, loop: -1)];
        Assert.Equal("0.0 0.1 0.0 0.1 3.0 3.1 3.2 0.0", string.Join(' ', Enumerable.Range(0, 8).Select(PlaceOf)));

        game.Stages = [StageOf(0)];
        Assert.Equal("-1.-1", PlaceOf(0));

        string PlaceOf(int index)
        {
            game.GetStageTargetInfo(out var stage, out int indexInStage, out _, out _, index);
            // IndexOf yields -1 for a missing stage only while Stages holds no null, which is true
            // of the single empty stage above.
            return $"{Array.IndexOf(game.Stages, stage)}.{indexInStage}";
        }
    }

    [Fact]
    public void LoadingChainsTheStagesAndHandsDownTheirMaterials()
    {
        GameRoot_Stage first = StageOf(2), last = StageOf(1);
        (first.MaterialSet, first.Levels[0], last.Levels[0]!.MaterialSet) = ("Wood", null, "Own");
        // The null between the stages and the null first level must both be tolerated: the chain
        // links across the gap, and the stage's material still reaches the second level. A level's
        // own material is kept.
        game.Stages = [first, null, last];
        game.LoadComponent();

        Assert.Equal((last, null), (first.NextStage, last.NextStage));
        Assert.Equal(("Wood", "Own"), (first.Levels[1]!.MaterialSet, last.Levels[0]!.MaterialSet));
    }

    [Fact]
    public void ALevelLoadHidesTheHiderAndClearsTheScoreUnlessThereIsNoLevel()
    {
        test.AddMainCamera();
        game.HiderLayer = new SceneObject("Hider").Add<SpriteRenderer>();
        game.HiderLayer.Transform.LocalPosition = new(1, 2, 3);
        game.LoadComponent();
        Assert.False(game.HiderLayer.Object.IsActive);

        game.LoadLevel(NewLevel(), 4);
        // A negative reset ends at zero, while increases may go below it, so the score is 0 - 3.
        game.ResetScore(-5);
        game.IncreaseScoreCollected(-3);
        game.HiderAnimation();
        game.LoadLevel(null, 9);
        // Loading null clears the level but keeps index 4, the score and the visible hider; the 9
        // is ignored.
        Assert.Equal((null, 4, -3), (game.Level, game.LevelIndex, game.GetScoreCollected()));
        Assert.Equal((true, new(1, 2, -7)), (game.HiderLayer.Object.IsActive, game.HiderLayer.Transform.Position));

        game.LoadLevel(NewLevel());
        // Without an index the old one stays, and a real level resets the score and hides the
        // hider.
        Assert.Equal((4, 0, false), (game.LevelIndex, game.GetScoreCollected(), game.HiderLayer.Object.IsActive));
    }

    [Fact]
    public void ACopiedTargetLeavesItsOwnLevelBehind()
    {
        var source = Target("C", 2, NewLevel());
        (source.xControl, source.BGColour) = (GameRoot_TargetToUnlock.xControls.Up, Color.Black);

        // The control, the bonus flag and the level are absent from the expected object, so the
        // copy must have a new target's values for them.
        Assert.Equivalent(new GameRoot_TargetToUnlock { Name = "C", LevelNumber = 2, BGColour = Color.Black }, source.Copy());
    }

    static GameLevel NewLevel() => new SceneObject("Level").Add<GameLevel>();

    static GameRoot_Stage StageOf(int levels, int loop = 1) =>
        new() { Loop = loop, Levels = [.. Enumerable.Range(0, levels).Select(_ => NewLevel())] };

    /// <summary>
    /// The bonus flag hangs on the name "C", so renaming that target in a test also changes what is
    /// expected of it.
    /// </summary>
    static GameRoot_TargetToUnlock Target(string name, int levels, GameLevel? own = null) =>
        new() { Name = name, LevelNumber = levels, Level = own, IsBonus = name == "C" };
}
