/*
 * Builds five mesh sprites and three Bezier paths in code once the scene has started. Build only
 * sets up the camera, the light and a Modeller, whose OnStarted then calls the Show methods.
 * Shapes go through Shape and Place, which load the sprite. Paths go through Path, which hands
 * over the points without building a mesh, so that each caller can still change them before it
 * calls ConstructMesh itself.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Visuals.MeshSprite;

namespace Kestrune.Scenes;

/// <summary>Mesh sprites along the top, and Bezier paths below. Their shader hides every face that is turned away.</summary>
public sealed class MeshShapesScene : TestScene
{
    const int PictureSide = 128;

    public override Int2 Size => new(900, 540);

    /// <summary>
    /// Null until the Modeller has started, as are Road and Tube, so read them only after the first
    /// frame.
    /// </summary>
    public BezierMeshSprite Ribbon { get; private set; } = null!;

    public BezierMeshSprite Road { get; private set; } = null!;

    public BezierMeshSprite Tube { get; private set; } = null!;

    /// <summary>The middles of the top row's cells: outline, triangles, disc, ring and sphere.</summary>
    public static Vector3 Cell(int index) => new(-6.4f + 3.2f * index, 2.9f, 0);

    protected override void Build()
    {
        Hub(new PureCamera());
        Stage.Sun(35, 30);
        new SceneObject("Modeller").Add(new Modeller(this));
    }

    /// <summary>
    /// Without a texture the material leaves MainTexture null, as the ribbon does, which takes its
    /// colours from its points instead.
    /// </summary>
    static Material OneSided(Texture2D? texture = null) =>
        new(AnySprite.GetShaderOfShaderType(AnySprite.ShaderTypes.TransparentUnlitMesh)!) { MainTexture = texture };

    static Texture2D Quarters() =>
        Picture(PictureSide, PictureSide, (x, y) => (Color32)QuarterAt(x >= PictureSide / 2, y >= PictureSide / 2));

    /// <summary>
    /// One pixel wide, with 32 rows to a stripe. A count of 9 gives 288 rows that begin and end
    /// with the even colour; the same colour twice gives a plain fill.
    /// </summary>
    static Texture2D Stripes(int count, Color even, Color odd) =>
        Picture(1, 32 * count, (_, y) => (Color32)(y / 32 % 2 == 0 ? even : odd));

    /// <summary>
    /// The sprite gets its object and position before LoadIt runs, and what LoadIt returns is
    /// passed on, so callers can go on to shape a loaded sprite.
    /// </summary>
    static T Place<T>(T sprite, string caption, Vector3 position, float captionDrop) where T : AnySprite
    {
        Caption(caption, position - captionDrop * Vector3.UnitY, size: 0.32f);
        new SceneObject(caption).Add(sprite).Transform.LocalPosition = position;
        return sprite.LoadIt<T>();
    }

    /// <summary>
    /// 128 texels at 128 / 2.4 = 53.3 texels per unit make a shape 2.4 units wide, which leaves 0.8
    /// between cells that are 3.2 apart. A material the caller has set is kept; the others get the
    /// four-coloured picture.
    /// </summary>
    static MeshSprite Shape(int cell, string caption, MeshSprite sprite)
    {
        (sprite.TexelsPerUnit, sprite.TextureSizeForTexels) = (PictureSide / 2.4f, new(PictureSide));
        sprite.DefaultMaterial ??= OneSided(Quarters());
        return Place(sprite, caption, Cell(cell), captionDrop: 1.7f);
    }

    static void ShowShapes()
    {
        Shape(0, "Outline", new() { Texels = [new(32, 8), new(96, 8), new(128, 64), new(96, 120), new(32, 120), new(0, 64)] });
        // Two triangles that meet at (64, 64) like an hourglass. Both run the same way round, so
        // they face the same way; reversing one would turn it away and the shader would hide it.
        Shape(1, "Triangles", new()
        {
            FaceType = FaceTypes.Concave,
            HasComplexUVs = true,
            Texels = [new(0, 0), new(128, 0), new(64, 64), new(64, 64), new(128, 128), new(0, 128)],
        });
        Shape(2, "Disc", new() { FaceVisibility = FaceVisibilities.Back }).CreateCircle(64, 0, 360, Vector3.One, new(0.5f));

        var striped = OneSided(Stripes(9, Coral, Color.White));
        Shape(3, "Band", new() { FaceType = FaceTypes.Band, FaceVisibility = FaceVisibilities.Both, DefaultMaterial = striped })
            .CreateCircle(48, 135, 45, new(1, 1, 0.2f), new(0.5f));

        var sphere = Shape(4, "Sphere", new() { DefaultMaterial = new(Shader.Lit) { MainTexture = Quarters() } });
        sphere.CreateSphere(0, 0, 48, 0, 180, 24, new(1.2f), default, Vector2.One, -Vector2.One, uvIsFlat: true);
    }

    /// <summary>
    /// IsCreatingAtStart is off because the points are not final yet: callers set colours and
    /// widths or delete a line first. Nothing is drawn for a path until its caller has run
    /// ConstructMesh.
    /// </summary>
    static BezierMeshSprite Path(string caption, float x, BezierMeshSprite sprite, params Vector2[] points)
    {
        (sprite.PointsDefined, sprite.IsCreatingAtStart) = ([.. points.Select(p => new BezierPoint { P = p.WithZ(0) })], false);
        Place(sprite, caption, new(x, -1.9f, 0), captionDrop: 2.4f).CreateHandles(0.39f, isOnlyOnDirtyLines: false);
        return sprite;
    }

    void ShowRibbon()
    {
        Ribbon = Path(
            "Bezier band", -5.4f, new() { DefaultMaterial = OneSided(), IsColored = true, ResolutionBendMin = 0.001f },
            new(-2, -1.2f), new(-0.9f, 1.2f), new(0.9f, -1.2f), new(2, 1.2f));
        (Color, float)[] looks = [(Coral, 0.05f), (Gold, 0.6f), (Teal, 0.6f), (Indigo, 0.05f)];
        // Zip pairs points and looks by position and stops at the shorter list, so a fifth point
        // would need a fifth look. The points are objects, so writing to them here changes the
        // ones the ribbon holds.
        foreach (var (node, (color, width)) in Ribbon.PointsDefined.Zip(looks))
        {
            (node.Color, node.Size) = (color, new(width));
        }
        Ribbon.ConstructMesh();
    }

    void ShowRoad()
    {
        // Opaque white only in the two middle columns, and there only in every other block of 16
        // rows: 640 rows make 20 dashes and 20 gaps. The rest has alpha 0, so the first material
        // shows through.
        var dashes = Picture(16, 640, (x, y) => new(255, 255, 255, x is 7 or 8 && y / 16 % 2 == 0 ? byte.MaxValue : default));
        var road = new BezierMeshSprite { DefaultMaterial = OneSided(Stripes(1, Indigo, Indigo)), Material2 = OneSided(dashes) };
        (road.HasLineSeperatedMesh, road.MeshLayerName, road.Size) = (true, "Segments", new(0.6f));
        Road = Path(
            "Two materials, and a break", 0, road,
            new(-0.4f, -1.4f), new(-1.7f, 0), new(0, 1.4f), new(1.7f, 0), new(0.4f, -1.4f));
        // Deleted after Path has supplied the points and before the mesh is built, so that
        // ConstructMesh leaves the break out.
        Road.DeleteLine(2);
        Road.ConstructMesh();
    }

    void ShowTube()
    {
        var tube = new BezierMeshSprite { Type = BezierMeshSprite.Types.Cubic, Size = new(0.55f), shaderColor1 = Teal };
        tube.DefaultMaterial = Stage.Lit(Color.White);
        Tube = Path("Bezier tube", 5.4f, tube, new(-1.9f, -1.2f), new(-0.8f, 1), new(0.8f, -0.9f), new(1.9f, 1.2f));
        // The tilt turns the tube out of the picture's plane, so that its roundness shows under
        // the light.
        Tube.Transform.LocalEulerAngles = new(35, 20, 0);
        Tube.ConstructMesh();
    }

    /// <summary>Sprites load only once the hub is there, so the shapes wait for the first frame.</summary>
    sealed class Modeller(MeshShapesScene scene) : Component
    {
        protected override void OnStarted()
        {
            ShowShapes();
            scene.ShowRibbon();
            scene.ShowRoad();
            scene.ShowTube();
        }
    }
}
