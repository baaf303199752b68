/*
 * Checks decoding of image files into bitmaps and textures, with and without the built-in decoder.
 * One small picture is encoded once as JPEG and once as PNG, and the tests share these arrays.
 * They look at the pixels, at whether an existing array is reused, and at what missing or damaged
 * files give.
 */
using Kestrune.Visuals;

namespace Kestrune.Framework.Tests;

public sealed class JpegDecodingTests : TestWorld
{
    /// <summary>32 × 16, black below and white above.</summary>
    static readonly Color32[] Picture = [.. Enumerable.Range(0, 512).Select(i => (Color32)(i < 256 ? Color.Black : Color.White))];

    /// <summary>
    /// Static fields are initialised in textual order, so Picture must stay above. Its edge lies
    /// between rows 7 and 8, on a border of JPEG's 8 × 8 blocks; each block has one colour and
    /// survives the lossy coding exactly.
    /// </summary>
    static readonly byte[] Jpeg = ImageCodec.EncodeJpeg(Picture, 32, 16), Png = ImageCodec.EncodePng(Picture, 32, 16);

    [Theory]
    [InlineData(ImageFormat.Jpeg, true, 600, true)]
    [InlineData(ImageFormat.Jpeg, true, 511, false)]
    [InlineData(ImageFormat.Jpeg, false, 600, false)]
    [InlineData(ImageFormat.Png, true, 600, false)]
    public void OnlyTheDecoderReusesALongEnoughArray(ImageFormat format, bool useDecoder, int length, bool isReused)
    {
        // The picture needs 512 pixels, so 511 is just too short.
        var before = new TextureXBitmap(length, 1, hasAlpha: true);

        var bitmap = TextureX.DecodeJPG(before, format == ImageFormat.Jpeg ? Jpeg : Png, useDecoder);

        Assert.Equal((32, 16, true), (bitmap.Width, bitmap.Height, bitmap.HasAlpha));
        Assert.Equal(isReused, before.Pixels == bitmap.Pixels);
        // A reused array of 600 keeps a tail beyond the picture, which is left out here.
        Assert.Equal(Picture, bitmap.Pixels![..512]);
    }

    [Fact]
    public void ATextureTakesTheFilesSizeOrStaysAPlaceholder()
    {
        var texture = TextureX.DecodeJPG(Jpeg, isMipMap: true, useDecoder: false, IsLinearColorSpace: true);

        Assert.Equal(new(32, 16), texture.Size);
        Assert.Equal((false, true, true), (texture.HasAlpha, texture.HasMipMaps, texture.IsLinear));
        Assert.Equal(new(2, 2), TextureX.DecodeJPG(null, false, false, false).Size);
    }

    [Fact]
    public void DamagedFilesAlwaysGiveAWholeBitmap()
    {
        foreach (byte[] file in BadInput.Files(Jpeg, Jpeg, Png))
        {
            var bitmap = TextureX.DecodeJPG(default, file, useDecoder: true);

            Assert.InRange(bitmap.Width * bitmap.Height, 1, bitmap.Pixels!.Length);
        }
    }
}
