/*
 * Checks the meshes that a MeshSprite builds, along two routes. Outlines in Texels, given or
 * written by the circle methods, become vertices, coordinates and triangles in one go; shapes can
 * also be added one at a time between PrepareMeshForCreating and FinishMesh. FaceType decides how
 * outline points are joined, and FaceVisibility which sides get triangles. Most tests start from
 * Loaded, whose 200 × 100 texture turns texels into texture coordinates.
 */
using static Kestrune.Visuals.MeshSprite;

namespace Kestrune.Visuals.Tests;

public sealed class MeshSpriteTests : SpriteFixture
{
    /// <summary>
    /// Builds a new array on each call, so a test may change its points without touching another's.
    /// Texels count downwards from the top left corner.
    /// </summary>
    static Vector2[] Oblong => [new(0, 0), new(200, 0), new(200, 100), new(0, 100)];

    [Fact]
    public void TexelsLandUprightAndMapOntoTheMaterialsTexture()
    {
        var sprite = Loaded(new() { Texels = Oblong, HasColorOnVertices = true, shaderColor1 = Red });

        var mesh = sprite.MeshRenderer!.Mesh!;
        // With the pivot in the middle and 100 texels to a unit, texel (200, 0) lands at ((200 -
        // 100) / 100, (50 - 0) / 100) = (1, 0.5). The y axis is turned over, for the coordinates
        // as well.
        Assert.Equal([new(-1, 0.5f, 0), new(1, 0.5f, 0), new(1, -0.5f, 0), new(-1, -0.5f, 0)], mesh.Vertices.ToArray());
        Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new(0, 0)], mesh.UVs.ToArray());
        Assert.Equal([Red, Red, Red, Red], mesh.Colors.ToArray());
        Assert.Equal(("Shape-mesh", -Vector3.UnitZ), (mesh.Name, mesh.Normals[0]));
        Assert.Same(sprite.DefaultMaterial, sprite.MeshRenderer.Material);
    }

    [Fact]
    public void ScalesOffsetsAndGivenCoordinatesApply()
    {
        var mesh = Loaded(new()
        {
            Texels = Oblong,
            TexelsPerUnit = 0,
            Pivot = new(0.25f, 1),
            VerticesScale = new(2, 3),
            VerticesOffset = new(1, 2, 3),
            TextureSizeForTexels = new(400, 0),
            TexelsOffset = new(15, 10),
            TexelsScale = new(0.5f, 0.25f),
            UVs = [new(7, 8)],
            HasComplexUVs = true,
        }).Mesh!;

        // The pivot is taken on the outline, 200 × 100, and lies at texel (50, 100). With 0 texels
        // per unit nothing is divided: (200 - 50) × 2 + 1 = 301 and (100 - 0) × 3 + 2 = 302.
        Assert.Equal(new(301, 302, 3), mesh.Vertices[1]);
        Assert.Equal(new(7, 8, 0, 0), mesh.WideUVChannel(0)[0]);
        // Only the first point has a given coordinate, so the second is worked out. Texels are
        // scaled about the pivot and then moved: 50 + 150 × 0.5 + 15 = 140, over 400 is 0.35; 100
        // - 100 × 0.25 + 10 = 85, and 1 - 85 / 100 = 0.15. The height of 0 falls back to the
        // texture's 100.
        Near.Equal(new Vector4(0.35f, 0.15f, 0, 0), mesh.WideUVChannel(0)[1]);
        Assert.Equal((0, 4), (mesh.UVs.Count, mesh.WideUVChannel(1).Count));
    }

    /// <summary>
    /// Convex outlines are filled in a zigzag from both ends, concave ones are taken as ready
    /// triangles of three points, and bands as pairs across the strip. Points left over are
    /// dropped: two of the eight in the concave case. A back side swaps the last two corners, so
    /// 013 becomes 031, and Both lists the front sides first.
    /// </summary>
    [Theory]
    [InlineData(FaceTypes.Convex, FaceVisibilities.Front, 6, "015 145 124 234")]
    [InlineData(FaceTypes.Convex, FaceVisibilities.Front, 5, "014 134 123")]
    [InlineData(FaceTypes.Convex, FaceVisibilities.Back, 4, "031 132")]
    [InlineData(FaceTypes.Convex, FaceVisibilities.Both, 4, "013 123 031 132")]
    [InlineData(FaceTypes.Concave, FaceVisibilities.Front, 8, "012 345")]
    [InlineData(FaceTypes.Band, FaceVisibilities.Front, 6, "102 123 324 345")]
    [InlineData(FaceTypes.Band, FaceVisibilities.Front, 5, "102 123 324")]
    public void PointsAreJoinedByTheFaceType(FaceTypes type, FaceVisibilities visibility, int count, string expected)
    {
        // The points are all zero, since only the order of the indices is looked at.
        var sprite = Loaded(new() { Texels = new Vector2[count], FaceType = type, FaceVisibility = visibility });
        sprite.CreateMesh();

        Assert.Equal(expected, Triangles(sprite));
    }

    /// <summary>
    /// The first FinishMesh handles the quad and the second only triangle 456. Turning the earlier
    /// ones again would make the quad face forwards, or double it once more with Both.
    /// </summary>
    [Theory]
    [InlineData(FaceVisibilities.Back, "021 032 465")]
    [InlineData(FaceVisibilities.Both, "012 023 021 032 456 465")]
    public void FinishingAgainTurnsOnlyTheNewTriangles(FaceVisibilities visibility, string expected)
    {
        var sprite = Loaded(new() { FaceVisibility = visibility });

        sprite.PrepareMeshForCreating();
        sprite.AddQuadToMesh(default, default, default, default, default, default, Red);
        sprite.FinishMesh();
        sprite.AddTriangleToMesh(default, default, default, default, default, Red);
        sprite.FinishMesh();

        Assert.Equal(expected, Triangles(sprite));
    }

    [Fact]
    public void AddedShapesKeepTheirCornersTogetherAndCanBeMoved()
    {
        var sprite = Loaded(new() { HasColorOnVertices = true });
        Vector3 a = new(1), b = new(2), c = new(3), d = new(4);
        int quad = sprite.AddQuadToMesh(d, d, d, d, new(1, 2), new(3, 4), Red, Green, Blue, Color.White);
        int triangle = sprite.AddTriangleToMesh(d, d, d, new(5, 6), new(7, 8), Red, Green, Blue);
        sprite.FinishMesh();

        // Corners are passed in rows, a and b and then c and d, but stored around the edge as a,
        // b, d, c. Colours follow the same swap.
        sprite.ChangeQuadVerticesOnMesh(quad, a, b, c, d);
        sprite.ChangeTriangleVerticesOnMesh(triangle, a, b, c);
        // The triangle is last and has three vertices, so a quad there would run past the end.
        // That call and the one with -1 change nothing.
        sprite.ChangeQuadVerticesOnMesh(triangle, d, d, d, d);
        sprite.ChangeTriangleVerticesOnMesh(-1, d, d, d);
        // Changes wait in the sprite until RefreshMeshVertices hands them to the mesh.
        Assert.Equal(d, sprite.Mesh!.Vertices[0]);
        sprite.RefreshMeshVertices();

        Assert.Equal([a, b, d, c, a, b, c], sprite.Mesh.Vertices.ToArray());
        Assert.Equal([new(1, 2), new(3, 2), new(3, 4), new(1, 4), new(5, 6), new(7, 6), new(5, 8)], sprite.Mesh.UVs.ToArray());
        Assert.Equal([Red, Green, Color.White, Blue, Red, Green, Blue], sprite.Mesh.Colors.ToArray());
    }

    [Fact]
    public void TheMeshIsReusedUntilItsSpriteGoes()
    {
        var sprite = Loaded(new() { Texels = Oblong });
        var mesh = sprite.Mesh!;

        // Keeps the present coordinates, so the corner moved to 400 still maps to 1 and not to 400
        // / 200 = 2.
        sprite.StoreUVs();
        sprite.Texels[1].X = 400;
        sprite.ConstructMesh();
        // Two points make no triangle, so CreateMesh leaves the earlier mesh as it was.
        sprite.Texels = new Vector2[2];
        sprite.CreateMesh();
        Assert.Equal((new Vector3(2, 0.5f, 0), Vector2.One), (mesh.Vertices[1], mesh.UVs[1]));

        Toolkit.DestroyComponent(sprite);
        Step();
        Assert.Equal((false, null), (mesh.IsAlive(), sprite.MeshRenderer!.Mesh));
    }

    /// <summary>
    /// The size of 0.5 spans 100 × 50 texels around (100, 50). Angle 0 is on the left and 90 at the
    /// greater y. Equal angles mean a full turn, and a last angle below the first runs on past 360,
    /// so 180 to 90 covers 270 degrees. A resolution of 2 gives a rectangle here, 0 a single point
    /// and -1 none.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, new float[] { 50, 25, 150, 25, 150, 75, 50, 75 })]
    [InlineData(4, 0, 0, new float[] { 50, 50, 100, 75, 150, 50, 100, 25, 50, 50 })]
    [InlineData(4, 0, 360, new float[] { 50, 50, 100, 75, 150, 50, 100, 25, 50, 50 })]
    [InlineData(3, 180, 90, new float[] { 150, 50, 100, 25, 50, 50, 100, 75 })]
    [InlineData(0, 90, 180, new float[] { 100, 75 })]
    [InlineData(-1, 0, 0, new float[0])]
    public void ACircleWritesItsOutline(int resolution, float firstAngle, float lastAngle, float[] texels)
    {
        var sprite = Loaded(new() { TextureSizeForTexels = new(200, 100) });

        sprite.CreateCircle(resolution, firstAngle, lastAngle, new(0.5f, 0.5f, 0), new(0.5f));

        Assert.Equal(texels, sprite.Texels.SelectMany(texel => new[] { MathF.Round(texel.X, 2), MathF.Round(texel.Y, 2) }));
        Assert.Equal(sprite.Texels.Length >= 3, sprite.Mesh is not null);
    }

    /// <summary>
    /// Points come in pairs, outer then inner, so 8 steps need 9 pairs. The first coordinate runs
    /// across the band, 0.1 to 0.6, and the second along it, 0.2 to 0.4; with no steps it stays at
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(8, 18, 18, 0.4f)]
    [InlineData(2, 8, 10, 0.4f)]
    [InlineData(0, 2, 2, 0.2f)]
    public void ABandHasAnInnerEdgeAndItsOwnCoordinates(int resolution, int texels, int uvs, float lastV)
    {
        var sprite = Loaded(new() { TextureSizeForTexels = new(200, 100), FaceType = FaceTypes.Band });

        // 30 texels wide: more than the vertical radius.
        sprite.CreateCircleOrBand(resolution, 0, 0, new(0.5f, 0.5f, 0.15f), new(0.5f), new(0.1f, 0.2f), new(0.5f, 0.2f));

        Assert.Equal((texels, uvs), (sprite.Texels.Length, sprite.UVs.Length));
        Near.Equal(new Vector2(80, 50), sprite.Texels[1]);
        Near.Equal(new Vector2(0.1f, 0.2f), sprite.UVs[0]);
        Near.Equal(new Vector2(0.6f, lastV), sprite.UVs[^1]);
    }

    /// <summary>
    /// A full turn shares its seam: 4 columns and 2 rows need 4 points on the equator and 2 poles.
    /// Angles are cut to 360 and 0 to 180, and an end of 0 or below the start means a full turn.
    /// Too few rows or columns are raised to 2. The half turn stays open, so it has 3 points in
    /// each of 2 rings and one pole.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 180, 2, 6, 8)]
    [InlineData(400, 4, -5, 200, 0, 6, 8)]
    [InlineData(180, 1, 0, 90, 2, 7, 6)]
    [InlineData(-1, 3, 45, 135, 2, 9, 12)]
    public void ASphereSharesItsPolesAndItsSeam(
        float xMax, int columns, float yMin, float yMax, int rows, int vertices, int triangles)
    {
        var sprite = Loaded(new());

        sprite.CreateSphere(0, xMax, columns, yMin, yMax, rows, Vector3.One, default, default, Vector2.One, uvIsFlat: false);

        Assert.Equal((vertices, triangles), (sprite.Mesh!.Vertices.Count, sprite.Mesh.SubMesh(0).Count / 3));
    }

    [Theory]
    [InlineData(false, 1.6f)]
    [InlineData(true, 0.1f)]
    public void ASphereFacesOutwardsAndIsRebuiltFromItsFields(bool isFlat, float u)
    {
        var (sprite, center) = (Loaded(new()), new Vector3(10, 20, 30));

        sprite.CreateSphere(0, 0, 4, 0, 180, 2, new(1, 2, 3), center, new(0.1f, 0.2f), new(2, 4), isFlat);
        var mesh = sprite.Mesh!;
        Near.Equal(center + new Vector3(0, 0, 3), mesh.Vertices[1]);
        // The rebuild works from the stored fields, which give a depth of 1 where the call had 3;
        // height and centre stay.
        sprite.CreateMesh();

        Near.Equal(center + new Vector3(0, 2, 0), mesh.Vertices[0]);
        Near.Equal(center + new Vector3(0, 0, 1), mesh.Vertices[1]);
        Near.Equal(Vector3.UnitX, mesh.Normals[2]);
        // Halfway down, the second coordinate is 0.2 + 0.5 × 4 = 2.2.
        Near.Equal(new Vector2(u, 2.2f), mesh.UVs[2]);
    }

    [Fact]
    public void ASpriteMeshCopiesThePictureBelowIt()
    {
        var copier = new SceneObject("Copier").Add(new SpriteMesh { HasFilter = true });
        Assert.Equal((null, null), (copier.RefreshMesh(), copier.Object.Get<MeshRenderer>()));

        NewSprite(copier).Sprite = new(new Texture2D(4, 4), new(2, 0, 2, 4), Vector2.Zero, pixelsPerUnit: 2);
        var mesh = copier.RefreshMesh()!;

        // The picture is 2 × 4 pixels at 2 to a unit, hence 1 × 2 units, and starts at pixel 2 of
        // 4, hence 0.5.
        Assert.Equal(("PureSprite-mesh", new Vector3(1, 2, 0), new Vector2(0.5f, 0)), (mesh.Name, mesh.Bounds.Max, mesh.UVs[0]));
        Assert.Same(mesh, copier.Object.Get<MeshRenderer>()!.Mesh);
    }

    static MeshSprite Loaded(MeshSprite sprite)
    {
        // Set before loading, because the texture's size is needed as soon as a mesh is built.
        sprite.DefaultMaterial = new(Shader.Sprite) { MainTexture = new Texture2D(200, 100) };
        return new SceneObject("Shape").Add(sprite).LoadIt<MeshSprite>();
    }

    /// <summary>
    /// Indices are joined without a separator, so the result is readable only for meshes of up to
    /// ten vertices.
    /// </summary>
    static string Triangles(MeshSprite sprite) =>
        string.Join(' ', sprite.Mesh!.GetTriangles().Chunk(3).Select(t => string.Concat(t)));
}
