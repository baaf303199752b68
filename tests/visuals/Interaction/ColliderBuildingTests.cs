/*
 * Checks which colliders a ColliderInteractor builds, how the shape behind them is measured, and
 * which targets a holder finds around a point. Most targets come from AddRing, whose sprite has a
 * transparent border and a hole, so its rectangle, its outline and its visible texels all give
 * different answers. AddRing returns the target before its colliders are built, which lets a test
 * change its settings first. The colliders then come from loading the target, from StartColliders
 * or from a stepped frame.
 */
using static Kestrune.Visuals.ColliderInteractor;

namespace Kestrune.Visuals.Tests;

public sealed class ColliderBuildingTests : TestWorld
{
    readonly ColliderInteractorHolder holder;

    public ColliderBuildingTests() => holder = new SceneObject("Holder").Add<ColliderInteractorHolder>();

    /// <summary>
    /// A static target with a polygon uses that polygon directly and needs no other shape. On a
    /// target that can move, the polygon is disabled and a simple shape stands in front of it: a
    /// circle for Poly, or the one that the kind names.
    /// </summary>
    [Theory]
    [InlineData(Colliders.Circle, true, typeof(CircleCollider2D), null)]
    [InlineData(Colliders.Box, false, typeof(BoxCollider2D), null)]
    [InlineData(Colliders.Poly, false, typeof(CircleCollider2D), false)]
    [InlineData(Colliders.PolyAndCircle, true, null, true)]
    [InlineData(Colliders.PolyAndBox, false, typeof(BoxCollider2D), false)]
    [InlineData(Colliders.None, false, null, null)]
    public void ATargetBuildsTheCollidersOfItsKind(Colliders kind, bool isStatic, Type? shape, bool? isPolygonEnabled)
    {
        var target = AddRing(kind, isStatic: isStatic).LoadIt<ColliderInteractor>();

        Assert.Equal((shape, isPolygonEnabled), (target.ShapeCollider?.GetType(), target.PolyCollider?.IsEnabled));
    }

    /// <summary>
    /// Each object sits at x = 10 with scale 2, so an area of 3 by 4 becomes 6 by 8, with half its
    /// diagonal, 5, as the radius. The polygon's radius is the distance to its farthest corner, 1 *
    /// 2 = 2, and it is measured even though it is disabled. The sprite is shifted by its pivot,
    /// and the UI rectangle lies around its centre. With nothing to measure the result is zero at
    /// the world's origin.
    /// </summary>
    [Theory]
    [InlineData("surface", 10, 0, 6, 8, 5)]
    [InlineData("polygon", 8, -2, 4, 4, 2)]
    [InlineData("sprite", 10, -4, 6, 8, 5)]
    [InlineData("mesh", 10, 0, 6, 8, 5)]
    [InlineData("ui", 7, -4, 6, 8, 5)]
    [InlineData("nothing", 0, 0, 0, 0, 0)]
    public void AShapeIsMeasuredInTheWorld(string kind, float x, float y, float width, float height, float radius)
    {
        var area = new Rect(0, 0, 3, 4);
        var source = new SceneObject(kind, transform: kind == "ui" ? new UiRect { Size = area.Size } : null);
        source.Transform.SetLocalPose(new(10, 0, 0), Quaternion.Identity, new(2));
        source.Add<Component>(kind switch
        {
            "surface" => new RectSurface { Rect = area },
            "polygon" => new PolygonCollider2D { Paths = [[new(-1, 0), new(0, 1), new(1, 0), new(0, -1)]], IsEnabled = false },
            "sprite" => new SpriteRenderer { Sprite = new(new(8, 8), area with { X = 2 }, new(0, 0.5f), 1) },
            "mesh" => new MeshRenderer { Mesh = Shapes.Quad(area, Rect.Unit) },
            _ => new RectSurface(),
        });

        SeekWorldRectAndRadiusOf(source, out var rect, out float measuredRadius);

        Near.Equal(new Rect(x, y, width, height), rect);
        Assert.Equal(radius, measuredRadius, 0.0001f);
    }

    /// <summary>
    /// The sprite is 5 units wide and its visible ring 3, so a Size of 2 gives 10 or 6. The
    /// object's scale of 3 and its position must not enter, because the collider's size and offset
    /// are local to it.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 6)]
    public void ABoxIsFittedToTheSpritesRectangleOrToItsOutline(bool isMeasuringSizeOnPoly, float side)
    {
        var target = AddRing(Colliders.Box);
        (target.Size, target.Transform.LocalScale, target.Transform.LocalPosition) = (2, new(3), new(7, 7, 0));

        target.StartColliders(isMeasuringSizeOnPoly);

        var box = Assert.IsType<BoxCollider2D>(target.ShapeCollider);
        Near.Equal(new Rect(Vector2.Zero, new(side)), new(box.Offset, box.Size));
        // The outline is needed just for measuring, so no polygon may stay behind on a target that
        // asked for a box.
        Assert.Null(target.Object.Get<PolygonCollider2D>());
    }

