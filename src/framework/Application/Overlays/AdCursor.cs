namespace Kestrune.Common;

/// <summary>
/// A hand that stands in for the mouse while advert videos are recorded. H slides it in and out, and a caller can lead it to a
/// point of its own.
/// </summary>
public class AdCursor : Component
{
    const float RiseTime = 0.5f, FallTime = 0.6f;

    /// <summary>How far beyond the screen's bottom right corner the hand waits, in pixels.</summary>
    const float HidingMargin = 50;

    public UiImage? adHand;

    /// <summary>Leaves <see cref="adHandIsOn"/> as it is at the start, instead of switching the hand off.</summary>
    public bool adHandIsKeepOn;

    public bool adHandIsOn = true;

    // 0..1: how far the hand has come in, and how far it has left the mouse for the control point.
    float adHandVisibleValue, adControlValue;

    public bool adControlIsOn { get; set; }

    public Vector3 adControlScreenPos { get; set; }

    protected override void OnStarted()
    {
        if (adHand.IsAlive() && !adHandIsKeepOn) adHandIsOn = false;
        adHandVisibleValue = adControlValue = 0;
        adControlIsOn = false;
    }

    protected override void OnFrame()
    {
        if (!adHand.IsAlive()) return;

        if (World.Input.WentDown(Key.H)) adHandIsOn = !adHandIsOn;
        adControlValue = Advance(adControlValue, adControlIsOn);
        adHandVisibleValue = Advance(adHandVisibleValue, adHandIsOn);

        var aim = Vector3.Lerp(World.Input.PointerPosition.WithZ(0), adControlScreenPos, adControlValue);
        var hidingPlace = new Vector3(World.Display.Width + HidingMargin, -HidingMargin, 0);
        adHand.Transform.Position = Vector3.Lerp(hidingPlace, aim, adHandVisibleValue);
    }

    float Advance(float value, bool isRising) => Maths.Clamp01(value + World.Time.Delta / (isRising ? RiseTime : -FallTime));
}
