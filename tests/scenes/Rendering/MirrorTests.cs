/*
 * Checks that what the graphics card holds keeps up with textures and meshes: that changes arrive,
 * that memory is released and counted, and that steady frames allocate nothing. The tests change
 * an asset, let a frame be drawn, and look at the picture or at the counters of Graphics and
 * GlGraphics. Releases take effect in a later Step, so the order of dropping, collecting and
 * stepping matters.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Scenes;

public sealed class MirrorTests : RenderingTests
{
    [Fact]
    public void TextureWritesShowOnceApplied()
    {
        var texture = Row(Red, Red);
        Square(Color.White).Material!.MainTexture = texture;
        Expect(Red, 1);

        // The rectangle holds one pixel, so only green is taken and the blue left over is ignored.
        // Nothing shows before Apply.
        texture.SetPixels(new(1, 0, 1, 1), [(Color32)Green, (Color32)Blue]);
        Expect(Red, 1);
        texture.Apply();
        Expect(Green, 1);
        Expect(Red, -1);

        texture.Resize(1, 2);
        // Rows go from the bottom up, which puts blue below.
        texture.SetPixels([(Color32)Blue, (Color32)Green]);
        texture.Apply();
        Expect(Blue, 1, -1);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(0.7f)]
    public void ClearBlackAroundASpriteLeavesNoDarkFringe(float width)
    {
        // Background and disc both have full red, so any pixel with less of it is black that
        // leaked in from the clear texels. The widths cover enlarging and shrinking.
        Camera.Background = new(1, 1, 0);
        Stage.Show(Stage.Disc(Color.White, side: 32), Color.White, width: width);

        var picture = Drawn.Capture();
        Assert.NotEqual(0, picture.Count(Color.White));
        Assert.Equal(0, picture.Count(pixel => pixel.R < 0.98f));
    }

    [Fact]
    public void AMeshIsFollowedThroughEveryChange()
    {
        var square = Square(Color.White);
        var mesh = square.Mesh!;
        var corners = mesh.Vertices.ToArray();
        mesh.Colors.Rewrite(4).Fill(Red);
        Expect(Red);

        mesh.Colors.Clear();
        Expect(Color.White);

        // The indices still ask for four vertices. Even the upper left, whose own corner is kept,
        // is no longer drawn.
        mesh.Vertices.Set(corners.AsSpan(0, 3));
        Expect(Color.Black, -1, 1);

        mesh.Vertices.Set([.. corners.Select(corner => corner * 2)]);
        mesh.SubMeshCount = 2;
        mesh.SubMesh(0).Set([0, 1, 2]);
        mesh.SubMesh(1).Set([0, 2, 3]);
        square.Materials = [Stage.Unlit(Green), Stage.Unlit(Blue)];
        Expect(Green, -3, 3);
        Expect(Blue, 3, -3);

        mesh.Clear();
        Expect(Color.Black);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatIsDestroyedOrDroppedIsFreed(bool destroy)
    {
        var kept = Glass(Red);
        // Draws with the shared resources once, so that creating them doesn't count as a leak
        // later.
        Graphics.Blit(Texture2D.White, null);
        Drawn.Step();
        var before = (Graphics.LiveTextures, Graphics.LiveBuffers);

        var stillHeld = ShowAndLetGo(destroy);
        Assert.Equal((before.LiveTextures + 2, before.LiveBuffers + 4), (Graphics.LiveTextures, Graphics.LiveBuffers));
        // Destroyed assets are released by stepping. Dropped ones must first be found by the
        // collector, hence a Step on either side of it.
        Drawn.Step();
        GC.Collect();
        Drawn.Step();

        Assert.Equal(before, (Graphics.LiveTextures, Graphics.LiveBuffers));
        Expect(kept.Color);
        // Keeps the destroyed assets referenced to the end, so their release is owed to Destroy
        // and not to the collector.
        GC.KeepAlive(stillHeld);
    }

    [Fact]
    public void MemoryIsCountedFromUploadToRelease()
    {
        // The mip levels of 48 by 16 have 768 + 192 + 48 + 12 + 3 + 1 = 1024 pixels, as many as 64
        // * 16, at 4 bytes each.
        const int MipChain = 64 * 16 * 4, ColourAndDepth = 10 * 10 * 8, FourColours = 4 * 16;
        var square = Square(Color.White);
        Graphics.Blit(Texture2D.White, null);
        Drawn.Step();
        long before = GlGraphics.MemorySize;

        var picture = new Texture2D(48, 16, hasMipMaps: true);
        var target = new RenderTexture(10, 10);
        Graphics.Blit(picture, target);
        Assert.Equal(MipChain + ColourAndDepth, GlGraphics.MemorySize - before);

        square.Mesh!.Colors.Rewrite(4);
        picture.Destroy();
        target.Destroy();
        Drawn.Step();
        Drawn.Step();
        // Picture and target are gone again, and only the square's new vertex colours remain.
        Assert.Equal(FourColours, GlGraphics.MemorySize - before);
    }

    [Fact]
    public void ASteadyFrameMakesNoGarbage()
    {
        new ShowcaseScene().Load(Drawn.World);
        var restless = Square(Color.White);
        var texture = Row(Red);
        restless.Material!.MainTexture = texture;

        // The first round may allocate while things warm up, so its result is ignored.
        BytesAllocatedInTenFrames();
        Assert.Equal(0, BytesAllocatedInTenFrames());

        long BytesAllocatedInTenFrames()
        {
            return Garbage.MadeBy(() =>
            {
                for (int i = 0; i < 10; i++)
                {
                    // Mesh and texture change in every frame, so the uploads are measured as well.
                    restless.Mesh!.Vertices.Rewrite(4);
                    texture.SetPixels([(Color32)Blue]);
                    texture.Apply();
                    Drawn.Step();
                }
            });
        }
    }

    // In a method of its own, so that no local of the test keeps the assets alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    Asset[] ShowAndLetGo(bool destroy)
    {
        var (picture, copy) = (Row(Green), new RenderTexture(4, 4));
        Graphics.Blit(picture, copy);
        var square = Square(Color.White, new(0, 0, -1));
        square.Material!.MainTexture = copy;
        // Drawing here puts both textures and the mesh on the card before they are let go.
        Expect(Green);

        square.Object.Destroy();
        // When nothing is destroyed the array stays empty, so the caller holds no reference that
        // would keep the assets alive.
        Asset[] held = destroy ? [picture, copy, square.Mesh!] : [];
        foreach (var asset in held) asset.Destroy();
        return held;
    }
}
