namespace Kestrune.Engine;

/// <summary>A texture whose pixels can be read and written. Writes show once they are applied.</summary>
public sealed class Texture2D : Texture
{
    Color32[] pixels = [];
    IntRect written, applied;

    /// <param name="hasAlpha">Without alpha, every pixel is opaque whatever is written to it.</param>
    /// <param name="isLinear">The pixels are data, such as normals, and not sRGB colours.</param>
    public Texture2D(int width, int height, bool hasAlpha = true, bool hasMipMaps = false, bool isLinear = false)
    {
        (HasAlpha, HasMipMaps, IsLinear) = (hasAlpha, hasMipMaps, isLinear);
        Resize(width, height);
    }

    public static Texture2D White => field.IfAlive() ?? (field = NewWhite());

    public bool HasAlpha { get; private set; }

    public bool HasMipMaps { get; }

    public bool IsLinear { get; }

    /// <summary>A chain of mip maps adds a third.</summary>
    public override long MemorySize => HasMipMaps ? base.MemorySize * 4 / 3 : base.MemorySize;

    /// <summary>The number of levels, from the picture itself down to a single pixel; 1 without mip maps.</summary>
    public int MipCount => HasMipMaps ? int.Log2(Math.Max(Width, Height)) + 1 : 1;

    /// <summary>Rises with every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Row by row from the bottom: index = x + y × width.</summary>
    public ReadOnlySpan<Color32> Pixels => pixels;

    public static Texture2D FromPixels(int width, int height, ReadOnlySpan<Color32> pixels, bool hasMipMaps = false)
    {
        var texture = new Texture2D(width, height, hasMipMaps: hasMipMaps);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Gives the texture another size and clears it.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        pixels = new Color32[checked(width * height)];
        if (!HasAlpha) MakeOpaque(pixels);
        (written, applied) = (new(0, 0, width, height), default);
    }

    /// <summary>
    /// Takes the size, format and pixels of a PNG or JPEG file and applies them. A broken file changes nothing.
    /// </summary>
    public bool TryLoadImage(ReadOnlySpan<byte> file)
    {
        if (ImageCodec.Decode(file, out var image) != DecodeResult.Success) return false;

        SetSize(image.Width, image.Height);
        (pixels, HasAlpha) = (image.Pixels, image.HasAlpha);
        (written, applied) = (new(0, 0, Width, Height), default);
        Apply();
        return true;
    }

    public void SetPixels(ReadOnlySpan<Color32> source) => SetPixels(new(0, 0, Width, Height), source);

    /// <summary>Writes a block from rows of the block's width. The source may be longer than the block needs.</summary>
    public void SetPixels(IntRect block, ReadOnlySpan<Color32> source)
    {
        if (block.IsEmpty) return;
        if (block.X < 0 || block.Y < 0 || block.XMax > Width || block.YMax > Height)
            throw new ArgumentOutOfRangeException(nameof(block), $"The block {block} leaves a texture of {Size}.");
        ArgumentOutOfRangeException.ThrowIfLessThan(source.Length, block.Width * block.Height);

        for (int row = 0; row < block.Height; row++)
        {
            var target = pixels.AsSpan(block.X + (block.Y + row) * Width, block.Width);
            source.Slice(row * block.Width, block.Width).CopyTo(target);
            if (!HasAlpha) MakeOpaque(target);
        }
        written = written.Including(block);
    }

    public void Apply()
    {
        (applied, written) = (applied.Including(written), default);
        Version++;
    }

    /// <summary>Hands the pixels over without copying them, and leaves the texture one cleared pixel.</summary>
    public Color32[] TakePixels()
    {
        var taken = pixels;
        Resize(1, 1);
        return taken;
    }

    /// <summary>For the graphics: the block that has been applied since they last asked.</summary>
    public IntRect TakeAppliedBlock()
    {
        var block = applied;
        applied = default;
        return block;
    }

    /// <summary>
    /// A copy of one level's pixels. Each level has half the size of the one before, rounded down but at least 1.
    /// </summary>
    public Color32[] ReadMipLevel(int level, out Int2 size)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)level, (uint)MipCount, nameof(level));

        size = Size;
        var result = level == 0 ? [.. pixels] : pixels;
        for (int i = 0; i < level; i++) (result, size) = Halve(result, size);
        return result;
    }

    static (Color32[] Pixels, Int2 Size) Halve(Color32[] source, Int2 size)
    {
        var half = new Int2(Math.Max(size.X / 2, 1), Math.Max(size.Y / 2, 1));
        var result = new Color32[half.X * half.Y];
        for (int i = 0; i < result.Length; i++)
        {
            var (x, y) = (i % half.X * 2, i / half.X * 2);
            result[i] = (Color32)((At(x, y) + At(x + 1, y) + At(x, y + 1) + At(x + 1, y + 1)) * 0.25f);
        }
        return (result, half);

        Color At(int x, int y) => source[Math.Min(x, size.X - 1) + Math.Min(y, size.Y - 1) * size.X];
    }

    static Texture2D NewWhite()
    {
        var white = FromPixels(1, 1, [new(255, 255, 255)]);
        white.Hiding = Hiding.Internal;
        return white;
    }

    static void MakeOpaque(Span<Color32> pixels)
    {
        foreach (ref var pixel in pixels) pixel.A = 255;
    }
}
