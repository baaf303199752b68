namespace Kestrune.Visuals;

// The shape collider is the circle or box. Beside a polygon it is the quick first test, and the polygon only confirms a hit.
public partial class ColliderInteractor
{
    public enum Colliders
    {
        Circle,
        Box,

        /// <summary>Only a hit inside the polygon counts.</summary>
        Poly,

        /// <summary>A hit inside the polygon ranks before one that is only inside the circle.</summary>
        PolyAndCircle,
        PolyAndBox,
        None,
    }

    const float UnmeasuredRadius = 0.5f;

    public Colliders Collider = Colliders.Poly;

    /// <summary>Scales a circle or box that is built.</summary>
    public float Size = 1;

    /// <summary>The object whose shape is measured; the target's own unless another is set.</summary>
    public SceneObject? ShapeSource;

    /// <summary>Leaves the polygon enabled beside a shape collider. It then confirms no hits.</summary>
    public bool AreCollidersAlwaysEnabled;

    Collider2D? mShapeCollider;
    PolygonCollider2D? mPolyCollider;

    public Collider2D? ShapeCollider => mShapeCollider.IfAlive();

    public PolygonCollider2D? PolyCollider => mPolyCollider.IfAlive();

    bool WantsPolygon => Collider is Colliders.Poly or Colliders.PolyAndCircle or Colliders.PolyAndBox;

    public bool IsShapeAndPolyCollider() => ShapeCollider is not null && PolyCollider is not null && !Object.IsStatic;

    public bool IsPolyOnlyInteractive() => Collider == Colliders.Poly;

    public bool IsShapeOnlyInteractive() => Collider is Colliders.Circle or Colliders.Box;

    /// <summary>Takes the colliders that the object has, and builds those that it lacks.</summary>
    /// <param name="isMeasuringSizeOnPoly">Fits a circle or box to the sprite's opaque outline, not to its rectangle.</param>
    public void StartColliders(bool isMeasuringSizeOnPoly)
    {
        var source = ShapeSource = ShapeSource.IfAlive() ?? Object;
        mPolyCollider = Object.Get<PolygonCollider2D>();
        mShapeCollider = (Collider2D?)Object.Get<CircleCollider2D>() ?? Object.Get<BoxCollider2D>();
        if (isMeasuringSizeOnPoly || (WantsPolygon && mPolyCollider is null)) mPolyCollider = AddPolygonAround(source);

        var (rect, radius) = MeasureLocally(source);
        mShapeCollider ??= AddShape(rect, radius);

        if (isMeasuringSizeOnPoly && !WantsPolygon) mPolyCollider = Toolkit.DestroyComponent(mPolyCollider);
        if (IsShapeAndPolyCollider() && !AreCollidersAlwaysEnabled) mPolyCollider?.IsEnabled = false;
    }

    PolygonCollider2D AddPolygonAround(SceneObject source)
    {
        var (paths, toWorld) = OutlineOf(source);
        var toLocal = toWorld * Transform.WorldToLocal;
        return Object.Add(new PolygonCollider2D
        {
            Paths = paths.ConvertAll(path => Array.ConvertAll(path, point => toLocal.TransformPoint(point.WithZ(0)).XY)),
        });
    }

    /// <summary>The visible part of the source's sprite, or else its measured rectangle.</summary>
    (List<Vector2[]> Paths, Matrix4x4 ToWorld) OutlineOf(SceneObject source)
    {
        if (source.Get<SpriteRenderer>() is { Sprite: { } sprite } renderer && SpriteOutline.Trace(sprite) is [_, ..] paths)
        {
            var flip = Matrix4x4.CreateScale(renderer.FlipX ? -1 : 1, renderer.FlipY ? -1 : 1, 1);
            return (paths, flip * source.Transform.LocalToWorld);
        }

        SeekWorldRectAndRadiusOf(source, out var rect, out float radius);
        return (radius > 0 ? [CornersOf(rect)] : [], Matrix4x4.CreateTranslation(0, 0, Transform.Position.Z));
    }

    Collider2D? AddShape(Rect rect, float radius) => Collider switch
    {
        _ when WantsPolygon && Object.IsStatic => null,
        Colliders.Circle or Colliders.Poly or Colliders.PolyAndCircle =>
            Object.Add(new CircleCollider2D { Offset = rect.Center, Radius = (radius > 0 ? radius : UnmeasuredRadius) * Size }),
        Colliders.Box or Colliders.PolyAndBox => Object.Add(new BoxCollider2D { Offset = rect.Center, Size = rect.Size * Size }),
        _ => null,
    };
}
