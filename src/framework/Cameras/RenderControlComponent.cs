namespace Kestrune.Common;

/// <summary>
/// The render and frame-rate controller that the globals and the camera hub each carry: it stops and starts a camera's drawing,
/// runs the game flat out, or lets the frame rate sink while nothing happens.
/// </summary>
public abstract class RenderControlComponent : LoadableComponent
{
    /// <summary>Frames per second of a display that is synchronised at every refresh.</summary>
    const float RefreshRate = 60;

    /// <summary>Keeps the ramp moving when the stored target rate is low or unset.</summary>
    const float SlowestRampRate = 15;

    public bool BatterySavingIsEnabled = true;

    /// <summary>Seconds of the ramp down to the saving frame rate; negative for no ramp.</summary>
    public float BatterySavingTargetingTime = 1;

    public float BatterySavingFrameRate = 10;

    /// <summary>Seconds that a suspension of battery saving lasts by default.</summary>
    public float BatterySavingSuspendTime = 1;

    public float MaxPerformanceFrameRate = 60;

    ClearMode storedClearFlags;
    LayerMask storedCullingMask;
    int storedVSyncCount;
    float storedTargetFrameRate;
    bool batterySavingIsOn, batterySavingIsPaused, maxPerformanceIsOn;
    float batterySavingCurrentFrameRate, batterySavingSuspendedTime;

    private protected abstract Camera? ControlledCamera { get; }

    static bool ControlsFrameRate => Globals.Singleton is not { xNoFrameRates: true };

    bool MaySaveBattery => ControlsFrameRate && BatterySavingIsEnabled;

    /// <summary>Remembers the settings that the other operations change and give back.</summary>
    public void LoadRenderControl()
    {
        storedVSyncCount = World.Display.VSyncCount;
        storedTargetFrameRate = storedVSyncCount switch
        {
            0 => World.Display.TargetFrameRate,
            1 or 2 => RefreshRate / storedVSyncCount,
            _ => storedTargetFrameRate,
        };
        if (ControlledCamera is { } camera) (storedClearFlags, storedCullingMask) = (camera.ClearMode, camera.CullingMask);

        batterySavingIsOn = maxPerformanceIsOn = false;
        batterySavingCurrentFrameRate = batterySavingSuspendedTime = 0;
    }

    public void StartRender() => SetDrawing(storedClearFlags, storedCullingMask);

    public void StopRender() => SetDrawing(ClearMode.Nothing, LayerMask.Nothing);

    public void RenderOnce()
    {
        StartRender();
        ControlledCamera?.Draw();
        StopRender();
    }

    public void StartMaxPerformance()
    {
        if (!ControlsFrameRate) return;

        StopBatterySaving();
        maxPerformanceIsOn = true;
        SetPace(MaxPerformanceFrameRate, vSyncCount: 0);
    }

    public void StopMaxPerformance()
    {
        if (!ControlsFrameRate || !maxPerformanceIsOn) return;

        maxPerformanceIsOn = false;
        SetPace(storedTargetFrameRate, storedVSyncCount);
    }

    public void StartBatterySaving()
    {
        if (!MaySaveBattery || batterySavingIsOn) return;

        batterySavingIsOn = true;
        batterySavingIsPaused = maxPerformanceIsOn = false;
        batterySavingCurrentFrameRate = storedTargetFrameRate;
        SetPace(batterySavingCurrentFrameRate, vSyncCount: 0);
        SuspendBatterySaving();
    }

    /// <summary>Goes back to the full frame rate for at least this many seconds; 0 or less for the default time.</summary>
    public void SuspendBatterySaving(float time = 0)
    {
        if (!MaySaveBattery) return;

        batterySavingSuspendedTime = MathF.Max(batterySavingSuspendedTime, time > 0 ? time : BatterySavingSuspendTime);
        if (batterySavingIsOn && batterySavingCurrentFrameRate < storedTargetFrameRate) SetSavingRate(storedTargetFrameRate);
    }

    public void StopBatterySaving()
    {
        if (!MaySaveBattery || !batterySavingIsOn) return;

        batterySavingIsOn = batterySavingIsPaused = false;
        SetPace(storedTargetFrameRate, storedVSyncCount);
    }

    public void PauseBatterySaving()
    {
        if (!MaySaveBattery || batterySavingIsPaused) return;

        batterySavingIsPaused = true;
        SuspendBatterySaving();
    }

    public void UnpauseBatterySaving()
    {
        if (ControlsFrameRate) batterySavingIsPaused = false;
    }

    /// <summary>Once a frame: waits out a suspension, then ramps the frame rate down.</summary>
    public void UpdateRenderControl()
    {
        if (!MaySaveBattery || batterySavingIsPaused) return;

        if (batterySavingSuspendedTime > 0)
        {
            batterySavingSuspendedTime = MathF.Max(batterySavingSuspendedTime - World.Time.Delta, 0);
            if (batterySavingSuspendedTime > 0) return;
            if (batterySavingIsOn) SetSavingRate(batterySavingCurrentFrameRate);
        }
        if (batterySavingIsOn && batterySavingCurrentFrameRate > BatterySavingFrameRate) SetSavingRate(NextRateOfRamp());
    }

    float NextRateOfRamp()
    {
        if (BatterySavingTargetingTime <= 0) return BatterySavingFrameRate;

        float fall = World.Time.Delta * MathF.Max(storedTargetFrameRate, SlowestRampRate) / BatterySavingTargetingTime;
        return MathF.Max(batterySavingCurrentFrameRate - fall, BatterySavingFrameRate);
    }

    void SetSavingRate(float rate)
    {
        batterySavingCurrentFrameRate = rate;
        World.Display.TargetFrameRate = (int)rate;
    }

    void SetPace(float rate, int vSyncCount) =>
        (World.Display.TargetFrameRate, World.Display.VSyncCount) = ((int)rate, vSyncCount);

    void SetDrawing(ClearMode clearMode, LayerMask cullingMask)
    {
        if (ControlledCamera is { } camera) (camera.ClearMode, camera.CullingMask) = (clearMode, cullingMask);
    }
}