    [Fact]
    public void WithNothingToMeasureACircleIsHalfItsSizeAroundTheWorldsOrigin()
    {
        var target = new SceneObject().Add(new ColliderInteractor { Collider = Colliders.Circle, Size = 3 });
        target.Transform.LocalPosition = new(4, 0, 0);
        target.LoadComponent();

        // The measured area is empty and lies at the world's origin, so the centre ignores the
        // object's x of 4, and the radius is Size alone: 3 / 2 = 1.5.
        var circle = Assert.IsType<CircleCollider2D>(target.ShapeCollider);
        Assert.Equal((Vector2.Zero, 1.5f), (circle.WorldCenter, circle.Radius));
    }

    /// <summary>
    /// The ring covers 0.5 to 1.5 from the centre, so 1 is on it, 0.495 is just inside the hole but
    /// within the tolerance, and 0 is clearly in the hole. There PolyAndBox is hit by its box but
    /// not by its polygon, so it comes after Box although it is nearer. At 2 just the box around
    /// the whole sprite is left.
    /// </summary>
    [Theory]
    [InlineData(1, "Poly PolyAndBox Box Static")]
    [InlineData(0.495f, "Poly PolyAndBox Box Static")]
    [InlineData(0, "Box PolyAndBox")]
    [InlineData(2, "Box")]
    public void SureHitsComeFirstAndEachGroupRunsFromFrontToBack(float x, string found)
    {
        AddRing(Colliders.Box, z: 3);
        AddRing(Colliders.PolyAndBox, z: 2);
        AddRing(Colliders.Poly, z: 1);
        AddRing(Colliders.Poly, z: 0, isStatic: true).Name = "Static";
        AddRing(Colliders.Poly, z: 0).AreCollidersAlwaysEnabled = true;
        // This target lies on a layer outside the mask set below, so it must not appear in a
        // result although it is at the front.
        AddRing(Colliders.Circle, z: 0).Object.Layer = 4;
        holder.InteractiveLayerMask = LayerMask.Of(0);
        Step();

        Assert.Equal(found, string.Join(' ', holder.CollectInteractorsAround(new(x, 0, 0)).Select(target => target.Name)));
        Assert.Equal(5, holder.Interactors.Count);
    }

    [Fact]
    public void ATracedPolygonCoversExactlyTheVisibleTexels()
    {
        const int Side = 12;
        // The upper bound is exclusive for integers, so each texel's alpha is either 0 or 1.
        Color32[] pixels =
            [.. Enumerable.Range(0, Side * Side).Select(_ => (Color32)new Color(1, 1, 1, World.Random.Range(0, 2)))];
        // A static owner gets its polygon enabled, without a simpler shape in front of it.
        var owner = new SceneObject { IsStatic = true };
        var sprite = new Sprite(Texture2D.FromPixels(Side, Side, pixels), new(0, 0, Side, Side), Vector2.Zero, 1);
        owner.Add(new SpriteRenderer { Sprite = sprite, FlipX = true });

        var polygon = owner.Add<ColliderInteractor>().LoadIt<ColliderInteractor>().PolyCollider!;

        // The pivot is at the lower left corner and the sprite is flipped, so it extends towards
        // negative x. Texel 13 is column 1, row 1, and its centre is at (-1.5, 1.5).
        Assert.All(pixels, (pixel, i) => Assert.Equal(pixel.A > 0, polygon.Contains(new(-(i % Side + 0.5f), i / Side + 0.5f))));
    }

    /// <summary>A sprite 5 units wide that shows a square ring: 3 units wide, with a hole of 1.</summary>
    ColliderInteractor AddRing(Colliders kind, float z = 0, bool isStatic = false)
    {
        // The larger of the column and row distances from the middle texel decides: 0 is the hole,
        // 1 the ring and 2 the clear border. Index 6 is column 1, row 1, at distance 1, and is
        // therefore white.
        Color32[] pixels = [.. Enumerable.Range(0, 25)
            .Select(i => (Color32)(Math.Max(Math.Abs(i % 5 - 2), Math.Abs(i / 5 - 2)) == 1 ? Color.White : Color.Clear))];
        var owner = new SceneObject(kind.ToString(), holder.Transform) { IsStatic = isStatic };
        owner.Transform.LocalPosition = new(0, 0, z);
        owner.Add(new SpriteRenderer { Sprite = new(Texture2D.FromPixels(5, 5, pixels), pixelsPerUnit: 1) });
        return owner.Add(new ColliderInteractor { Collider = kind });
    }
}
