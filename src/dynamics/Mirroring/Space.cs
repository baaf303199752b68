namespace Kestrune.Dynamics;

/// <summary>Keeps one solver in line with the running bodies and colliders of its dimension, and steps it.</summary>
abstract class Space<TBody, TCollider> where TBody : Component where TCollider : Component
{
    /// <summary>By body, or by collider for one that has no body.</summary>
    readonly Dictionary<Component, Proxy<TCollider>> proxies = [];

    readonly List<Proxy<TCollider>> moving = [];

    public void Step(World world)
    {
        Gather(world);
        foreach (var (owner, proxy) in proxies)
        {
            if (proxy.IsPresent)
            {
                proxy.ReadScene();
                continue;
            }

            proxy.Remove();
            proxies.Remove(owner);
        }
        if (moving.Count == 0) return;

        Simulate(Clock.PhysicsStep);

        // Parents first, or they would carry off children that are already in place.
        moving.Sort(static (a, b) => DepthOf(a.Transform) - DepthOf(b.Transform));
        foreach (var proxy in moving) proxy.WriteScene();
    }

    /// <param name="body">None for an obstacle.</param>
    protected abstract Proxy<TCollider> NewProxy(Transform transform, TBody? body);

    protected abstract bool IsTrigger(TCollider collider);

    protected abstract void Simulate(float seconds);

    void Gather(World world)
    {
        moving.Clear();
        foreach (var body in world.Running<TBody>()) moving.Add(Meet(body));
        foreach (var collider in world.Running<TCollider>())
        {
            if (!IsTrigger(collider)) Meet(BodyAbove(collider.Transform) ?? (Component)collider).Include(collider);
        }
    }

    Proxy<TCollider> Meet(Component owner)
    {
        if (!proxies.TryGetValue(owner, out var proxy)) proxies.Add(owner, proxy = NewProxy(owner.Transform, owner as TBody));

        proxy.IsPresent = true;
        return proxy;
    }

    static TBody? BodyAbove(Transform? transform) =>
        transform is null ? null : transform.Object.Get<TBody>() is { IsRunning: true } body ? body : BodyAbove(transform.Parent);

    static int DepthOf(Transform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;
}
