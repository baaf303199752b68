using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine;

/// <summary>Anything that the engine can destroy: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    static int lastId;

    /// <summary>Unique within the process.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public abstract string Name { get; set; }

    /// <summary>Destruction was asked for; it may not have happened yet.</summary>
    internal bool IsDoomed { get; private protected set; }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Asking again does no harm.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed) return;
        IsDoomed = true;
        World.Current.DestroyAtFrameEnd(this);
        OnDoomed();
    }

    /// <summary>A destroyed object equals null, so that generic code sees it as missing too.</summary>
    public sealed override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => Id;

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected virtual void OnDoomed() { }

    internal virtual void DestroyNow() => IsDestroyed = true;
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for anything destroyed. The plain fields of a destroyed object stay readable.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed: for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? target) where T : EngineObject => target.IsAlive() ? target : null;
}
