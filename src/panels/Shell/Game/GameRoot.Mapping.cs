using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Games.Common;

// The game's level index runs over the targets: each owns some regular levels, then its own level if it has one. Regular levels
// are counted on across the targets and beyond the last, and are taken from the stages, which repeat as a whole.
public partial class GameRoot
{
    public GameRoot_Stage?[] Stages = [];
    public GameRoot_TargetToUnlock?[] SimpleTargetsToUnlock = [];

    public GameRoot_TargetToUnlock? CurrentTargetToUnlock { get; private set; }

    public int CurrentLevelIndexInTargetToUnlock { get; private set; }

    public bool CurrentLevelIsBeforeTargetLevel =>
        CurrentTargetHasLevel && CurrentLevelIndexInTargetToUnlock == CurrentTargetToUnlock.LevelNumber - 1;

    [MemberNotNullWhen(true, nameof(CurrentTargetToUnlock))]
    public bool CurrentLevelIsTargetLevel =>
        CurrentTargetHasLevel && CurrentLevelIndexInTargetToUnlock >= CurrentTargetToUnlock.LevelNumber;

    public bool CurrentLevelIsTargetBonusLevel => CurrentLevelIsTargetLevel && CurrentTargetToUnlock.IsBonus;

    [MemberNotNullWhen(true, nameof(CurrentTargetToUnlock))]
    bool CurrentTargetHasLevel => CurrentTargetToUnlock is { } target && target.Level.IsAlive();

    public virtual GameRoot_TargetToUnlock?[] GetTargetsToUnlock() => SimpleTargetsToUnlock;

    public virtual void xSetTargetsToUnlock(GameRoot_TargetToUnlock?[] targets) => SimpleTargetsToUnlock = targets;

    public void SetTarget(int levelIndex)
    {
        GetStageTargetInfo(out _, out _, out var target, out int levelIndexInTarget, levelIndex);
        (CurrentTargetToUnlock, CurrentLevelIndexInTargetToUnlock) = (target, levelIndexInTarget);
    }

    /// <summary>Finds a level. A target's own level, and one that no stage has, give no stage and an index in it of -1.</summary>
    public void GetStageTargetInfo(
        out GameRoot_Stage? stage, out int levelIndexInStage, out GameRoot_TargetToUnlock? target, out int levelIndexInTarget,
        int levelIndex)
    {
        (target, levelIndexInTarget, int regularIndex) = FindTarget(levelIndex);
        bool isTargetLevel = target is not null && target.Level.IsAlive() && levelIndexInTarget == target.LevelNumber;
        (stage, levelIndexInStage) = isTargetLevel ? (null, -1) : FindStage(regularIndex);
    }

    (GameRoot_TargetToUnlock? Target, int IndexInTarget, int RegularIndex) FindTarget(int index)
    {
        int regularBefore = 0;
        foreach (var target in GetTargetsToUnlock())
        {
            if (target is null) continue;

            // A target without a level of its own takes that place too, and so the first index of the next target.
            if (index <= target.LevelNumber) return (target, index, regularBefore + index);

            index -= target.LevelNumber + (target.Level.IsAlive() ? 1 : 0);
            regularBefore += target.LevelNumber;
        }
        return (null, 0, regularBefore + index);
    }

    (GameRoot_Stage? Stage, int IndexInStage) FindStage(int regularIndex)
    {
        int total = 0;
        foreach (var stage in Stages) total += stage?.LevelNumberByLoop ?? 0;
        if (regularIndex < 0 || total < 1) return (null, -1);

        int rest = regularIndex % total;
        foreach (var stage in Stages)
        {
            if (stage is null) continue;
            if (rest < stage.LevelNumberByLoop) return (stage, rest % stage.LevelNumber);
            rest -= stage.LevelNumberByLoop;
        }
        return (null, -1);
    }

    void LoadStages()
    {
        GameRoot_Stage? previous = null;
        foreach (var stage in Stages.OfType<GameRoot_Stage>())
        {
            if (!string.IsNullOrEmpty(stage.MaterialSet))
            {
                foreach (var level in stage.Levels) level?.MaterialSet = stage.MaterialSet;
            }
            previous?.NextStage = stage;
            previous = stage;
        }
    }
}
