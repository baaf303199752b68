/*
 * Covers the data handed to the renderer: property blocks, sprite textures, partial texture writes
 * and screen capture. Property and texture tests set values, then read back what a draw call or
 * upload would use. Order matters throughout, because the latest assignment wins and pixel writes
 * count only after `Apply`.
 */
namespace Kestrune.Engine.Tests;

public sealed class RenderDataTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void TheLatestPropertyBlockWinsWhetherItIsForOneMaterialOrAll()
    {
        var renderer = new SceneObject().Add<MeshRenderer>();
        var block = new PropertyBlock();

        block.Set("_Level", 1);
        renderer.SetPropertyBlock(block);
        // The same block is reused, yet materials 0 and 2 still read 1 afterwards: a renderer
        // keeps the values from the time of the call.
        block.Set("_Level", 2);
        renderer.SetPropertyBlock(block, materialIndex: 1);
        Assert.Equal([1, 2, 1], Levels());

        block.Set("_Level", 3);
        // Setting a block for all materials also replaces the one that material 1 had of its own.
        renderer.SetPropertyBlock(block);
        Assert.Equal([3, 3, 3], Levels());

        float[] Levels() => [.. Enumerable.Range(0, 3).Select(index => renderer.GetPropertyBlock(index)!.GetFloat("_Level"))];
    }

    [Fact]
    public void AssigningASpriteReplacesAMainTextureThatABlockHadSet()
    {
        var renderer = new SceneObject().Add<SpriteRenderer>();
        var block = new PropertyBlock();
        block.Set(Material.MainTextureName, Texture2D.White);
        renderer.SetPropertyBlock(block);

        renderer.Sprite = new(new Texture2D(2, 2));

        List<DrawCall> calls = [];
        renderer.CollectDrawCalls(new SceneObject().Add<Camera>(), calls);
        Assert.Same(renderer.Sprite.Texture, Assert.Single(calls).MainTexture);
        Assert.Null(calls[0].Overrides?.GetTexture(Material.MainTextureName));
    }

    [Fact]
    public void ABlockIsWrittenFromALongerArrayAndOnlyThatBlockIsSent()
    {
        var texture = Texture2D.FromPixels(3, 2, new Color32[6]);
        // Takes the block left by creating the texture, so that the later checks see only the new
        // write.
        texture.TakeAppliedBlock();
        var block = new IntRect(1, 0, 1, 2);

        // Column 1 of a texture 3 wide is at indices 1 and 4. The third colour has no place in the
        // block and is ignored.
        texture.SetPixels(block, [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)]);
        Assert.True(texture.TakeAppliedBlock().IsEmpty);
        texture.Apply();

        Assert.Equal([0, 1, 0, 0, 2, 0], texture.Pixels.ToArray().Select(pixel => (int)pixel.R));
        Assert.Equal(block, texture.TakeAppliedBlock());
    }

    [Fact]
    public void AScreenOfNoSizeCanStillBeCaptured()
    {
        using var folder = new ScratchFolder();
        // The display is now 0 by 0, but the capture must still write a picture that decodes.
        test.World.Display.Size = default;

        test.World.CaptureScreen(folder["screen.png"], factor: 1);

        Assert.Equal(DecodeResult.Success, ImageCodec.Decode(File.ReadAllBytes(folder["screen.png"]), out _));
    }
}
