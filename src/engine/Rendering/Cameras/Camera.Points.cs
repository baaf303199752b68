namespace Kestrune.Engine;

// Viewport points run 0..1 across the camera's view and screen points are pixels, both from the bottom left. Their z is the
// distance in front of the camera, in world units.
public sealed partial class Camera
{
    public Vector3 WorldToViewport(Vector3 point)
    {
        var inView = WorldToView.TransformPoint(point);
        var clip = Vector4.Transform(inView, Projection);
        var centred = clip.W == 0 ? default : clip.AsVector2() / clip.W;
        return ((centred + Vector2.One) / 2).WithZ(inView.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        // Solves the projection for the x and y that land on this point at this depth.
        var projection = Projection;
        var onAxis = projection.Z * point.Z + projection.W;
        var wanted = (point.XY * 2 - Vector2.One) * onAxis.W - onAxis.AsVector2();
        Matrix3x2.Invert(new(projection.M11, projection.M12, projection.M21, projection.M22, 0, 0), out var unproject);
        return Transform.Position + Transform.DirectionToWorld(Vector2.Transform(wanted, unproject).WithZ(point.Z));
    }

    public Vector3 ScreenToViewport(Vector3 point) => ((point.XY - PixelRect.Min) / PixelRect.Size).WithZ(point.Z);

    public Vector3 ViewportToScreen(Vector3 point) => (PixelRect.Min + point.XY * PixelRect.Size).WithZ(point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray RayThroughViewport(Vector2 point)
    {
        var origin = ViewportToWorld(point.WithZ(Near));
        return new(origin, ViewportToWorld(point.WithZ(Near + 1)) - origin);
    }

    public Ray RayThroughScreen(Vector2 point) => RayThroughViewport(ScreenToViewport(point.WithZ(0)).XY);
}
