namespace Kestrune.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger in this frame. Position and movement are pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
