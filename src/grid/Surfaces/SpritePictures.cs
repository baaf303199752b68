using Kestrune.Visuals;

namespace Kestrune.Common;

/// <summary>Sprites that are never shown and serve only for their pixels.</summary>
static class SpritePictures
{
    public static Texture2D? TextureOf(AnySprite? sprite) => sprite.IfAlive()?.SpriteTexture;

    /// <summary>Loads the sprite, leaves its object inactive, and returns its texture.</summary>
    public static Texture2D? LoadHidden(AnySprite? sprite)
    {
        if (!sprite.IsAlive()) return null;

        sprite.Object.IsActive = true;
        sprite.LoadAllComponents();
        sprite.Object.IsActive = false;
        return sprite.SpriteTexture;
    }

    /// <summary>One value for each pixel of a block, row by row.</summary>
    public static T[] Read<T>(Texture2D texture, IntRect block, Func<Color32, T> valueOf)
    {
        if (block.IsEmpty) return [];

        var values = new T[block.Size.Area];
        for (int y = block.Y, i = 0; y < block.YMax; y++)
        {
            foreach (var pixel in texture.Pixels.Slice(block.X + texture.Width * y, block.Width)) values[i++] = valueOf(pixel);
        }
        return values;
    }
}
