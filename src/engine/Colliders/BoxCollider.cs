/*
 * Casts a ray against a turned box by bringing the ray into the box's own axes, where BoxCrossing
 * can work, and bringing the normal back.
 */
namespace Kestrune.Engine;

/// <summary>A box along its object's axes. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    public Vector3 WorldCenter => Transform.PointToWorld(Center);

    /// <summary>Along the object's own axes.</summary>
    public Vector3 WorldSize => Vector3.Abs(Size * Transform.WorldScale);

    private protected override RayHit? FindEntry(Ray ray)
    {
        var origin = Transform.DirectionFromWorld(ray.Origin - WorldCenter);
        var direction = Transform.DirectionFromWorld(ray.Direction);
        // The entry is negative when the ray starts inside the box or beyond it, and neither is a
        // hit.
        if (BoxCrossing.Of(origin, direction, WorldSize / 2) is not { Entry: >= 0 } crossing) return null;

        return new(this, crossing.Entry, ray.PointAt(crossing.Entry), Transform.DirectionToWorld(crossing.EntryNormal));
    }
}
