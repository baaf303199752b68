using Kestrune.Common;
using Kestrune.Games.Common;
using Kestrune.UI;

namespace Kestrune.Scenes;

/// <summary>Shows the stored progress on the two meters.</summary>
public sealed class ProgressBoard : Component
{
    public GameRoot Game = null!;
    public LevelMeter Levels = null!;
    public ScoreMeter Score = null!;

    bool isStale;

    // Not drawn here: as the scene comes up, the globals may not be there yet.
    protected override void OnEnabled() => isStale = true;

    protected override void OnFrame()
    {
        if (!isStale) return;
        isStale = false;

        var prefs = GameGlobals.Required.LastUserPrefs;
        int level = Math.Max(prefs.NextLevelIndex, 0);
        Game.GetStageTargetInfo(out var stage, out int indexInStage, out _, out _, level);
        Levels.Setup(
            level, indexInStage, stage!.LevelNumber, isNextStage: true, isNextStageHasPrice: true,
            ShellKit.Paper, ShellKit.Teal, ShellKit.Sand, Color.White, targetValue: 1, targetTotal: 2);
        Score.Setup(prefs.NextScore);
    }
}
