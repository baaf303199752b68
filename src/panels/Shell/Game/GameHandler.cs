namespace Kestrune.Games.Common;

/// <summary>The screens as a hosted game sees them: all that it has to say goes through here.</summary>
public interface GameHandler
{
    /// <summary>Comes with every level load, and every frame while a level is loaded.</summary>
    void OnRefreshingGameContainer();

    void OnLevelInfoIsRefreshing(Color levelColour, Color levelTextColour);

    void OnScoreIsRefreshing(int score);

    void OnStatsIsRefreshing(int stats);

    /// <param name="isAnimating">Holds the result back for a few seconds, or until it is reported again without this.</param>
    void OnLevelReadyIsRefreshing(bool isLevelReady, bool isLevelReadyByPerfect, bool isAnimating);

    void OnGameOverIsRefreshing(bool isGameOver, bool isAnimating);

    void OnButtonIsSelected(bool isNext, bool isReplay);

    /// <summary>Allows the first-tap hint, or withdraws it.</summary>
    void OnShowingFirstTap(bool isEnabled);

    void OnShowingOptions(bool isEnabled);

    void OnFirstTapIsHappened();

    /// <summary>The level's progress and its goal.</summary>
    void OnTargetIsRefreshing(float value, float target);

    LevelGameLayer GetGameLayer();

    LevelFrameLayer? GetFrameLayer();
}
