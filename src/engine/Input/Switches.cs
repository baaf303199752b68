namespace Kestrune.Engine;

/// <summary>Keys or buttons: which are held, and which changed in this frame.</summary>
sealed class Switches<T> where T : struct, Enum
{
    readonly HashSet<T> held = [];
    readonly HashSet<T> changed = [];

    public bool AnyChanged => changed.Count > 0;

    public bool IsHeld(T which) => held.Contains(which);

    public bool WentDown(T which) => changed.Contains(which) && IsHeld(which);

    public bool WentUp(T which) => changed.Contains(which) && !IsHeld(which);

    public void BeginFrame() => changed.Clear();

    /// <summary>Refuses a second change in one frame, which would hide the first.</summary>
    public bool TrySet(T which, bool isHeld)
    {
        if (IsHeld(which) == isHeld) return true;
        if (!changed.Add(which)) return false;
        return isHeld ? held.Add(which) : held.Remove(which);
    }

    public bool TryReleaseAll()
    {
        if (held.Overlaps(changed)) return false;
        changed.UnionWith(held);
        held.Clear();
        return true;
    }
}
