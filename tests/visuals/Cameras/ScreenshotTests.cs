/*
 * Checks that a screenshot of one object frames it, hides the rest, writes an image and then
 * restores the scene. The constructor builds a small scene with an active shelf, an inactive
 * object and a model under the shelf. Each test starts MakeScreenshot, steps the frames it needs
 * and compares the scene with that starting state through AssertSceneIsAsItWas.
 */
namespace Kestrune.Visuals.Tests;

public sealed class ScreenshotTests : TestWorld
{
    readonly ScratchFolder folder = new();
    readonly OrthoCamera camera;
    readonly SceneObject shelf, hidden, model;

    public ScreenshotTests()
    {
        World.Display.Size = new(40, 30);
        camera = AddMainCamera<OrthoCamera>(hub => (hub.Camera!.IsOrthographic, hub.ViewDesignSize) = (true, new(10)));
        camera.SetViewPosition(new(5, 0));
        (shelf, hidden) = (new("Shelf"), new("Hidden") { IsActive = false });
        model = new("Model", shelf.Transform);
        AddSprite(new(4, -2, 1, 2));
        AddSprite(new(6, -1, 2, 2)).IsActive = false;
    }

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The sprites span x 4 to 8 and y -2 to 1, the inactive one included, so the frame is 4 by 3
    /// around (6, -0.5). The log gives that centre relative to the old view position: 6 - 5 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void AnObjectIsFramedAloneAndTheSceneIsPutBack(int superSize, int framesToRestore)
    {
        string path = folder["shot.png"];

        camera.MakeScreenshot(path, false, model, isFittingAllExclusiveSprites: true, superSize);
        Step();

        Assert.Contains($"Screen shot:1,-0.5 - 4,3 : {path}", LogLines);
        Assert.Equal((new Vector2(6, -0.5f), 3f), (camera.GetViewPosition(), camera.GetViewHeight()));
        // The model is active although its shelf is not, so it has been taken out from under the
        // shelf for the shot.
        Assert.Equal((true, false, true), (model.IsActiveInHierarchy, shelf.IsActive, camera.xNoControl));
        Assert.Equal(DecodeResult.Success, ImageCodec.Decode(File.ReadAllBytes(path), out var image));
        Assert.Equal((40 * superSize, 30 * superSize), (image.Width, image.Height));

        Assert.Equal(framesToRestore, StepUntil("control is back", () => !camera.xNoControl));
        AssertSceneIsAsItWas();
    }

    [Fact]
    public void AFailedWriteStillPutsTheSceneBack()
    {
        // The subfolder does not exist, so writing the file fails, and the restore must not depend
        // on its success.
        camera.MakeScreenshot(folder["missing/shot.png"], false, model, isFittingAllExclusiveSprites: true);
        Step(3);

        ExpectError("could not be saved");
        AssertSceneIsAsItWas();
    }

    [Fact]
    public void AnEmptyPathStartsNothing()
    {
        camera.MakeScreenshot("", false, model, isFittingAllExclusiveSprites: true);

        // No frame is run first, so the call itself must leave the scene and the camera control
        // untouched.
        AssertSceneIsAsItWas();
    }

    [Fact]
    public void EveryCameraGetsItsOwnTargetBack()
    {
        var mirror = new RenderTexture(8, 8);
        var other = new SceneObject("Other").Add(new Camera { Target = mirror });

        camera.MakeScreenshot(folder["shot.png"], isRenderingOnAllCameras: true);
        Step();

        // One camera had a target and the other had none, so resetting both to the same value
        // would fail here.
        Assert.Same(mirror, other.Target);
        Assert.Null(camera.Camera!.Target);
    }

    /// <summary>
    /// One texel at one pixel per unit makes a sprite of 1 by 1, so the scale equals the wanted
    /// size and the position its centre. The model sits at the origin, which makes local and world
    /// areas agree.
    /// </summary>
    SceneObject AddSprite(Rect area)
    {
        var owner = new SceneObject("Part", model.Transform);
        owner.Transform.SetLocalPose(area.Center.WithZ(0), Quaternion.Identity, area.Size.WithZ(1));
        owner.Add(new SpriteRenderer { Sprite = new(new Texture2D(1, 1), pixelsPerUnit: 1) });
        return owner.Add<PureSprite>().Object;
    }

    void AssertSceneIsAsItWas()
    {
        Assert.Same(shelf.Transform, model.Transform.Parent);
        Assert.Equal((true, false, false), (shelf.IsActive, hidden.IsActive, camera.xNoControl));
        // The z component carries the view height, so that position and zoom are compared in one
        // go.
        Near.Equal(new Vector3(5, 0, 10), camera.GetViewPosition().WithZ(camera.GetViewHeight()));
    }
}
