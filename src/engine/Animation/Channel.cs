namespace Kestrune.Engine;

/// <summary>
/// Makes channels, and holds those for pose and activity. Keep a channel of your own in a static field and use it in every clip:
/// that is how a cross-fade knows that two tracks drive the same thing.
/// </summary>
/// <example><code>
/// static readonly Channel&lt;float&gt; Zoom = Channel.Float&lt;Camera&gt;(static (c, v) => c.FieldOfView = v);
/// </code></example>
public static class Channel
{
    public static Channel<float> X { get; } = Float<Transform>(static (t, x) => t.LocalPosition = t.LocalPosition with { X = x });

    public static Channel<float> Y { get; } = Float<Transform>(static (t, y) => t.LocalPosition = t.LocalPosition with { Y = y });

    /// <summary>Euler angles in degrees, blended as numbers, so that 0 to 360 is a full turn.</summary>
    public static Channel<Vector3> Angles { get; } = Vector3<Transform>(static (t, degrees) => t.LocalEulerAngles = degrees);

    /// <summary>Degrees about z, for flat things.</summary>
    public static Channel<float> Roll { get; } = Float<Transform>(static (t, degrees) => t.LocalEulerAngles = new(0, 0, degrees));

    public static Channel<Vector3> Scale { get; } = Vector3<Transform>(static (t, scale) => t.LocalScale = scale);

    /// <summary>One scale for all three axes.</summary>
    public static Channel<float> Size { get; } = Float<Transform>(static (t, size) => t.LocalScale = new(size));

    public static Channel<bool> Active { get; } = Discrete<Transform, bool>(static (t, isActive) => t.Object.IsActive = isActive);

    public static Channel<float> Float<T>(Action<T, float> set) where T : Component => Of(set, float.Lerp);

    public static Channel<Vector2> Vector2<T>(Action<T, Vector2> set) where T : Component =>
        Of(set, System.Numerics.Vector2.Lerp);

    public static Channel<Vector3> Vector3<T>(Action<T, Vector3> set) where T : Component =>
        Of(set, System.Numerics.Vector3.Lerp);

    public static Channel<Color> Color<T>(Action<T, Color> set) where T : Component => Of(set, Engine.Color.Lerp);

    /// <summary>
    /// For values with nothing in between, such as integers and switches. A cross-fade takes the new value at once.
    /// </summary>
    public static Channel<TValue> Discrete<T, TValue>(Action<T, TValue> set) where T : Component => Of(set, null);

    static Channel<TValue> Of<T, TValue>(Action<T, TValue> set, Func<TValue, TValue, float, TValue>? blend) where T : Component =>
        new(typeof(T), (component, value) => set((T)component, value), blend);
}
