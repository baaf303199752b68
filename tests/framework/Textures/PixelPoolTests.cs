/*
 * Checks the pool that lends pixel buffers with sides rounded up to powers of two. Buffers are
 * taken with NewPixels, empty or filled from a texture or array, and go back through DeletePixels.
 * The tests follow the order of reuse, the refusal of wrong returns and the way sources are
 * sampled.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Common.PlatformGlobalsQuality;

namespace Kestrune.Framework.Tests;

public sealed class PixelPoolTests : TestWorld
{
    readonly TextureXPOTPixels pool = new();

    [Fact]
    public void TheBufferReturnedLastIsHandedOutFirst()
    {
        var (first, second) = (pool.NewPixels(100, 60), pool.NewPixels(128, 33));

        pool.DeletePixels(first);
        pool.DeletePixels(second);

        Assert.NotSame(first, second);
        // 65 × 64 rounds up to 128 × 64, as the two earlier requests did, so a returned buffer
        // fits. 64 × 64, whose sides are already powers of two, gets null.
        Assert.Same(second, pool.NewPixels(65, 64));
        Assert.Null(pool.NewPixels(64, 64));
    }

    [Fact]
    public void ABufferCanBeReturnedOnlyOnceAndOnlyToItsPool()
    {
        const string Buffer = "ID:640128; size:128x64, array:8192";
        var buffer = pool.NewPixels(100, 60);
        pool.DeletePixels(buffer);

        Assert.Equal("POT pixels is already deleted or not created here! " + Buffer, Refusal(pool));
        Assert.Equal("No POT pixels is allocated here by this size! " + Buffer, Refusal(new()));

        string Refusal(TextureXPOTPixels by) => Assert.Throws<InvalidOperationException>(() => by.DeletePixels(buffer)).Message;
    }

    /// <summary>
    /// The reds run from 0 to 56 in two rows of four. Level 1 averages blocks of 2 × 2, (0 + 8 + 32
    /// + 40) / 4 = 20, and level 2 the whole, 28. Three columns are requested, so the fourth
    /// repeats the third. Without mip levels the full size is read at Quarter too.
    /// </summary>
    [Theory]
    [InlineData(QualityOnTextures.Full, true, new byte[] { 0, 8, 16, 16 })]
    [InlineData(QualityOnTextures.Half, true, new byte[] { 20, 20, 36, 36 })]
    [InlineData(QualityOnTextures.Quarter, true, new byte[] { 28, 28, 28, 28 })]
    [InlineData(QualityOnTextures.Quarter, false, new byte[] { 0, 8, 16, 16 })]
    public void ATextureIsReadAtThePlatformsQualityAsFarAsItsLevelsGo(QualityOnTextures quality, bool hasMipMaps, byte[] reds)
    {
        AddGlobals();
        Globals.PlatformQuality.QualityOnTexture = quality;
        Color32[] pixels = [.. Enumerable.Range(0, 8).Select(i => new Color32((byte)(8 * i), 0, 0))];
        var texture = Texture2D.FromPixels(4, 2, pixels, hasMipMaps);

        Assert.Equal(reds, pool.NewPixels(texture, 3, 1)!.Pixels.Select(pixel => pixel.R));
    }

    [Fact]
    public void RowsBeyondTheRequestedHeightTakeTheSourcesLast()
    {
        Color32[] column = [.. Enumerable.Range(0, 6).Select(i => new Color32((byte)i, 0, 0))];

        // The height of 3 becomes 4. Rows are taken two apart, 0, 2 and 4, and the fourth would be
        // 6, so it stops at the last, 5.
        Assert.Equal([0, 2, 4, 5], pool.NewPixels(column, 1, 3, sourceHeight: 6)!.Pixels.Select(pixel => (int)pixel.R));
    }
}
