namespace Kestrune.Games.Common;

// Coming to a level and leaving it, with what that stores in the preferences.
public partial class LevelPage
{
    /// <summary>The level's label for the globals' level hooks.</summary>
    string? levelNameStarted;

    /// <summary>The score with which a replay begins: that of the level's start, or after a success the one reached.</summary>
    int levelScoreStarted = -1;

    bool IsAdvertDue => AdvertPage.IsDefined && Globals.Required.Advertiser.IfAlive() is { IsReadyToAdvert: true };

    void LoadLevel()
    {
        ClearReports();
        RequiredGameLayer.LoadGame();
        StoreAsPageToResume();

        LevelIndex = DefinedLevelIndex < 0 ? Prefs.NextLevelIndex : DefinedLevelIndex;
        Level = LoadComponent<GameLevel>() ?? FindLevelInGame();
        if (!Level.IsAlive()) throw Error("Can't load a level for this page! ");

        Level.LoadComponent();
        Game.IsControlEnabled = false;

        // The game counts the player's progress, even on a page whose level is fixed.
        Game.LoadLevel(Level, Prefs.NextLevelIndex);
        Game.ResetScore(Prefs.NextScore);
        RefreshFrame();
        Frame.ShowReset(false);
    }

    GameLevel? FindLevelInGame()
    {
        Game.GetStageTargetInfo(out var stage, out int indexInStage, out var target, out _, LevelIndex);
        return stage is null ? target?.Level : stage.Levels[indexInStage];
    }

    void DeleteLevel()
    {
        Game.IsControlEnabled = false;
        Game.DeleteLevel();
    }

    void BeginLevel()
    {
        StoreAsPageToResume();
        levelScoreStarted = Prefs.NextScore;
        Game.ResetScore(levelScoreStarted);

        levelNameStarted = Prefs.NextLoop is > 1 and var loop ? $"v2-{loop}-{Name}" : $"v2-{Name}";
        Globals.Required.BrumelLevelStarted(levelNameStarted);
        Frame.ShowPaint(true);
        Frame.ShowRotator(true);
        Action = Actions.BeginLevelAnimation;
    }

    void BeginNextLevel()
    {
        StopControl();
        StoreProgress();
        GoOnUnlessAdvertIsDue(Actions.NextLevelLoadIt);
    }

    /// <summary>The advert page goes on by itself, to whichever page is stored as the one to resume.</summary>
    void GoOnUnlessAdvertIsDue(Actions next)
    {
        if (IsAdvertDue) LeaveFor(AdvertPage);
        else Action = next;
    }

    void LeaveFor(PanelLink page)
    {
        page.OpenPanel();
        Action = Actions.Inactive;
    }

    void StoreAsPageToResume()
    {
        Prefs.NextLevelName = Name;
        if (Prefs.NextLevelIndex < 0) Prefs.NextLevelIndex = 0;
        Globals.Required.SavePrefs();
    }

    void StoreProgress()
    {
        var prefs = Prefs;
        if (prefs.NextLevelName == NextLevel.LinkedName) return;

        if (!string.IsNullOrEmpty(prefs.NextLevelName)) prefs.NextLevelIndex = Math.Max(prefs.NextLevelIndex + 1, 0);
        prefs.NextLevelName = NextLevel.LinkedName;
        if (IsNextALoop) prefs.NextLoop++;
        Globals.Required.SavePrefs();
    }
}
