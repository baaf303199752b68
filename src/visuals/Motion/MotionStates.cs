namespace Kestrune.Visuals;

/// <summary>The pose that an <see cref="ObjectMotion"/> rests at or leaves from.</summary>
public enum CurrentStates { Start, End }

/// <summary>The pose that an <see cref="ObjectMotion"/> is sent to; <see cref="None"/> keeps its direction.</summary>
public enum States { Start, End, None }

/// <summary>When an <see cref="ObjectMotion"/> advances.</summary>
public enum RunMode { PerFrame, PerPhysicsStep }
