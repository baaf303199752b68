/*
 * Turns the map sprite into a textured copy of a material or, for the other map types, into a
 * table of the opaque stretch of each pixel row. CreateMesh calls LoadMap first, because
 * ApplyMaterial reads the material and the spiral reads the table through RangeAt. IsMapLoaded
 * guards both, so changed crop or mirror settings take effect only after DeleteMap has cleared it.
 */
namespace Kestrune.Meshes;

public partial class MeshCreator
{
    /// <summary>
    /// Equal ends make RingsAlong skip the ring, which leaves a gap in the strip.
    /// </summary>
    static readonly Vector2 EmptyRange = new(0.5f, 0.5f);

    Color32[]? mapPixels;
    Int2 mapPixelSize;

    /// <summary>For each row, where its opaque pixels begin and end, as shares of the width.</summary>
    Vector2[]? mapPixelLineRanges;

    Material? mapMaterial;

    public bool IsMapLoaded { get; set; }

    bool HasPixelRect => MapPixelRect is { Width: > 0, Height: > 0 };

    public void LoadMap(bool isReloading)
    {
        if (isReloading || !MapSprite.IsAlive()) DeleteMap();
        if (IsMapLoaded || !MapSprite.IsAlive()) return;

        // Set before the texture is checked, so a sprite without one is not tried again at each
        // build; RangeAt then finds no rows.
        IsMapLoaded = true;
        if (MapSprite.SpriteTexture is not { } texture) return;

        if (MapType == MapTypes.MainTex)
        {
            mapMaterial = MaterialShowing(texture);
            return;
        }

        (mapPixels, mapPixelSize) = ReadPixels(texture);
        // Chunk throws on a size of 0, which an empty cut would give it.
        mapPixelLineRanges = mapPixels.Length == 0 ? [] : [.. mapPixels.Chunk(mapPixelSize.X).Select(OpaqueRangeOf)];
    }

    public void DeleteMap() => (IsMapLoaded, mapPixelSize, mapPixels, mapPixelLineRanges) = (false, default, null, null);

    Material? MaterialShowing(Texture2D texture)
    {
        if (MapMaterial.IfAlive()?.Copy() is not { } material) return null;

        material.MainTexture = texture;
        if (!HasPixelRect) return material;

        material.Properties.SetTextureOffset(Material.MainTextureName, MapPixelRect.Min / texture.Size);
        material.Properties.SetTextureScale(Material.MainTextureName, MapPixelRect.Size / texture.Size);
        return material;
    }

    /// <summary>
    /// MapPixelRect is cut last, so it counts pixels of the cropped, switched and mirrored block,
    /// not of the texture.
    /// </summary>
    PixelBlock ReadPixels(Texture2D texture)
    {
        var (left, right) = WithinFrame(MapRelativeRect.X, MapRelativeRect.XMax, texture.Width);
        var (bottom, top) = WithinFrame(MapRelativeRect.Y, MapRelativeRect.YMax, texture.Height);
        var block = new PixelBlock(texture.Pixels.ToArray(), texture.Size).Cut(IntRect.FromEdges(left, bottom, right, top));
        if (IsMapXYSwitched) block = block.Transposed();
        if (IsMapXMirrored) block = block.MirroredInX();
        if (IsMapYMirrored) block = block.MirroredInY();
        if (!HasPixelRect) return block;

        var (x, y, width, height) = MapPixelRect;
        return block.Cut(new((int)x, (int)y, Math.Min(block.Size.X, (int)width), Math.Min(block.Size.Y, (int)height)));
    }

    /// <summary>Of a line of pixels that reaches from one place to another, those between 0 and 1.</summary>
    static (int First, int End) WithinFrame(float from, float to, int count)
    {
        // From -0.5 to 1.5 over 100 pixels, each overhang is 0.5 * 100 / 2 = 25, which leaves 25
        // to 75. A default rect has no overhang and keeps them all.
        return (from < 0 ? PixelsIn(-from) : 0, to > 1 ? count - PixelsIn(to - 1) : count);

        int PixelsIn(float overhang) => Maths.Clamp(Maths.RoundToInt(overhang * count / (to - from)), 0, count);
    }

    static Vector2 OpaqueRangeOf(Color32[] row)
    {
        var (first, last) = (Array.FindIndex(row, pixel => pixel.A != 0), Array.FindLastIndex(row, pixel => pixel.A != 0));
        return first < 0 ? EmptyRange : new Vector2(first - 0.5f, last + 0.5f) / row.Length;
    }

    /// <summary>The shares of the width between which the strip lies at a texture coordinate.</summary>
    Vector2 RangeAt(float v)
    {
        if (!IsMapLoaded || MapType != MapTypes.LineRanges) return new(0, 1);
        if (mapPixelLineRanges is not { Length: > 0 and var height } ranges) return EmptyRange;

        // With 4 rows, 1.25 gives row 5: empty when clamped, else row 1.
        var row = (int)(v * height);
        if (IsMapClamped && (row < 0 || row >= height)) return EmptyRange;

        return ranges[Maths.Wrap(row, height)];
    }
}
