/*
 * Checks the spiral that MeshCreator builds as a strip of rings, with four vertices to a ring, two
 * for each face of the sheet. Tests set the creator's properties and then call Build, which
 * creates the mesh again and returns it; the first test lets a world step do this. A map sprite,
 * made by UseMap from rows of text, can limit each ring to its opaque pixels or serve as the
 * texture instead. Counts of vertices and triangles show how many rings and separate strips came
 * out.
 */
using Kestrune.Visuals;
using static Kestrune.Meshes.MeshCreator;

namespace Kestrune.Meshes.Tests;

public sealed class SpiralTests : IDisposable
{
    readonly TestWorld world = new();
    readonly MeshCreator creator = new SceneObject("Roll").Add(new MeshCreator { Type = Types.SpiralRoll });

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheDefaultSpiralEndsAtTheOriginWithOneFaceOnEachHalfOfTheTexture()
    {
        // The counter is static and shared by the creators, so it is set here to make the name
        // predictable.
        MeshUniqueNameCounter = 7;
        (creator.MeshRotation, creator.MeshScale, creator.SpiralSideShiftByLength) = (new(0, 0, 60), new(2), 0.25f);

        world.Step();

        var (mesh, holder) = (creator.Mesh!.Mesh!, creator.Mesh.Transform);
        Assert.Equal(("Spiral-7", 8, "mesh", new Vector3(2)), (mesh.Name, MeshUniqueNameCounter, holder.Name, holder.LocalScale));
        // Twelve rings of four vertices make 48; the eleven gaps between them take two triangles
        // for each of two faces, 44.
        Assert.Equal((48, 48, 44), (mesh.Vertices.Count, mesh.Tangents.Count, new Surface(mesh).TriangleCount));
        Assert.Equal(60 - 53.66f, holder.LocalEulerAngles.Z, 0.01f);
        // Vertex 44 is the first of the twelfth and last ring, which lies on the axis without a
        // side shift.
        Near.Equal(new Vector3(0, 0, -0.5f), mesh.Vertices[44]);
        Assert.Equal(0.25f, mesh.Vertices[1].Z, 1e-5f);
        Near.Equal(-Vector3.UnitX, mesh.Normals[0], 0.25f);
        Near.Equal(Vector3.UnitX, mesh.Normals[2], 0.25f);
        // One face uses u from 0.03 to 0.47 and the other 0.53 to 0.97, so they keep a margin of
        // 0.03 from the middle and the borders. V runs from 1 on the first ring to 0 on the last.
        Assert.All(new[] { 0.47f, 0.03f, 0.53f, 0.97f }.Index(), u =>
        {
            Near.Equal(new Vector2(u.Item, 1), mesh.UVs[u.Index]);
            Near.Equal(new Vector2(u.Item, 0), mesh.UVs[44 + u.Index]);
        });
    }

    [Theory]
    [InlineData(2, 1, 1, 1, 2)] // Steps below the thresholds.
    [InlineData(5, 1, 1, 0, 1)]
    [InlineData(90, 1, 0, 0.9f, 6)] // Capped arcs.
    [InlineData(5, 0, 360, 0.1f, 3)] // Starts without a radius.
    [InlineData(0, 1, 1, 1, 1)]
    [InlineData(-5, 1, -1, 1, 1)]
    [InlineData(5, 0, 0, 1, 1)]
    [InlineData(5, 1, -30, 1, 4)] // Shrinks to nothing.
    public void ASpiralHasRingsAsFarAsItCanGrow(float angleStep, float radius, float growth, float length, int rings)
    {
        (creator.SpiralAngleStep, creator.SpiralLength) = (angleStep, length);
        creator.SpiralRadiusBaseAndStep = new(radius, growth);

        // The starting ring is there even when the spiral can't go on: a length of zero, an angle
        // step of zero or below, or neither radius nor growth gives four vertices.
        Assert.Equal(4 * rings, Build().Vertices.Count);
    }

