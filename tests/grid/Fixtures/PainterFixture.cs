namespace Kestrune.Grid.Tests;

/// <summary>A loaded painter with wipes and outlines, whose picture is a single row of four pixels.</summary>
public abstract class PainterFixture : GridFixture
{
    /// <summary>From the bottom up.</summary>
    protected static readonly Color[] Layers = [Red, Green, Blue];

    protected static readonly Rect LeftHalf = new(0, 0, 0.5f, 1), RightHalf = new(0.5f, 0, 0.5f, 1);

    protected PainterFixture() =>
        Painter = Loaded(new GridPainter { DefinedSize = new(4, 1), HasFading = true, HasOutline = true }, "Painter");

    protected GridPainter Painter { get; }

    protected Color32[] Shown => PixelsOn(Painter.CurrentMesh);

    protected int SurfaceQuads => Painter.CurrentMesh!.Mesh!.SubMesh(0).Count / 6;

    /// <summary>What a mesh's renderer really shows, whoever owns the texture.</summary>
    protected static Color32[] PixelsOn(GridPainterMesh? mesh, string property = "_MainTex") =>
        (mesh!.Renderer!.Material!.Properties.GetTexture(property) as Texture2D)?.Pixels.ToArray() ?? [];

    /// <summary>Sets the painter up on a flat sheet of 9 by 9 vertices, one unit apart.</summary>
    protected void Paint(bool isDirect = true, int layers = 3) =>
        Painter.Setup(Props.Sheet(9, 9), new(9, 9), default, default, isDirect, Layers[..layers], [new(Shader.Lit)]);

    protected void Paint(MeshRenderer source, Int2 size, Vector3 normal = default, Vector3 point = default) =>
        Painter.Setup(source, size, normal, point, isDirectLayersMode: true, Layers, [new(Shader.Lit)]);

    /// <summary>A place whose mask is one row of bytes; without any, it is opaque.</summary>
    protected GridPainterPlace Place(Rect rect, params int[] row) =>
        Place(rect, row is [] ? Props.Mask(1, 255) : Props.Mask(row.Length, row), GridPainter.LineDirs.XP);

    protected GridPainterPlace Place(Rect rect, AnySprite mask, GridPainter.LineDirs dir) =>
        Assert.IsType<GridPainterPlace>(Painter.AddPlace(rect, mask, default, null, dir));

    protected void Cut(Rect rect, params int[] row) => Painter.CutPlace(Place(rect, row), isFadingRequested: false);
}
