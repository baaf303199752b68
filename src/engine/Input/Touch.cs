namespace Kestrune.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger in this frame. Position and movement are pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    /// <summary>Seconds since the frame in which the finger came down or last moved before this one.</summary>
    public float DeltaTime { get; init; }

    /// <summary>2 for the second touch of a double tap, and so on, where the host counts them.</summary>
    public int TapCount { get; init; } = 1;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
