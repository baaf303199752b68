namespace Kestrune.Engine;

/// <summary>The world's time, in seconds. It moves only when the world is stepped.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>After a stall the game goes on from where it was instead of leaping ahead.</summary>
    public const float LongestFrame = 0.1f;

    float frameDelta;
    double physicsBacklog;

    /// <summary>The scaled length of this frame; inside a physics step, the step.</summary>
    public float Delta => IsInPhysicsStep ? PhysicsStep : frameDelta;

    /// <summary>The length of this frame, neither capped nor scaled.</summary>
    public float RealDelta { get; private set; }

    /// <summary>The scaled length of this frame without the cap, which would hide low rates from a frame-rate meter.</summary>
    public float UncappedDelta => RealDelta * Scale;

    /// <summary>The sum of all scaled frames.</summary>
    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public float Scale { get; set; } = 1;

    /// <summary>The number of frames begun so far.</summary>
    public long Frame { get; private set; }

    internal bool IsInPhysicsStep { get; set; }

    internal void BeginFrame(float elapsed)
    {
        Frame++;
        RealDelta = elapsed > 0 ? elapsed : 0;
        RealNow += RealDelta;
        frameDelta = MathF.Min(RealDelta, LongestFrame) * Scale;
        Now += frameDelta;
        physicsBacklog = Math.Min(physicsBacklog + frameDelta, LongestFrame + PhysicsStep);
    }

    internal bool TakePhysicsStep()
    {
        if (physicsBacklog < PhysicsStep) return false;
        physicsBacklog -= PhysicsStep;
        return true;
    }
}
