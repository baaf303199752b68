namespace Kestrune.Visuals;

/// <summary>The texture of one image, shared by all the sprites that show it.</summary>
public class AlphaJPGManagerTexture
{
    /// <summary>What the texture is shared under: two images of one name count as the same.</summary>
    public string Name = "";

    /// <summary>Its place in <see cref="AlphaJPGManager.ManagedTextures"/>.</summary>
    public int Index = -1;

    /// <summary>Null until the image is decoded. It is kept when its last sprite goes.</summary>
    public Texture2D? Texture;

    /// <summary>The part of the texture that holds the picture, in texels.</summary>
    public int LoadedWidth, LoadedHeight;

    public int SpriteCounter;
}
