using Kestrune.Common;
using Kestrune.Visuals;

namespace Kestrune.Grid.Tests;

/// <summary>The sources, pictures and blobs that grid components are set up with.</summary>
public static class Props
{
    /// <summary>A source whose vertices lie at whole x and y from the origin, with texture coordinates over 0..1.</summary>
    public static MeshRenderer Sheet(int columns, int rows) =>
        Sheet(new(columns, rows), uv => (uv * new Vector2(columns - 1, rows - 1)).WithZ(0));

    /// <summary>A source with a vertex for each texture coordinate of an even grid.</summary>
    public static MeshRenderer Sheet(Int2 size, Func<Vector2, Vector3> surface)
    {
        var uvs = Each(size, (x, y) => new Vector2(x, y) / (size - new Int2(1, 1)));
        var mesh = new Mesh();
        mesh.UVs.Set(uvs);
        mesh.Vertices.Set([.. uvs.Select(surface)]);
        mesh.SetTriangles([.. Each(size - new Int2(1, 1), (x, y) => x + size.X * y)
            .SelectMany(i => (int[])[i, i + size.X, i + size.X + 1, i, i + size.X + 1, i + 1])]);
        mesh.RecalculateNormals();
        return new SceneObject("Sheet") { IsActive = false }.Add(new MeshRenderer { Mesh = mesh, Material = new(Shader.Lit) });
    }

    /// <summary>A sprite on an inactive object. Its pixels run row by row from the bottom.</summary>
    public static PureSprite Picture(int width, params Color32[] pixels)
    {
        var owner = new SceneObject("Picture") { IsActive = false };
        owner.Add(new SpriteRenderer { Sprite = new(Texture2D.FromPixels(width, pixels.Length / width, pixels)) });
        return owner.Add<PureSprite>();
    }

    public static PureSprite Picture(Int2 size, Func<int, int, Color32> pixelAt) => Picture(size.X, Each(size, pixelAt));

    public static PureSprite Mask(int width, params int[] alphas) =>
        Picture(width, [.. alphas.Select(alpha => new Color32(255, 255, 255, (byte)alpha))]);

    /// <summary>A blob of curves that is centred on its position.</summary>
    public static GridBlob Blob(Transform? parent, Vector3 size, Curve profile)
    {
        var owner = new SceneObject("Blob", parent);
        var shape = owner.Add(new GridBlobShape
        {
            Type = GridBlobShape.Types.Curves,
            ZShapeByX = profile,
            ZShapeByY = profile,
            ShapeOffsetToTransformPos = new(0.5f),
        });
        return owner.Add(new GridBlob { Shape = shape, ShapeSize = size, Pos = new(0.5f, 0.5f, 0) });
    }

    static T[] Each<T>(Int2 size, Func<int, int, T> valueAt) =>
        [.. Enumerable.Range(0, size.X * size.Y).Select(i => valueAt(i % size.X, i / size.X))];
}