    // The map's rows run from the first, and a ring's range is given in pixels of the map as it is finally used.
    [Theory]
    [InlineData("plain", 4, -0.5f, 1.5f)]
    [InlineData("mirrored in x", 4, 1.5f, 3.5f)]
    [InlineData("mirrored in y", 4, 2.5f, 3.5f)]
    [InlineData("switched and mirrored in x", 3, 1.5f, 2.5f)]
    [InlineData("cropped", 3, -0.5f, 1.5f)]
    [InlineData("pixel rectangle", 4, 0.5f, 1.5f)]
    [InlineData("wrapped far back", 4, 2.5f, 3.5f)]
    public void TheFirstRingSpansTheOpaquePixelsOfItsRow(string setting, int width, float low, float high)
    {
        UseMap("##..", ".##.", "...#");
        creator.IsMapXYSwitched = setting.StartsWith("switched", StringComparison.Ordinal);
        creator.IsMapXMirrored = setting.EndsWith("in x", StringComparison.Ordinal);
        creator.IsMapYMirrored = setting == "mirrored in y";
        if (setting == "cropped") creator.MapRelativeRect = Rect.FromEdges(-1 / 3f, -1, 1, 2);
        if (setting == "pixel rectangle") creator.MapPixelRect = new(2, 2, 9, 1);
        if (setting == "wrapped far back") creator.MaterialUVRect = new(0, -2.4f, 1, 1);
        creator.Size = new(1, 1, width);

        var mesh = Build();

        // Z is centred on zero, so half the width is added to get pixel numbers. Pixel n reaches
        // from n - 0.5 to n + 0.5: "##.." spans -0.5 to 1.5, and mirrored to "..##" it spans 1.5
        // to 3.5.
        Near.Equal(new Vector2(low, high), new Vector2(mesh.Vertices[0].Z, mesh.Vertices[1].Z) + new Vector2(width / 2f));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void EmptyRowsLeaveGapsAndAClampedMapDoesNotRepeat(bool isClamped, int strips)
    {
        UseMap("#", ".", "#", ".");
        (creator.IsMapClamped, creator.SpiralLength) = (isClamped, 1.4f);

        var mesh = Build();

        // A strip of r rings has 4r vertices and 4(r - 1) triangles, so each strip adds 4 to the
        // difference. A length of 1.4 passes rows 0 and 2 and, if the map repeats, row 0 again.
        Assert.Equal(strips, (mesh.Vertices.Count - new Surface(mesh).TriangleCount) / 4);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(-3, 1)]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    public void ACropThatLeavesNoPixelsGivesAnEmptyMesh(float x, float width)
    {
        UseMap("##", "##");
        creator.MapRelativeRect = new(x, 0, width, 1);

        Assert.Equal(0, Build().Vertices.Count);
    }

    [Fact]
    public void TheMapIsReadAgainOnlyWhenAskedFor()
    {
        UseMap("#");
        Build();
        // The sprite is taken away behind the creator's back. A plain build still uses the pixels
        // read before, and only a reload notices the loss and gives an empty mesh.
        creator.MapSprite!.Sprite = null;

        Assert.Equal(48, Build().Vertices.Count);
        Assert.Equal(0, Build(isReloading: true).Vertices.Count);

        creator.MapSprite = null;
        // Without any map the full spiral returns and the pixels read before are dropped.
        Assert.Equal((48, false), (Build().Vertices.Count, creator.IsMapLoaded));
    }

    [Fact]
    public void AMainTextureMapIsShownByACopyOfItsMaterialIfItHasOne()
    {
        UseMap("#...", "....");
        (creator.MapType, creator.MapPixelRect) = (MapTypes.MainTex, new(1, 1, 2, 1));
        // In this mode the map doesn't shape the mesh: all 48 vertices are there although one
        // pixel is opaque.
        Assert.Equal((48, null), (Build().Vertices.Count, creator.Mesh!.Material));

        creator.MapMaterial = new(Shader.Lit);
        Build(isReloading: true);

        var shown = creator.Mesh.Material!;
        Assert.Equal((creator.MapSprite!.SpriteTexture, null), (shown.MainTexture, creator.MapMaterial.MainTexture));
        // The rectangle starts at pixel (1, 1) of a 4 by 2 map and is 2 by 1 large, which gives
        // 1/4, 1/2, 2/4 and 1/2.
        Assert.Equal(new Rect(0.25f, 0.5f, 0.5f, 0.5f), shown.Properties.GetTiling("_MainTex"));
    }

    [Fact]
    public void OneColourTintsTheMaterialAndTwoShareATexture()
    {
        var (red, blue, material) = (new Color(1, 0, 0), new Color(0, 0, 1), new Material(Shader.Lit));
        (creator.Material, creator.Colours) = (material, [red]);
        Build();
        Assert.Equal((material, red, null), (creator.Mesh!.Material, material.Color, material.MainTexture));

        creator.Colours = [red, blue, Color.Black];
        Build();
        var pixels = ((Texture2D)material.MainTexture!).Pixels;
        // The tint has to return to white, or the red of the first build would stay on the
        // texture. The third colour has no part in the seam between pixels 47 and 48.
        Assert.Equal((Color.White, 1024, red, blue), (material.Color, pixels.Length, (Color)pixels[47], (Color)pixels[48]));
    }

    Mesh Build(bool isReloading = false)
    {
        creator.CreateMesh(isReloading);
        return creator.Mesh!.Mesh!;
    }

    void UseMap(params string[] rows)
    {
        // The rows are joined in the order given and must be equally long. An alpha of 1 out of
        // 255 is enough to count as opaque.
        Color32[] pixels = [.. string.Concat(rows).Select(mark => new Color32(9, 9, 9, mark == '#' ? (byte)1 : (byte)0))];
        var shown = new SpriteRenderer { Sprite = new(Texture2D.FromPixels(rows[0].Length, rows.Length, pixels)) };
        (creator.MapSprite, creator.MapType) = (new SceneObject("Map").Add(shown).Object.Add<PureSprite>(), MapTypes.LineRanges);
    }
}
