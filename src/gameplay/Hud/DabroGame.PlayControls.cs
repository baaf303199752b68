namespace Kestrune.Varnicle;

// What the player uses while mixing: the buttons, the accelerometer's switch and the on-screen handle.
public partial class DabroGame
{
    public Button? PanelReplayButton, PanelCallibrateButton, PanelMixingNextButton;

    public Transform? PanelGyroT;

    /// <summary>The first shows while the accelerometer is on, the second while it is off.</summary>
    public Button? PanelGyroOnButton, PanelGyroOffButton;

    /// <summary>The accelerometer steers; otherwise the handle does.</summary>
    public bool PanelGyroIsOn = true;

    public Transform? PanelHandleT;
    public Animator? PanelHandleAnimator;

    /// <summary>The handle's knob.</summary>
    public UiImage? PanelHandleButton;

    /// <summary>Marks the knob's farthest position, with the same anchors as the knob.</summary>
    public UiRect? PanelHandleButtonLimitT;

    /// <summary>The knob's anchored position at rest; measured at load if there is a marker.</summary>
    public Vector2 PanelHandleButtonPos0;

    /// <summary>The knob's travel in canvas units; measured at load if there is a marker.</summary>
    public float PanelHandleButtonLimit;

    /// <summary>View units of the control for each canvas unit of the knob.</summary>
    public float PanelHandleMoveRatio = 2;

    /// <summary>Canvas units of the knob for each canvas unit of the pointer.</summary>
    public float PanelHandleControlMoveRatio = 1;

    /// <summary>A drag that begins here moves the knob too.</summary>
    public UiImage? PanelHandleControlArea;

    /// <summary>Shows the accelerometer's control point, for tuning.</summary>
    public Label? xGyroText;

    public void EnableMixingNextButton(bool enabled) => PanelMixingNextButton.Enable(enabled);

    public void EnableReplayButton(bool enabled) => PanelReplayButton.Enable(enabled);

    public void EnableCallibrateButton(bool enabled) => PanelCallibrateButton.Enable(enabled);

    public void EnableGyroButton(bool enabled)
    {
        PanelGyroT.Show(enabled);
        RefreshGyroButtons();
    }

    public void SetHandleOn()
    {
        RefreshHandleHidden();
        PanelHandleAnimator.Switch(IsOn, true);
    }

    public void SetHandleOff() => PanelHandleAnimator.Switch(IsOn, false);

    public void RefreshHandleHidden() => PanelHandleAnimator.Switch(IsHidden, PanelGyroIsOn);

    internal void SwitchPlayControlsOff()
    {
        EnableReplayButton(false);
        SwitchSteeringControlsOff();
    }

    void SwitchSteeringControlsOff()
    {
        EnableCallibrateButton(false);
        EnableGyroButton(false);
        EnableTutorial(false);
    }

    void RefreshGyroButtons()
    {
        PanelGyroOnButton.Show(PanelGyroIsOn);
        PanelGyroOffButton.Show(!PanelGyroIsOn);
        RefreshHandleHidden();
    }

    void LoadHandle()
    {
        // Without an animator nothing could take the panel away.
        PanelHandleT.Show(PanelHandleAnimator.IsAlive());
        SetHandleOff();
        if (!PanelHandleButtonLimitT.IsAlive()) return;

        if (PanelHandleButton.IsAlive())
        {
            PanelHandleButtonPos0 = PanelHandleButton.UiRect.AnchoredPosition;
            PanelHandleButtonLimit = Vector2.Distance(PanelHandleButtonPos0, PanelHandleButtonLimitT.AnchoredPosition);
        }
        PanelHandleButtonLimitT.Hide();
    }
}
