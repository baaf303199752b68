namespace Kestrune.Engine;

public enum SpriteMeshType { FullRect, Tight }

/// <summary>A rectangle of a texture with a size in the world.</summary>
/// <param name="rect">In texels.</param>
/// <param name="pivot">The point that sits at the object's origin, 0..1 across the rectangle.</param>
public sealed class Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit) : Asset
{
    public const float DefaultPixelsPerUnit = 100;

    /// <summary>The whole texture, centred.</summary>
    public Sprite(Texture2D texture, float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(texture, new(0, 0, texture.Width, texture.Height), new(0.5f), pixelsPerUnit) { }

    public Texture2D Texture => texture;

    public Rect Rect => rect;

    public Vector2 Pivot => pivot;

    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>The left, bottom, right and top edges, in texels, that keep their size when the sprite is nine-sliced.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The outline that its maker asked for. The renderer draws the whole rectangle, which looks the same.</summary>
    public SpriteMeshType MeshType { get; init; }

    /// <summary>The room, in texels, that a tight outline should leave around the picture.</summary>
    public uint Extrude { get; init; }

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect UVRect => new(rect.Min / texture.Size, rect.Size / texture.Size);

    /// <summary>The rectangle in the object's own units.</summary>
    public Rect LocalRect => new(-pivot * rect.Size / pixelsPerUnit, rect.Size / pixelsPerUnit);

    public Bounds Bounds => new(LocalRect.Center.WithZ(0), LocalRect.Size.WithZ(0));

    internal Mesh Quad => field ??= Shapes.Quad(LocalRect, UVRect);
}
