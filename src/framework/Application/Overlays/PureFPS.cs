/*
 * Averages per-frame rates until updateInterval seconds have run down, then shows the mean on the
 * label found in OnStarted, without which the component switches itself off.
 */
namespace Kestrune.Common;

/// <summary>Shows the frame rate on the UI label of its own object, in red, yellow or green.</summary>
public class PureFPS : Component
{
    const float PlayableRate = 10, SmoothRate = 30;

    static readonly Color Red = new(1, 0, 0), Yellow = new(1, 0.92156863f, 0.015686275f), Green = new(0, 1, 0);

    /// <summary>In seconds.</summary>
    public float updateInterval = 0.5f;

    UiLabel? label;
    float accum;
    int frames;
    float timeleft;

    protected override void OnStarted()
    {
        label = Object.Get<UiLabel>();
        timeleft = updateInterval;
        if (label is not null) return;

        Log.Warning("PureFPS needs a text component!");
        IsEnabled = false;
    }

    protected override void OnFrame()
    {
        float frameTime = World.Time.UncappedDelta;
        if (frameTime <= 0 || !label.IsAlive()) return;

        timeleft -= frameTime;
        // Each frame adds its own rate times the time scale: a frame of 20 ms adds 50 at scale 1
        // and 25 at scale 0.5.
        accum += World.Time.Scale / frameTime;
        frames++;
        if (timeleft > 0) return;

        float rate = accum / frames;
        label.Text = FormattableString.Invariant($"{rate:F2} FPS");
        // The unrounded rate picks the colour: exactly 30 is green, while 29.996 reads 30.00 and
        // is still yellow.
        label.Color = rate switch
        {
            < PlayableRate => Red,
            < SmoothRate => Yellow,
            _ => Green,
        };
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
