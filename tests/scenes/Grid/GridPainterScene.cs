/*
 * Builds a dome whose painted layers can be cut away place by place, and a bowl-shaped hole beside
 * it. Both start as a square sheet from Cap, which a limit plane at RimZ cuts to a circle, and
 * AddRim covers the cut edge. AddPlaces draws a mask and an outline for each place from signed
 * distance functions and registers them with the painter. At run time Scraper casts a ray from the
 * pointer, outlines the place it hits and, on a click, starts a wipe that it then advances frame
 * by frame.
 */
using Kestrune.Common;
using Kestrune.Grid.Tests;
using static Kestrune.Common.GridPainter;

namespace Kestrune.Scenes;

/// <summary>A dome of three layers, whose places outline under the pointer and wipe away on a click, beside a hole.</summary>
public sealed class GridPainterScene : TestScene
{
    public static readonly Color Wall = Color.Hex(0xEDE4D6), Bowl = Color.Hex(0x8C7BE0);
    /// <summary>
    /// From the bottom layer to the top one, the order in which the tests index them.
    /// </summary>
    public static readonly Color[] Layers = [Color.Hex(0xFFC93C), Color.Hex(0xF2545B), Color.Hex(0x1FA8A0)];
    public static readonly Vector3 DomeCentre = new(-1.25f, 0, RimZ), HoleCentre = new(2.35f, 0, RimZ);

    /// <summary>The plane that cuts both square grids round. It lies beyond z = 0, where the wipe's rays start.</summary>
    const float RimZ = 2;

    const float DomeRadius = 2, DomeHeight = 0.8f, HoleRadius = 1.1f;
    const int PictureSide = 512;

    /// <summary>A grid reaches this many radii from its centre.</summary>
    const float Overhang = 1.05f;

    static readonly Int2 GridSize = new(41, 41);

    public override Int2 Size => new(800, 500);

    public GridPainter Painter { get; private set; } = null!;

    public GridHole Hole { get; private set; } = null!;

    /// <summary>The heart in the middle, then the stars and discs around it.</summary>
    public List<GridPainterPlace> Places { get; } = [];

    /// <summary>The point of the dome that has this x and y.</summary>
    public static Vector3 OnDome(Vector2 point) =>
        point.WithZ(RimZ - DomeHeight * (1 - Vector2.DistanceSquared(point, DomeCentre.XY) / (DomeRadius * DomeRadius)));

    protected override void Build()
    {
        Stage.Camera(new(0.6f, 0.9f, -7.5f), new(0.1f, 0, RimZ), fieldOfView: 29).Background = Wall;
        Stage.Sun(pitch: 35, yaw: 30).ShadowSoftness = 0.15f;
        // The hole is deepest at RimZ + 0.5, so the wall has to stand further back than that or it
        // would show inside the bowl.
        Stage.Show(Stage.Square(20), Stage.Lit(Wall, glossiness: 0), new(0, 0, RimZ + 0.55f)).CastsShadows = false;
        BuildDome();
        BuildHole();
    }

    void BuildDome()
    {
        // The sheet serves three times: as the painter's source, as the backing's mesh and as the
        // collider that the pointer's ray hits.
        var source = Cap(DomeCentre, DomeRadius, DomeHeight);
        Painter = new SceneObject("Painter").Add(new GridPainter
        {
            DefinedSize = new(PictureSide, PictureSide),
            LayerAlphaBits = 8,
            NormalOffset = 1,
            NormalForce = 1.2f,
            HasShadow = true,
            ShadowColour = new(0, 0, 0, 0.35f),
            ShadowOffset = new(-3, 3),
            DefaultMaterial = new(GridShaders.Surface),
            HasFading = true,
            FadingDefaultMaterial = new(GridShaders.Wipe),
            HasOutline = true,
            OutlineDefaultMaterial = new(GridShaders.Outline),
            OutlineMeshOffset = new(0, 0, -0.01f),
        }).LoadIt<GridPainter>();
        // Setup goes before the lines that use the outline mesh and the painter's size. Its plane
        // is the one that the backing gets below, so both are cut to the same circle.
        Painter.Setup(source, GridSize, Vector3.UnitZ, DomeCentre, isDirectLayersMode: true, Layers, [source.Material!]);
        Painter.OutlineMesh!.Renderer!.SortingOrder = 1;
        AddPlaces();

        // The layers' shadows let this show through.
        var backing = new Material(GridShaders.Map) { Color = Color.Hex(0x30142C) };
        GridShaders.SetLimit(backing, DomeCentre, Vector3.UnitZ);
        // A hair behind the painted surface, as z grows away from the camera, so that the two
        // don't fight for the same depth. The pointer's hits use x and y alone, so the shift
        // doesn't matter to them.
        var behind = DomeCentre + new Vector3(0, 0, 0.01f);
        Stage.Show(source.Mesh!, backing, behind).Object.Add(new MeshCollider { Mesh = source.Mesh });

        var bead = Stage.Show(Shapes.Sphere(0.06f), Stage.Lit(Color.White, glossiness: 0.7f)).Object;
        Painter.Object.Add(new Scraper { Painter = Painter, Bead = bead });
        AddRim(DomeCentre, DomeRadius);
    }

