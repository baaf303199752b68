using System.Diagnostics;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Measures frames, and holds their rate by sleeping.</summary>
sealed class FramePacer
{
    const double NanosecondsInSecond = 1e9;

    readonly Stopwatch clock = Stopwatch.StartNew();

    // In seconds on the clock.
    double frameStart, nextFrame;

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        double previous = frameStart;
        frameStart = Now;
        return (float)(frameStart - previous);
    }

    /// <summary>Forgets the time that has passed without frames.</summary>
    public void Restart() => frameStart = nextFrame = Now;

    public void SleepUntilNextFrame(float framesPerSecond)
    {
        // Counted from when this frame was due, so oversleeping does not add up; but a late frame is not made up for.
        double now = Now;
        nextFrame = Math.Max(nextFrame + 1.0 / framesPerSecond, now);
        if (nextFrame > now) SDL_DelayNS((ulong)((nextFrame - now) * NanosecondsInSecond));
    }
}
