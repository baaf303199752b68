namespace Kestrune.Games.Common;

/// <summary>The options menu of a level. The screen takes the full-screen option the next time that the menu opens.</summary>
public class LevelMenuLayer : LayerPanel
{
    /// <summary>The options' labels. Each option's switch is the nearest toggle above its label.</summary>
    public RichTextSprite? Fullscreen, Tutorials;

    bool savedFullscreen, savedTutorials;

    static GameUserPrefs Prefs => GameGlobals.Required.LastUserPrefs;

    public void SaveLevelMenu() => (savedFullscreen, savedTutorials) = (Prefs.IsFullscreen, Prefs.IsTutorials);

    public void RestoreLevelMenu() => (Prefs.IsFullscreen, Prefs.IsTutorials) = (savedFullscreen, savedTutorials);

    public void RefreshLevelMenu()
    {
        if (Fullscreen.IsAlive())
        {
            bool isFullscreen = ApplyFullscreen();
            Toolkit.GetAnyParent<Toggle>(Fullscreen)?.IsOn = isFullscreen;
        }
        Toolkit.GetAnyParent<Toggle>(Tutorials)?.IsOn = Prefs.IsTutorials;
    }

    public void OnOKButtonClicked() => SendEventToParent(UIEvents.cEventOKSelected);

    public void OnCancelButtonClicked()
    {
        RestoreLevelMenu();
        SendEventToParent(UIEvents.cEventCancelSelected);
    }

    /// <summary>For <see cref="Toggle.Clicked"/>. Bound to a change, it would also invert the option on every refresh.</summary>
    public void OnFullscreenButtonClicked() => Prefs.IsFullscreen = !Prefs.IsFullscreen;

    /// <inheritdoc cref="OnFullscreenButtonClicked"/>
    public void OnTutorialsButtonClicked() => Prefs.IsTutorials = !Prefs.IsTutorials;

    protected override void ProcessLoadingStatus(bool isFirst, float time)
    {
        if (isFirst) SaveLevelMenu();
        base.ProcessLoadingStatus(isFirst, time);
    }

    protected override void ProcessOpeningStatus(bool isFirst, float time)
    {
        if (isFirst) RefreshLevelMenu();
        base.ProcessOpeningStatus(isFirst, time);
    }

    /// <summary>The screen has the last word, and the option follows it.</summary>
    bool ApplyFullscreen()
    {
        bool isWanted = Prefs.IsFullscreen;
        World.Display.IsFullScreen = isWanted;
        if (World.Display.IsFullScreen != isWanted) Prefs.IsFullscreen = !isWanted;
        return World.Display.IsFullScreen;
    }
}
