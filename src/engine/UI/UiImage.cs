namespace Kestrune.Engine;

public enum ImageFit
{
    Stretch,

    /// <summary>As large as fits without distortion, placed by the rectangle's pivot.</summary>
    KeepAspect,

    /// <summary>The sprite's borders keep their size and only its middle stretches.</summary>
    NineSlice,
}

/// <summary>Fills its object's rectangle with a sprite, or with plain colour when it has none.</summary>
public sealed class UiImage : Component, ICanvasItem
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public ImageFit Fit;

    /// <summary>Canvas units for each texel of a nine-sliced border.</summary>
    public float BorderScale = 1;

    public bool IsRaycastTarget = true;

    Mesh? mesh;
    (Rect, Vector2, Sprite?, ImageFit, float) shapeOfMesh;

    bool ICanvasItem.IsRaycastTarget => IsRaycastTarget;

    void ICanvasItem.Draw(in Matrix4x4 localToScreen, Color tint, List<DrawCall> calls)
    {
        if (Color.A <= 0 || Transform is not UiRect { Area: { Width: > 0, Height: > 0 } } rect) return;

        var sprite = Sprite.IfAlive();
        var shape = (rect.Area, rect.Pivot, sprite, Fit, BorderScale);
        mesh ??= new() { Name = Name };
        if (shape != shapeOfMesh) Shape(mesh, rect, sprite);
        shapeOfMesh = shape;

        calls.Add(new(mesh, SpriteRenderer.DefaultMaterial, localToScreen)
        {
            Tint = Color * tint,
            MainTexture = sprite?.Texture,
        });
    }

    void Shape(Mesh target, UiRect rect, Sprite? sprite)
    {
        var (area, uv) = (rect.Area, sprite?.UVRect ?? Rect.Unit);
        if (sprite is not null && Fit == ImageFit.NineSlice)
        {
            Slice(target, area, sprite);
            return;
        }

        if (sprite is not null && Fit == ImageFit.KeepAspect)
        {
            var size = sprite.Rect.Size * MathF.Min(area.Width / sprite.Rect.Width, area.Height / sprite.Rect.Height);
            area = new(-rect.Pivot * size, size);
        }
        FillGrid(target, [area.Min, area.Max], [uv.Min, uv.Max]);
    }

    void Slice(Mesh target, Rect area, Sprite sprite)
    {
        Vector2 low = new(sprite.Border.X, sprite.Border.Y), high = new(sprite.Border.Z, sprite.Border.W);
        Vector2 textureSize = sprite.Texture.Size;
        var uv = sprite.UVRect;

        // Borders that do not fit shrink alike on both axes, so round corners stay round.
        var room = area.Size / (low + high);
        float scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        FillGrid(
            target,
            [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max],
            [uv.Min, uv.Min + low / textureSize, uv.Max - high / textureSize, uv.Max]);
    }

    /// <summary>Makes the grid whose columns stand at the x of the cuts and whose rows lie at their y.</summary>
    static void FillGrid(Mesh target, ReadOnlySpan<Vector2> cuts, ReadOnlySpan<Vector2> uvCuts)
    {
        int cells = cuts.Length - 1;
        var quads = new QuadWriter(target, cells * cells);
        for (int row = 0; row < cells; row++)
        {
            for (int column = 0; column < cells; column++) quads.Add(Cell(cuts, column, row), Cell(uvCuts, column, row));
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromEdges(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
}