    void AddPlaces()
    {
        // The outline picture starts fully transparent and has the painter's size. It is set
        // before the places bring their own outlines.
        Painter.SetOutline(Props.Picture(Painter.Size, (_, _) => default));
        // Centres and sides are fractions of the picture: a side of 0.34 is 174 of 512 pixels.
        AddPlace(new(0.5f), 0.34f, Heart, LineDirs.XP);
        for (int i = 0; i < 8; i++)
        {
            // Eight places at steps of 45 degrees, starting on the right. Even i gives a star and
            // odd i a disc, and i / 2 gives each star the same direction as the disc after it.
            // With the heart at index 0 of Places, the stars have the odd indices and the discs
            // the even ones from 2 on.
            var centre = new Vector2(0.5f) + Toolkit.Rotate2D(45 * i, new(0.32f, 0));
            if (i % 2 == 0) AddPlace(centre, 0.24f, Star, (LineDirs)(i / 2));
            else AddPlace(centre, 0.15f, point => point.Length() - 0.8f, (LineDirs)(i / 2));
        }
    }

    /// <param name="distance">From the shape's edge, negative inside, for points of -1..1 across the place.</param>
    void AddPlace(Vector2 centre, float side, Func<Vector2, float> distance, LineDirs dir)
    {
        int pixels = Maths.RoundToInt(side * PictureSide);
        var rect = new Rect(centre - new Vector2(side / 2), new(side));
        // The alpha falls from 1 at one pixel inside the edge to 0 at one pixel outside, with 0.5
        // on the edge itself, which smooths it.
        var mask = Props.Picture(new(pixels, pixels), (x, y) => White(0.5f - PixelsOutside(x, y) / 2));
        // A line around the shape: full from 0.8 to 3.2 pixels outside the edge, fading to nothing
        // at -0.2 and 4.2.
        var outline = Props.Picture(new(pixels, pixels), (x, y) => White(2.2f - MathF.Abs(PixelsOutside(x, y) - 2)));
        Places.Add(Painter.AddPlace(rect, mask, rect, outline, dir)!);

        // Samples at the pixel's centre, scaled to -1..1. The result is multiplied by pixels / 2,
        // because the place is 2 units across, so the distance comes back in pixels.
        float PixelsOutside(int x, int y) => distance(new Vector2(x + 0.5f, y + 0.5f) * 2 / pixels - Vector2.One) * pixels / 2;

        static Color32 White(float alpha) => (Color32)(Color.White with { A = alpha });
    }

    /// <summary>Two strokes that widen from the tip to the lobes.</summary>
    static float Heart(Vector2 point)
    {
        // Taking the absolute x folds the left half onto the right one, so a single stroke from
        // the tip to one lobe draws both.
        Vector2 tip = new(0, -0.66f), lobe = new(0.38f, 0.32f), mirrored = point with { X = MathF.Abs(point.X) };
        return TaperedStroke(mirrored, tip, 0.08f, lobe, 0.47f);
    }

    /// <summary>
    /// The smallest of the distances to five rays is the distance to their union. The rays reach
    /// 0.78 + 0.07 = 0.85, which leaves room for the outline within the place.
    /// </summary>
    static float Star(Vector2 point) => Enumerable.Range(0, 5)
        .Min(ray => TaperedStroke(point, default, 0.34f, Toolkit.Rotate2D(72 * ray, new(0, 0.78f)), 0.07f));

    /// <summary>
    /// The signed distance to a stroke with round ends whose radius changes evenly from one end to
    /// the other. The ends must differ, or the length of 0 is divided by, and they must lie further
    /// apart than their radii differ, or the square root below fails.
    /// </summary>
    static float TaperedStroke(Vector2 point, Vector2 from, float fromRadius, Vector2 to, float toRadius)
    {
        float length = Vector2.Distance(from, to), taper = (toRadius - fromRadius) / length;
        var direction = (to - from) / length;
        float along = Vector2.Dot(point - from, direction), aside = Vector2.Distance(point, from + direction * along);
        // Finds the circle on the axis whose edge is nearest. On a tapered stroke that isn't the
        // one level with the point but one shifted towards the thick end: a star's ray has a taper
        // of about -0.35, so the shift is 0.37 of the distance aside, back to the centre. The
        // clamp makes the ends round.
        float nearest = Maths.Clamp(along + aside * taper / MathF.Sqrt(1 - taper * taper), 0, length);
        return Vector2.Distance(point, from + direction * nearest) - fromRadius - taper * nearest;
    }

