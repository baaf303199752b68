/*
 * Finds how much room an object takes up in the world, and converts it to this object's local
 * space, where its circle or box is built. SeekWorldRectAndRadiusOf does the measuring, and
 * MeasureLocally brings the result into local space. StartColliders adds any polygon before it
 * measures, so a polygon just built on the source itself is preferred to the source's renderer.
 */
namespace Kestrune.Visuals;

public partial class ColliderInteractor
{
    /// <summary>
    /// The extent in the world's x-y plane of the first thing that the object has of these: a rectangle surface, a polygon
    /// collider, a renderer, a UI rectangle. With none of them both results are zero.
    /// </summary>
    public static void SeekWorldRectAndRadiusOf(SceneObject sourceObject, out Rect rect, out float radius)
    {
        // A surface without width or height falls through to the next kind of source.
        if (sourceObject.Get<RectSurface>() is { Rect: { Width: > 0, Height: > 0 } } surface)
        {
            rect = surface.WorldRect;
        }
        else if (WorldPointsOf(sourceObject.Get<PolygonCollider2D>()) is { Length: > 0 } points)
        {
            rect = RectAround(points);
            var center = rect.Center;
            // The furthest point gives a tighter circle than the half diagonal: a diamond whose
            // tips are 1 from the centre gets 1, not 1.41.
            radius = points.Max(point => Vector2.Distance(point, center));
            return;
        }
        else
        {
            rect = DrawnRectOf(sourceObject);
        }
        radius = rect.Size.Length() / 2;
    }

    static Rect DrawnRectOf(SceneObject source) => (source.Get<Renderer>(), source.Transform) switch
    {
        (SpriteRenderer { Sprite: { } sprite }, var place) =>
            RectAround(Array.ConvertAll(CornersOf(sprite.LocalRect), corner => place.PointToWorld(corner.WithZ(0)).XY)),
        ({ WorldBounds: var bounds }, _) => new(bounds.Min.XY, bounds.Size.XY),
        (_, UiRect ui) => new(ui.PointToWorld(ui.Area.Min.WithZ(0)).XY, ui.VectorToWorld(ui.Area.Size.WithZ(0)).XY),
        _ => default,
    };

    static Vector2[] WorldPointsOf(PolygonCollider2D? polygon) =>
        polygon is null ? [] : [.. polygon.Paths.SelectMany(path => path).Select(polygon.PointToWorld)];

    static Vector2[] CornersOf(Rect rect) => [rect.Corner(0), rect.Corner(1), rect.Corner(2), rect.Corner(3)];

    static Rect RectAround(Vector2[] points)
    {
        // Aggregate throws on an empty array, so callers must pass at least one point.
        var min = points.Aggregate(Vector2.Min);
        return new(min, points.Aggregate(Vector2.Max) - min);
    }

    (Rect Rect, float Radius) MeasureLocally(SceneObject source)
    {
        SeekWorldRectAndRadiusOf(source, out var rect, out float radius);
        var min = Transform.PointFromWorld(rect.Min.WithZ(Transform.Position.Z)).XY;
        var size = Transform.VectorFromWorld(rect.Size.WithZ(0)).XY;
        // The length is taken because a rotated object turns the radius away from its x axis.
        return (new(min, size), Transform.VectorFromWorld(new(radius, 0, 0)).XY.Length());
    }
}
