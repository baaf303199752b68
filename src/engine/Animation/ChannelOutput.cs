/*
 * Buffers animated values between sampling and applying. Tracks with equal channels share one
 * output per playback; sampling fills it through Take, and Write then passes the value on, so a
 * clip change within a step reaches the component as one value.
 */
namespace Kestrune.Engine;

/// <summary>One animator's end of a channel: the component that it drives and the value that it last gave it.</summary>
abstract class ChannelOutput
{
    /// <summary>The latest value becomes the one that a cross-fade starts from.</summary>
    public abstract void BeginFade();

    public abstract void Forget();

    /// <summary>Hands a newly sampled value to its component below the root.</summary>
    public abstract void Write(Transform root, bool warnIfMissing);

    protected static Component? Find(Transform root, string path, Type type)
    {
        var place = root;
        foreach (var name in path.AsSpan().Split('/'))
        {
            // An empty path still splits into one empty name, which must not be looked up as a
            // child.
            if (path.Length > 0) place = ChildOf(place, path.AsSpan(name));
            if (place is null) return null;
        }

        foreach (var component in place.Object.Components)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    static Transform? ChildOf(Transform parent, ReadOnlySpan<char> name)
    {
        foreach (var child in parent.Children)
        {
            if (name.SequenceEqual(child.Name)) return child;
        }
        return null;
    }
}

sealed class ChannelOutput<TValue>(Channel<TValue> channel) : ChannelOutput
{
    Component? target;
    TValue value = default!, fadeOrigin = default!;
    bool hasValue, hasFadeOrigin, isPending, hasWarned;

    public Channel<TValue> Channel => channel;

    public void Take(TValue sample, float fadeWeight)
    {
        // A channel that had no value when the fade began has nothing to blend from and takes the
        // sample whole.
        value = hasFadeOrigin ? channel.CrossFade(fadeOrigin, sample, fadeWeight) : sample;
        hasValue = isPending = true;
    }

    /// <summary>
    /// Mid-fade, the value is already a blend, so an interrupted fade goes on from there without a
    /// jump.
    /// </summary>
    public override void BeginFade() => (fadeOrigin, hasFadeOrigin) = (value, hasValue);

    public override void Forget() => hasValue = hasFadeOrigin = isPending = false;

    public override void Write(Transform root, bool warnIfMissing)
    {
        // Without a new sample the component is left alone, so other code may drive it meanwhile.
        if (!isPending) return;
        isPending = false;

        // The search runs again only while no living target is held.
        target = target.IfAlive() ?? Find(root, channel.Path, channel.ComponentType);
        if (target is not null)
        {
            channel.Set(target, value);
        }
        else if (warnIfMissing && !hasWarned)
        {
            hasWarned = true;
            Log.Warning($"The animator of {root.Name} finds no {channel.ComponentType.Name} at \"{channel.Path}\".");
        }
    }
}