    void BuildHole()
    {
        // The negative height turns the dome inside out: the middle lies 0.5 behind the rim and
        // the corners come forward. The plane's normal is therefore the opposite of the dome's, as
        // the side it points to is cut away.
        var source = Cap(HoleCentre, HoleRadius, height: -0.5f);
        source.Material = new(GridShaders.Map) { Color = Bowl };
        source.Material.Properties.Set("_Glossiness", 0.6f);
        GridShaders.SetLimit(source.Material, HoleCentre, -Vector3.UnitZ);

        Hole = new SceneObject("Hole").Add<GridHole>().LoadIt<GridHole>();
        Hole.Setup(source, GridSize, -Vector3.UnitZ, HoleCentre, [Bowl], [source.Material]);
        AddRim(HoleCentre, HoleRadius);
    }

    /// <summary>A square of a paraboloid that crosses the rim's plane at the radius.</summary>
    static MeshRenderer Cap(Vector3 centre, float radius, float height)
    {
        var cap = Props.Sheet(GridSize, uv =>
        {
            // Runs from -1.05 to 1.05, so the sheet goes a little past the rim, where z is 0. For
            // the dome, z is -0.8 in the middle and about 0.96 in the corners, which the limit
            // plane removes.
            var point = (uv * 2 - Vector2.One) * Overhang;
            return (point * radius).WithZ(height * (point.LengthSquared() - 1));
        });
        cap.Transform.Position = centre;
        return cap;
    }

    static void AddRim(Vector3 centre, float radius)
    {
        const float Thickness = 0.07f;

        // uv.Y goes round the tube's section and uv.X round the ring. The signs of the two turns
        // decide which way the triangles face, so reversing one alone would turn the ring inside
        // out.
        var ring = Props.Sheet(new(97, 13), uv =>
        {
            var section = Toolkit.Rotate2D(360 * uv.Y, new(-Thickness, 0));
            return Toolkit.Rotate2D(-360 * uv.X, new(radius + section.X, 0)).WithZ(section.Y);
        });
        Stage.Show(ring.Mesh!, Stage.Lit(Color.Hex(0xFFF8EC), glossiness: 0.6f), centre);
    }

    /// <summary>The painter's owner: it turns the pointer into outlines and wipes, and leads a bead along each wipe.</summary>
    sealed class Scraper : Component
    {
        const float TouchRadius = 0.05f;

        /// <summary>World units per second.</summary>
        const float WipeSpeed = 2;

        public GridPainter Painter = null!;
        public SceneObject Bead = null!;

        /// <summary>
        /// The place that is outlined now, and the one clicked last. The latter is kept after its
        /// wipe has ended, and both may be null.
        /// </summary>
        GridPainterPlace? hovered, wiped;

        protected override void OnFrame()
        {
            // Comes before the click is read, so that a click cuts what is under the pointer in
            // this frame.
            Hover(PlaceUnderPointer());
            if (hovered is not null && World.Input.WentDown(MouseButton.Left))
            {
                // Ends a wipe that is still running before the next begins, so quick clicks leave
                // no place half cut. On the first click wiped is still null.
                Painter.FinishCutOnPlace(wiped);
                Painter.CutPlace(wiped = hovered, isFadingRequested: true);
            }

            // The wipe advances before the bead is placed, so the bead sits on the edge as it is
            // drawn in this frame. The bead shows as long as the painter finds a point for it.
            if (Painter.IsFading) Wipe();
            Bead.IsActive = Painter.CalculateTopPointOnFadingCutPlace(out _, out var onMask, out _, wiped, Painter.FadingRatio);
            Bead.Transform.Position = onMask;
        }

        GridPainterPlace? PlaceUnderPointer()
        {
            var ray = Camera.Main!.RayThroughScreen(World.Input.PointerPosition);
            // Null when the ray hits nothing, for instance on the bare wall.
            return World.CastRay(ray, out RayHit hit) ? Painter.GetPlaceAt(hit.Point.XY, TouchRadius) : null;
        }

        void Hover(GridPainterPlace? place)
        {
            // The outlines are redrawn on a change alone, not in every frame. The old place is
            // switched off before the new one is switched on, and the refresh then takes in both
            // changes.
            if (place == hovered) return;

            Painter.SetPlaceOutline(hovered, enabled: false, transparency: 0);
            Painter.SetPlaceOutline(hovered = place, enabled: true, transparency: 1);
            Painter.RefreshOutlineOnPlaces(isForced: false);
            Painter.ShowOutlineMesh(place is null ? 0 : 1);
        }

        void Wipe()
        {
            // Dividing by the wipe's length turns a speed in world units into a share of the
            // whole: a length of 2 takes one second, a length of 1 half of that. At a ratio of 1
            // the cut is finished and IsFading ends.
            Painter.FadeCutOnPlace(wiped, Painter.FadingRatio + WipeSpeed * World.Time.Delta / Painter.FadingLength);
            if (Painter.FadingRatio >= 1) Painter.FinishCutOnPlace(wiped);
        }
    }
}
