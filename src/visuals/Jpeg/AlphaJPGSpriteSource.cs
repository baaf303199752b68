namespace Kestrune.Visuals;

/// <summary>Describes the image of an <see cref="AlphaJPGSprite"/>, and the sprite that is cut from it.</summary>
public class AlphaJPGSpriteSource
{
    /// <summary>Nothing is loaded until this is set.</summary>
    public bool IsDefined;

    /// <summary>Sprites of one path show one image.</summary>
    public string? TexturePath;

    public int SpriteIDInTexture = -1;

    /// <summary>The image's size in pixels, before any change to powers of two.</summary>
    public int TextureWidth, TextureHeight;

    public Rect TextureRect = Rect.Unit;
    public Vector2 Pivot = new(0.5f);
    public bool IsMipMap = true;
    public bool IsLinearColorSpace;

    /// <summary>In shares of the picture, so the default will not do: the whole picture is <see cref="Rect.Unit"/>.</summary>
    public Rect SpriteRect = new(0, 0, 100, 100);

    public float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;
    public uint Extrude = 1;
    public SpriteMeshType MeshType = SpriteMeshType.Tight;
    public Vector4 Border;
}
