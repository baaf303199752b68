/*
 * Checks what a sprite makes of its JPEG and its optional alpha asset: the pixels, the useful
 * size, the picture cut for the renderer, and the outcome of bad input. The alpha asset's name
 * decides how it is read, as a run-length stream, as a mask picture or not at all. Expected alphas
 * are listed row by row from the bottom, four to a row.
 */
namespace Kestrune.Visuals.Tests;

public sealed class JpegSpriteTests : JpegFixture
{
    /// <summary>
    /// A 0 or 255 is followed by the number of further repeats, and other values stand for
    /// themselves: 0, 3 gives four zeros and 255, 1 two opaque pixels. A last 0 without a number
    /// counts once, a run longer than the picture is cut off, and pixels that the stream does not
    /// reach stay opaque. The ".txt" asset is not read.
    /// </summary>
    [Theory]
    [InlineData("a.alpha.bytes", new byte[] { 0, 3, 200, 255, 1 }, new byte[] { 0, 0, 0, 0, 200, 255, 255, 255 })]
    [InlineData("a.alpha", new byte[] { 7, 255, 0, 0, 0, 9, 0 }, new byte[] { 7, 255, 0, 9, 0, 255, 255, 255 })]
    [InlineData("a.alpha", new byte[] { 1, 0, 255, 5 }, new byte[] { 1, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("a.txt", new byte[] { 0, 7 }, new byte[] { 255, 255, 255, 255, 255, 255, 255, 255 })]
    public void AStreamGivesAlphaFromTheBottomRow(string name, byte[] stream, byte[] alphas)
    {
        var texture = Shown(NewSprite(Jpeg("a", Red), new(stream) { Name = name })).Texture!;

        Assert.Equal(alphas, AlphasOf(texture));
        Assert.Equal((true, true, TextureWrap.Clamp), (texture.HasAlpha, texture.HasMipMaps, texture.Wrap));
    }

    /// <summary>
    /// Mask and picture are laid over each other from the first pixel of the first row. The 5 × 3
    /// mask loses its fifth column and third row, so the second row starts at 50 and not at 40;
    /// pixels outside a smaller mask stay opaque.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new byte[] { 0, 10, 255, 255, 20, 30, 255, 255 })]
    [InlineData(5, 3, new byte[] { 0, 10, 20, 30, 50, 60, 70, 80 })]
    [InlineData(3, 1, new byte[] { 0, 10, 20, 255, 255, 255, 255, 255 })]
    public void AMaskGivesAlphaWhereItOverlaps(int width, int height, byte[] alphas)
    {
        // Red counts up in tens while green and blue are fixed, so reading alpha from the wrong
        // channel would show.
        Color32[] reds = [.. Enumerable.Range(0, width * height).Select(i => new Color32((byte)(10 * i), 1, 2))];
        var mask = new DataAsset(ImageCodec.EncodePng(reds, width, height)) { Name = "a.png" };

        Assert.Equal(alphas, AlphasOf(Shown(NewSprite(Jpeg("a", Red), mask)).Texture!));
    }

    /// <summary>
    /// The source says 300 × 200. A 512 × 256 texture holds that whole, whereas 256 × 128 holds it
    /// scaled by 128 / 200 = 0.64, giving 192 × 128. A given original size of 290 × 190 wins over
    /// the source, but with a width of 0 its height is ignored too.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 0, 300, 200)]
    [InlineData(512, 256, 0, 300, 200)]
    [InlineData(512, 256, 290, 290, 190)]
    [InlineData(256, 128, 0, 192, 128)]
    [InlineData(64, 64, 0, 300, 200)]
    public void TheUsefulSizeIsThePicturesInsideItsTexture(int width, int height, int givenWidth, int usefulX, int usefulY)
    {
        var sprite = NewSprite(Jpeg("a", Red, width, height));
        (sprite.Source.TextureWidth, sprite.Source.TextureHeight) = (300, 200);
        (sprite.TextureOriginalWidth, sprite.TextureOriginalHeight) = (givenWidth, 190);

        Assert.Equal(new Int2(usefulX, usefulY), ((IUsefulTextureSize)Shown(sprite)).UsefulSize);
    }

    [Fact]
    public void TheSpriteIsCutFromTheUsefulPartAndTheLoadIsLogged()
    {
        Globals.Required.xIsConsole = true;
        var sprite = NewSprite(Jpeg("sky", Blue, 512, 256), staticId: "unused");
        (sprite.Source.TextureWidth, sprite.Source.TextureHeight) = (300, 201);
        // These are fractions of the useful 300 × 201, not of the 512 × 256 texture: 0.125 × 300 =
        // 37.5, 0.5 × 300 = 150 and 0.5 × 201 = 100.5. The pivot, in contrast, is divided by the
        // texture's size.
        sprite.Source.SpriteRect = new(0.125f, 0, 0.5f, 0.5f);
        // Makes the step load the texture; no test code calls for the load here.
        sprite.IsTextureAtStart = true;

        Step();

        var picture = PictureOf(sprite)!;
        Assert.Equal(("sky (loaded) (37x0-150x100.5)", new Rect(37.5f, 0, 150, 100.5f)), (picture.Name, picture.Rect));
        Assert.Equal((new Vector2(150 / 512f, 100.5f / 256), null), (picture.Pivot, sprite.StaticTextureID));
        Assert.Matches(
            @"^AlphaJPGSprite:TEXTURE loaded in \d+ms:sky \(loaded\), texture size:512x256, "
                + @"loaded:300x201, loaded through texture\.$",
            LogLines.Last());
    }

    [Fact]
    public void TheFirstLoadClipsAndPaintsTheRendererThatItAdds()
    {
        var sprite = NewSprite(Jpeg("a", Red, 256, 128));
        (sprite.Source.TextureWidth, sprite.Source.TextureHeight) = (200, 100);
        var visual = sprite.Object.Add(new PureSprite { TransparencyFirst = 0.5f });
        // The clip is set before there is a picture, so it has to be remembered until the load.
        // The 200 pixels span -1 to 1, and the view from -0.5 to 0.5 keeps pixels 50 to 150.
        visual.SetClipOnViewRect(new(-0.5f, -1, 1, 2), isFitting: false, isAligning: false, 0, 0);

        Shown(sprite);

        Near.Equal(new Rect(50, 0, 100, 100), visual.Sprite!.Rect, 0.01f);
        Assert.Equal(0.5f, visual.SpriteRenderer!.Color.A);
    }

    [Fact]
    public void ASpriteThatLosesItsImageShowsWhite()
    {
        var sprite = Shown(NewSprite(Jpeg("a", Red)));

        sprite.ClearAssets();

        Assert.False(sprite.LoadTexture(isReloadingForced: false, isExitedWithLog: true));
        Assert.Equal((null, -1, null), (sprite.Texture, sprite.LoadedWidth, ((IUsefulTextureSize)sprite).UsefulSize));
        // The renderer keeps a picture, now with the white texture, instead of being left without
        // one.
        Assert.Same(Texture2D.White, PictureOf(sprite)!.Texture);
    }

    /// <summary>
    /// The bytes 1, 2, 3 are a valid stream but no valid PNG, so the second case fails by its JPEG
    /// and the third by its mask alone.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(true, "a.alpha")]
    [InlineData(false, "a.png")]
    public void ABrokenImageIsReportedAndTriedAgain(bool isJpegBroken, string? alphaName)
    {
        var alpha = alphaName is null ? null : new DataAsset([1, 2, 3]) { Name = alphaName };
        var sprite = NewSprite(isJpegBroken ? new([0xFF, 0xD8, 0xFF, 0]) { Name = "a" } : Jpeg("a", Red), alpha);

        Assert.False(sprite.CreateTexture(isExitedWithLog: true));

        Assert.Equal("ALPHA JPG:Can't load texture in manager for this sprite:Picture (AlphaJPGSprite)", LogLines.Last());
        Assert.Equal((null, null, 0), (sprite.Texture, PictureOf(sprite), Manager.TexturesUseCounter));
        // A failed load must leave nothing behind under its name: a good image that is also called
        // "a" loads normally.
        Assert.Equal(new(4, 2), Shown(NewSprite(Jpeg("a", Red))).Texture!.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DamagedFilesNeverCrashOrWriteBeyondThePicture(bool isLowQuality)
    {
        const int side = 16;
        Globals.PlatformQuality.IsLow = isLowQuality;
        // The fixed seed gives the same damage on each run.
        var (random, guard) = (new Random(1), new Color32(1, 2, 3, 4));
        Color32[] noise = [.. Enumerable.Range(0, side * side).Select(_ => new Color32((byte)random.Next(), 0, 0))];
        byte[] file = ImageCodec.EncodeJpeg(noise, side, side);
        var buffer = Manager.GetLoadingPixels(side, 4 * side);

        int loaded = 0;
        for (int i = 0; i < 300; i++)
        {
            // Refilled in each round, so a changed pixel can only come from the load that follows.
            buffer.AsSpan().Fill(guard);
            var alpha = i % 4 == 0 ? null : Stream(random.GetItems<byte>([0, 255, 255, 1, 128], random.Next(40)));
            // A fresh name keeps the manager from answering with the texture of an earlier round.
            var sprite = NewSprite(new(Damaged(file, random)) { Name = Guid.NewGuid().ToString() }, alpha);

            Assert.Equal(sprite.CreateTexture(isExitedWithLog: false), sprite.Texture is not null);
            if (sprite.Texture is not { } texture) continue;

            loaded++;
            // Only low quality may write to the shared buffer, and then no further than the
            // picture's own pixels. At high quality the whole buffer must still hold the guard
            // colour.
            int used = isLowQuality ? Math.Min(texture.Pixels.Length, buffer.Length) : 0;
            Assert.False(buffer.AsSpan(used).ContainsAnyExcept(guard));
            // The buffer is used only at low quality with an alpha asset and a picture that fits.
            // Damage can change the size in the header, and a picture too big for the buffer must
            // leave its first pixel alone.
            Assert.Equal(isLowQuality && alpha is not null && texture.Pixels.Length <= buffer.Length, buffer[0] != guard);
        }

        // Guards the test itself: if nearly all files loaded or nearly all failed, one of the two
        // paths would hardly be tried.
        Assert.InRange(loaded, 20, 280);
    }

    /// <summary>Cut short, with one byte changed, or random after its signature.</summary>
    static byte[] Damaged(byte[] file, Random random)
    {
        byte[] copy = [.. file];
        switch (random.Next(3))
        {
            case 0: return copy[..random.Next(copy.Length)];
            // The random byte may equal the old one, so now and then the file stays whole.
            case 1: random.NextBytes(copy.AsSpan(random.Next(copy.Length), 1)); break;
            default: random.NextBytes(copy.AsSpan(3)); break;
        }
        return copy;
    }

    static IEnumerable<byte> AlphasOf(Texture2D texture) => texture.Pixels.ToArray().Select(pixel => pixel.A);
}
