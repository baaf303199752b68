/*
 * Round-trips small pictures through `ImageCodec` and `Texture2D`, covering exact colours, row
 * order, caller-supplied buffers and damaged input. Some tests alter the encoded bytes to show
 * that a failed decode stays cheap and leaves the texture untouched.
 */
using SkiaSharp;

namespace Kestrune.Engine.Tests;

public class ImageCodecTests
{
    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>32 × 32, red below and blue above.</summary>
    static Color32[] Halves => [.. Enumerable.Repeat(Red, 512), .. Enumerable.Repeat(Blue, 512)];

    [Fact]
    public void APngKeepsEveryByteAlsoUnderTransparentPixels()
    {
        // Colours under low or zero alpha would be lost if the codec multiplied them by alpha on
        // the way.
        Color32[] pixels = [new(200, 100, 50, 0), new(1, 2, 3, 4), new(9, 99, 199, 128), Red, Blue, default];
        var texture = new Texture2D(1, 1, hasAlpha: false);

        Assert.True(texture.TryLoadImage(ImageCodec.EncodePng(pixels, 2, 3)));

        Assert.Equal((new Int2(2, 3), true), (texture.Size, texture.HasAlpha));
        Assert.Equal(pixels, texture.Pixels.ToArray());
        // Loading marks the whole new picture as applied, since the size changed too.
        Assert.Equal(new IntRect(0, 0, 2, 3), texture.TakeAppliedBlock());
    }

    [Fact]
    public void AFileStartsAtTheTopAndPixelsAtTheBottom()
    {
        byte[] file = ImageCodec.EncodeJpeg(Halves, 32, 32);
        // The buffer is longer than the 1024 pixels needed; it is used as it is, so `Pixels` can
        // run past the picture.
        var buffer = new Color32[2000];

        Assert.Equal(DecodeResult.Success, ImageCodec.Decode(file, out var image, buffer));

        using var topDown = SKBitmap.Decode(file);
        Assert.True(topDown.GetPixel(0, 0).Blue > 250);
        Assert.Same(buffer, image.Pixels);
        Near.Equal(Red, image.Pixels[0], 0.02f);
        Assert.False(image.HasAlpha);
    }

    [Theory]
    [InlineData(0xFF, DecodeResult.TooLarge)]
    [InlineData(0x1F, DecodeResult.Damaged)]
    public void AHeaderThatClaimsAHugePictureCostsNoMemory(byte highByteOfEachSide, DecodeResult expected)
    {
        byte[] file = ImageCodec.EncodeJpeg(Halves, 32, 32);
        int frameHeader = file.AsSpan().IndexOf<byte>([0xFF, 0xC0]);
        // Height starts 5 bytes after the marker and width 7, high byte first. 32 is 0x0020, so
        // the sides become 0xFF20 = 65312, over the limit, or 0x1F20 = 7968, which is allowed but
        // has too little data behind it. Pixels for the latter would take some 250 MB.
        file[frameHeader + 5] = file[frameHeader + 7] = highByteOfEachSide;

        long allocated = Garbage.MadeBy(() => Assert.Equal(expected, ImageCodec.Decode(file, out _)));

        Assert.InRange(allocated, 0, 1_000_000);
    }

    [Fact]
    public void ABrokenFileLeavesTheTextureAsItWas()
    {
        var texture = Texture2D.FromPixels(1, 1, [Red]);

        Assert.False(texture.TryLoadImage([]));
        Assert.False(texture.TryLoadImage(ImageCodec.EncodePng(Halves, 32, 32).AsSpan(..^40)));
        Assert.Equal([Red], texture.Pixels.ToArray());
    }
}
