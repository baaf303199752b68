namespace Kestrune.Varnicle;

// The player's control. The accelerometer or the on-screen handle gives two view positions: where the control was zeroed,
// and where it is now.
public partial class DabroLevel
{
    /// <summary>The knob covers the way back to rest at this pace, in seconds.</summary>
    const float KnobReturnTime = 0.2f;

    /// <summary>View units for a full tilt and each second of the frame's length.</summary>
    static readonly Vector2 AccelerometerGain = new(50, 80);

    /// <summary>The pointer is held, and its press did not begin on the HUD.</summary>
    public bool ControlIsPressing { get; set; }

    /// <summary>A press began outside the HUD in this frame.</summary>
    public bool ControlIsPressed { get; set; }

    /// <summary>The pointer was let go outside the HUD in this frame.</summary>
    public bool ControlIsReleased { get; set; }

    /// <summary>The accelerometer or the handle steers in this frame.</summary>
    public bool ControlIsMoving { get; set; }

    /// <summary>The control's zero point.</summary>
    public Vector2 ControlPressedViewPos { get; set; }

    public Vector2 ControlLastViewPos { get; set; }

    /// <summary>The pointer is held, and its press began on the HUD.</summary>
    public bool ControlIsPressingOnUI { get; set; }

    /// <summary>A press began on the HUD in this frame.</summary>
    public bool ControlIsPressedOnUI { get; set; }

    /// <summary>The HUD object on which the press began.</summary>
    public SceneObject? ControlIsPressedOnObject { get; set; }

    public bool ControlIsAccelerating { get; set; }

    /// <summary>The accelerometer's next reading becomes the zero point.</summary>
    public bool ControlIsCallibrating { get; set; }

    public bool ControlBackWasClicked { get; set; }

    public bool ControlNextWasClicked { get; set; }

    bool IsHandleDragged => !Game.PanelGyroIsOn && ControlIsPressingOnUI && ControlIsPressedOnObject is { } pressed
        && (pressed == Game.PanelHandleButton?.Object || pressed == Game.PanelHandleControlArea?.Object);

    public void LoadControl()
    {
        ForgetPressesAndClicks();
        ControlIsReleased = ControlIsMoving = ControlIsCallibrating = false;
        ControlPressedViewPos = ControlLastViewPos = default;
        ControlRay = default;
        RaycastHits = new RayHit[MostRaycastHits];
        RefreshControlTarget();
    }

    public void ProcessControl(float time)
    {
        if (Game.Action == DabroGame.Actions.Game)
        {
            ReadPointer();
            ReadSteering(time);
        }
        else
        {
            ForgetPressesAndClicks();
        }
        RefreshControlTarget();
    }

    public void CallibrateAccelerator() => ControlIsCallibrating = true;

    public void RefreshGyro() => CallibrateAccelerator();

    public void OnNextClicked() => ControlNextWasClicked = true;

    public void OnBackClicked() => ControlBackWasClicked = true;

    /// <summary>Answers each click once.</summary>
    public bool CheckNextWasClicked()
    {
        bool wasClicked = ControlNextWasClicked;
        ControlNextWasClicked = false;
        return wasClicked;
    }

    /// <summary>Answers each click once.</summary>
    public bool CheckBackWasClicked()
    {
        bool wasClicked = ControlBackWasClicked;
        ControlBackWasClicked = false;
        return wasClicked;
    }

    void ForgetPressesAndClicks()
    {
        ControlIsAccelerating = ControlIsPressingOnUI = ControlIsPressedOnUI = ControlIsPressing = ControlIsPressed = false;
        ControlBackWasClicked = ControlNextWasClicked = false;
        ControlIsPressedOnObject = null;
    }

    void ReadPointer()
    {
        bool isOverUI = Toolkit.IsPointerOverUIObject();
        bool wentDown = World.Input.WentDown(MouseButton.Left);
        if (wentDown) BeginPress(isOverUI);

        if (isOverUI) ControlIsPressedOnUI = wentDown;
        else (ControlIsPressed, ControlIsPressing) = (wentDown, !ControlIsPressingOnUI);

        ControlIsReleased = !isOverUI && World.Input.WentUp(MouseButton.Left);
        if (!World.Input.IsHeld(MouseButton.Left)) ControlIsPressingOnUI = ControlIsPressing = ControlIsPressed = false;
    }

    void BeginPress(bool isOverUI)
    {
        ControlIsPressedOnUI = ControlIsPressingOnUI = isOverUI;
        ControlIsPressedOnObject = isOverUI ? Toolkit.GetPointerOverUIObject() : null;
        if (isOverUI) Log.Info($"Pressed on:{ControlIsPressedOnObject?.Name}");
    }

    void ReadSteering(float time)
    {
        ControlIsMoving = ControlIsAccelerating = false;
        ControlLastViewPos = Set.ControlNoTouchViewPos;

        // A finger on the table holds the accelerometer at rest, and lifting it zeroes the accelerometer again.
        if (Game.PanelGyroIsOn && !ControlIsPressing) ReadAccelerometer(time);

        if (IsHandleDragged) ReadHandle();
        else ReturnKnob(time);

        if (ControlIsPressed) ControlPressedViewPos = ControlLastViewPos;
        ControlRay = ControlIsMoving && Game.Camera.IsAlive() ? Game.Camera.RayThroughViewport(ControlLastViewPos) : default;
    }

    void ReadAccelerometer(float time)
    {
        var point = ControlLastViewPos += Limited(World.Input.Acceleration.XY, 1) * AccelerometerGain * time;
        if (ControlIsReleased || ControlIsCallibrating) ControlPressedViewPos = point;
        else ControlIsAccelerating = ControlIsMoving = true;

        ControlIsCallibrating = false;
        Game.xGyroText.IfAlive()?.Text = FormattableString.Invariant($"x:{point.X:F2}, y:{point.Y:F2}");
    }

    // The handle's positions are in canvas units.
    void ReadHandle()
    {
        var pointer = World.Input.PointerPosition / (Game.PanelCanvas.IfAlive()?.ScaleFactor ?? 1);
        if (ControlIsPressedOnUI) ControlPressedViewPos = pointer;

        var offset = Limited((pointer - ControlPressedViewPos) * Game.PanelHandleControlMoveRatio, Game.PanelHandleButtonLimit);
        Game.PanelHandleButton.IfAlive()?.UiRect.AnchoredPosition = Game.PanelHandleButtonPos0 + offset;
        ControlLastViewPos = ControlPressedViewPos + offset * Game.PanelHandleMoveRatio;
        ControlIsMoving = true;
    }

    void ReturnKnob(float time)
    {
        if (Game.PanelHandleButton.IfAlive()?.UiRect is not { } knob) return;
        knob.AnchoredPosition = DabroGame.Lerp(knob.AnchoredPosition, Game.PanelHandleButtonPos0, time / KnobReturnTime);
    }

    static Vector2 Limited(Vector2 vector, float length) => vector.Length() > length ? vector.Normalized * length : vector;
}
