namespace Kestrune.Varnicle;

// The HUD as a whole, and the panels that cover the game. Every part of the HUD is optional.
public partial class DabroGame
{
    // The parameters of the HUD's animators.
    const string IsOn = "IsOn";
    const string IsHidden = "IsHidden";
    const string IsOpen = "IsOpen";
    const string IsFade = "IsFade";
    const string IsPulsing = "IsPulsing";

    public Canvas? PanelCanvas;

    /// <summary>The canvas's sorting order in play.</summary>
    public int PanelCanvasOrderDefault;

    /// <summary>Its order once a level is complete; a negative one keeps the order in play.</summary>
    public int PanelEndCanvasOrderDefault;

    /// <summary>The root of everything shown in play.</summary>
    public Transform? PanelGameT;

    public Animator? PanelMessageAnimator;
    public Label? PanelMessageText;
    public Button? PanelMessageNextButton, PanelMessageReplayButton;

    public Transform? PanelFailedT;
    public Animator? PanelFailedAnimator;
    public Transform? PanelEndT;
    public Animator? PanelEndAnimator;
    public ParticleSystem? EffectEnd;
    public Transform? PanelBarT;

    /// <summary>The title. The flow opens it and never closes it.</summary>
    public Animator? PanelBegin;

    public Animator? PanelOptions;
    public Button? PanelOptionSoundOn, PanelOptionSoundOff;
    public Animator? PanelFader;

    public void LoadUI()
    {
        PanelCanvas.Show();
        SetCanvasOrder(PanelCanvasOrderDefault);
        PanelTopAnimator.Show();
        SetTopOff();
        ShowAsleep(PanelReplayButton, PanelCallibrateButton);
        PanelGyroT.Hide();

        PanelMessageAnimator.Show();
        SetMessageOff();
        ShowAsleep(PanelMessageNextButton, PanelMessageReplayButton);

        LoadHandle();
        LoadHints();

        PanelBegin.Hide();
        PanelEndT.Hide();
        PanelFader.Hide();
        PanelOptions.Hide();
        TutorialT.Hide();
    }

    /// <summary>An empty text closes the message.</summary>
    public void SetMessage(string? text)
    {
        if (!PanelMessageAnimator.IsAlive()) return;

        PanelMessageAnimator.Switch(IsOn, !string.IsNullOrEmpty(text));
        PanelMessageText.Write(text ?? "");
    }

    public void SetMessageOff() => PanelMessageAnimator.Switch(IsOn, false);

    public void EnableMessageNextButton(bool enabled) => PanelMessageNextButton.Enable(enabled);

    public void EnableMessageReplayButton(bool enabled) => PanelMessageReplayButton.Enable(enabled);

    public void RefreshSoundButtons()
    {
        PanelOptionSoundOff.Show(!isSoundOn);
        PanelOptionSoundOn.Show(isSoundOn);
    }

    static void ShowAsleep(params ReadOnlySpan<Button?> buttons)
    {
        foreach (var button in buttons)
        {
            button.Show();
            button.Enable(false);
        }
    }

    void SetCanvasOrder(int order) => PanelCanvas.IfAlive()?.SortingOrder = order;

    void ResetHud()
    {
        SetTopOff();
        SetMessageOff();
        SetHandleOff();
        SetHintOff();
        EnableMessageNextButton(false);
        EnableMessageReplayButton(false);
        EnableMixingNextButton(false);
    }

    void ResetHudForPlay(bool isGamePanelShown)
    {
        ResetHud();
        PanelGameT.Show(isGamePanelShown);
        SwitchPlayControlsOff();
    }

    void CloseEndPanel()
    {
        PanelEndAnimator.Switch(IsOn, false);
        PanelEndT.Hide();
    }

    void FadeOut()
    {
        PanelFader.Show();
        PanelFader.Switch(IsFade, true);
    }

    void FadeIn() => PanelFader.Switch(IsFade, false);
}
