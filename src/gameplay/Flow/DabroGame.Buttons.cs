/*
 * Turns button clicks into new states of the flow, calls to the level, or changes of the sound and
 * gyro switches. A restart only passes a state to ProcessAction, which leaves the fading and
 * loading to the flow. PlayClick reads the sound switch, so the order of click and change matters.
 */
namespace Kestrune.Varnicle;

// What the scene binds the HUD's buttons to.
public partial class DabroGame
{
    public AudioSource? SoundClick;

    bool isSoundOn = true;

    /// <summary>The sound switch. It is not stored.</summary>
    public bool IsSoundOn => isSoundOn;

    /// <summary>Starts the layer being mixed again.</summary>
    public void OnReplayClicked()
    {
        if (Action is not (Actions.Game or Actions.Failed)) return;

        PlayClick();
        // During play only the layer starts over, after a fade; from Failed the level is loaded
        // again.
        ProcessAction(Action == Actions.Game ? Actions.GameReplay : Actions.FailedFadingIn, 0);
    }

    /// <summary>Starts the whole level again.</summary>
    public void OnMessageReplayClicked()
    {
        PlayClick();
        if (Action == Actions.Game) ProcessAction(Actions.ReplayBegin, 0);
    }

    public void OnMessageNextClicked()
    {
        PlayClick();
        Level?.OnNextClicked();
    }

    public void OnMixingNextClicked() => OnMessageNextClicked();

    public void OnCallibrateClicked()
    {
        if (Action != Actions.Game) return;

        PlayClick();
        Level?.CallibrateAccelerator();
    }

    public void OnGyroClicked(bool isOn)
    {
        PanelGyroIsOn = isOn;
        RefreshGyroButtons();
        // The switch changes in any state, but the calibration, and with it the click sound, needs
        // a running game.
        OnCallibrateClicked();
    }

    public void OnSoundClicked(bool isOn)
    {
        // The click goes by the old setting: switching off is heard, switching on is silent.
        PlayClick();
        isSoundOn = isOn;
        RefreshSoundButtons();
    }

    public void OnAdsDebug()
    {
        if (xAdsDebugger) Service?.ShowAdDebugger();
    }

    public void OnPlayClicked() { }

    public void OnOptionsClicked() { }

    public void OnColourButtonIsClicked(int index) { }

    public void SetProgress(float percent, float sidePercent) { }

    public void ProcessUI(float time, bool isImmediate) { }

    void PlayClick()
    {
        if (isSoundOn) SoundClick.IfAlive()?.Play();
    }
}
