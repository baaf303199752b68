namespace Kestrune.Games.Common;

// A replay loads the level again under the fader.
public partial class LevelPage
{
    /// <summary>Seconds under the open fader: before the level is deleted, without a level, and after it is loaded.</summary>
    const float CoveredTime = 0.5f, FlushedTime = 0.4f, ReloadedTime = 0.2f;

    void BeginReplay()
    {
        StopControl();
        GoOnUnlessAdvertIsDue(Actions.ReplayFadingIn);
    }

    void CoverLevel(bool isFirst)
    {
        if (isFirst) FaderLink.OpenPanel();

        if (FaderLink.IsOpening) actionTimer = 0;
        else if (actionTimer > CoveredTime) Action = Actions.ReplayFlushLevel;
    }

    void FlushLevel(bool isFirst)
    {
        if (isFirst) Game.DeleteLevel();
        if (actionTimer > FlushedTime) Action = Actions.ReplayReloadLevel;
    }

    void ReloadLevel(bool isFirst)
    {
        if (isFirst)
        {
            Game.LoadLevel(Level);
            Game.ResetScore(levelScoreStarted);
        }
        if (actionTimer > ReloadedTime) Action = Actions.ReplayFadingOut;
    }

    void UncoverLevel(bool isFirst)
    {
        if (isFirst) FaderLink.ClosePanel();
        if (!FaderLink.IsClosing) Action = Actions.ReplayEnd;
    }
}
