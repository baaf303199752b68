/*
 * Turns the sprite's JPEG asset, and its alpha asset if there is one, into a texture. The manager
 * calls CreateManagedTexture when its record for the image has no live texture, and stores the
 * result there. Without alpha, the loader makes the texture directly; with alpha, the pixels are
 * decoded into the manager's shared buffers, merged, and uploaded to a static or new texture.
 */
using System.Diagnostics;
using static System.FormattableString;

namespace Kestrune.Visuals;

public partial class AlphaJPGSprite
{
    /// <summary>Decodes the image into a new or a static texture. Null, with sizes of -1, if it is missing or broken.</summary>
    /// <param name="isExitedWithLog">Has no effect.</param>
    public Texture2D? CreateManagedTexture(out int loadedWidth, out int loadedHeight, bool isExitedWithLog)
    {
        (loadedWidth, loadedHeight) = (NoSize, NoSize);
        if (!HasImage) return null;

        long start = Stopwatch.GetTimestamp();
        var alpha = TextureAlphaAsset.IfAlive();
        var texture = alpha is null ? DecodeOpaque(TextureRGBAsset) : DecodeWithAlpha(TextureRGBAsset, alpha);
        if (texture is null) return null;

        // An opaque texture may be padded, so its picture's size is worked out; with alpha, the
        // texture is made at the picture's size and all of it counts.
        texture.Wrap = TextureWrap.Clamp;
        (loadedWidth, loadedHeight) = alpha is null ? GetUsefulSize(texture.Size) : texture.Size;
        string ending = alpha is null ? ", loaded through texture." : ", decoded, converted.";
        LogDecoding(start, texture, new(loadedWidth, loadedHeight), ending);
        return texture;
    }

    void LogDecoding(long start, Texture2D texture, Int2 loaded, string ending)
    {
        if (!World.IsPlaying || Globals.Singleton is not { xIsConsole: true }) return;

        long milliseconds = (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        string sizes = Invariant($", texture size:{texture.Width}x{texture.Height}, loaded:{loaded.X}x{loaded.Y}");
        Log.Info(Invariant($"AlphaJPGSprite:TEXTURE loaded in {milliseconds}ms:{texture.Name}{sizes}{ending}"));
    }

    /// <summary>
    /// This path never uses a static texture, so success also clears the sprite's static
    /// identifier.
    /// </summary>
    Texture2D? DecodeOpaque(DataAsset jpeg) =>
        TextureX.TryDecodeJPG(out var texture, jpeg.Bytes, Source.IsMipMap, Source.IsLinearColorSpace)
            ? ClaimAsPrivate(texture)
            : Toolkit.DestroyObject(texture);

    /// <summary>Padding to powers of two leaves the picture at the source's size; only scaling down changes that.</summary>
    Int2 GetUsefulSize(Int2 textureSize)
    {
        // Both must be given; if either is 0, the size is derived below.
        if (TextureOriginalWidth > 0 && TextureOriginalHeight > 0) return new(TextureOriginalWidth, TextureOriginalHeight);

        var source = new Int2(Source.TextureWidth, Source.TextureHeight);
        // Repeats the scaling on the source's size: down first, then up. Only an exact match with
        // the texture proves that it was scaled, and the picture is then the size before
        // enlarging.
        bool isScaledDown = TextureX.GetSizeOfScaleDownToPOT(out int width, out int height, source.X, source.Y)
            && TextureX.GetSizeOfEnlargedToPOT(out int potWidth, out int potHeight, width, height)
            && textureSize == new Int2(potWidth, potHeight);
        return isScaledDown ? new(width, height) : source;
    }

    Texture2D? DecodeWithAlpha(DataAsset jpeg, DataAsset alpha)
    {
        // The decoder writes into the manager's buffers, where the engine's loader would allocate.
        bool useDecoder = !string.IsNullOrEmpty(StaticTextureID) || Globals.PlatformQuality.IsLow;
        var (width, height) = (Source.TextureWidth, Source.TextureHeight);

        var picture = new TextureXBitmap(Manager.GetLoadingPixels(width, height), width, height, hasAlpha: true);
        if (!TextureX.TryDecodeJPG(ref picture, jpeg.Bytes, useDecoder)) return null;

        // A name with both marks counts as a mask; with neither, the alpha asset is ignored.
        if (alpha.Name.Contains(AlphaJPGManager.TexturePNGExt))
        {
            // The mask needs its own buffer because the picture's pixels are still in use.
            var mask = new TextureXBitmap(Manager.GetLoadingAlphaPixels(width, height), width, height, hasAlpha: false);
            if (!TextureX.TryDecodeJPG(ref mask, alpha.Bytes, useDecoder)) return null;
            AlphaChannel.ApplyMask(picture, mask);
        }
        else if (alpha.Name.Contains(AlphaJPGManager.TextureAlphaPackExt))
        {
            AlphaChannel.ApplyStream(picture, alpha.Bytes);
        }

        // Asked for only after decoding has succeeded, so a broken image does not make the manager
        // forget what a static texture holds.
        var texture = GetTextureFor(picture);
        Upload(picture, texture);
        return texture;
    }

    /// <summary>The static texture, if there is one of the picture's size; otherwise a new one.</summary>
    Texture2D GetTextureFor(TextureXBitmap picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var (isMipMap, isLinear) = (Source.IsMipMap, Source.IsLinearColorSpace);
        var reused = Manager.GetStaticTexture(StaticTextureID, width, height, picture.HasAlpha, isMipMap, isLinear);
        // A static texture keeps its first size: one made at 256 by 256 is passed over for a 128
        // by 128 picture, which gets a new texture.
        if (!reused.IsAlive() || reused.Size != new Int2(width, height))
            return ClaimAsPrivate(TextureX.CreateTexture2D(width, height, picture.HasAlpha, isMipMap, isLinear));

        Manager.ForgetImageIn(reused);
        return reused;
    }

    /// <summary>
    /// The name matches the manager's key for the image, such as "a.jpg (loaded)" for an asset
    /// named "a.jpg".
    /// </summary>
    Texture2D ClaimAsPrivate(Texture2D texture)
    {
        texture.Name = GetTextureName() ?? "";
        StaticTextureID = null;
        return texture;
    }

    /// <summary>
    /// Copies row by row through a buffer that may be longer than a row, so the target rectangle
    /// sets the width. Apply runs once, after the last row.
    /// </summary>
    void Upload(TextureXBitmap picture, Texture2D texture)
    {
        var block = Manager.GetBlockPixels32(picture.Width, 1);
        for (int row = 0; row < picture.Height; row++)
        {
            picture.Pixels.AsSpan(row * picture.Width, picture.Width).CopyTo(block);
            texture.SetPixels(new(0, row, picture.Width, 1), block);
        }
        texture.Apply();
    }
}
