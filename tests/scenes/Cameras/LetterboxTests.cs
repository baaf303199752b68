/*
 * Checks the letterboxed camera by reading pixels from pictures of the scene at several window
 * sizes. Tests that change the display or the view call UpdateScreen and then step a frame before
 * they look, since the layout has to follow first. Further tests cover screenshots saved to a
 * file, the trail of past frames, and drawing by way of a render texture. One Drawn scene is
 * loaded for each test and disposed after it.
 */
using Kestrune.Visuals;
using static Kestrune.Scenes.LetterboxScene;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

public sealed class LetterboxTests : IDisposable
{
    readonly Drawn<LetterboxScene> drawn = new();

    OrthoCamera View => drawn.Scene.View;

    public void Dispose() => drawn.Dispose();

    /// <summary>
    /// The expected bands follow from the core's scale. At 320x480 a core 16 wide gets 20 pixels a
    /// unit, so its 9 units take 180 and leave (480 - 180) / 2 = 150 above and below. At 640x360 a
    /// core 6 wide gets 40 pixels a unit, so 240 across and 200 at each side.
    /// </summary>
    [Theory]
    [InlineData(800, 360, 16, 0, 0)]
    [InlineData(320, 480, 16, 0, 150)]
    [InlineData(640, 360, 6, 200, 0)]
    [InlineData(240, 480, 6, 0, 60)]
    public void BandsReachFromTheCoreToTheScreensEdgeAndPinsKeepToItsCorners(
        int width, int height, float coreWidth, float bandWidth, float bandHeight)
    {
        (drawn.World.Display.Size, View.ViewCoreSize) = (new(width, height), new(coreWidth, 9));
        View.UpdateScreen(isForced: true);
        drawn.Step();

        var picture = drawn.Shoot($"{width}x{height}");

        var core = Rect.FromEdges(bandWidth, bandHeight, width - bandWidth, height - bandHeight);
        int bandPixels = width * height - (int)(core.Width * core.Height);
        Assert.Equal(0, picture.Count(Band, core));
        Assert.Equal(0, picture.Count(Stage.Backdrop, tolerance: 0.004f));
        // The pins lie in front of the bands and hide a little of them, hence the 3% leeway. Where
        // no band is expected both limits are 0, so not one pixel of that colour may appear.
        Assert.InRange(picture.Count(Band), bandPixels * 0.97f, bandPixels);
        // The core's fill leaves a rim of 1% of the width and 2% of the height to the frame. At
        // its narrowest, 240 pixels across, that is 2.4 pixels, so a point one pixel in still hits
        // it.
        picture.Expect(Frame, core.Min + Vector2.One);
        picture.Expect(Frame, core.Max - Vector2.One);

        // Design pixels scale with the width alone: 28 becomes 35 at 800 pixels and 14 at 320.
        float inset = PinInset * width / drawn.Scene.Size.X;
        picture.Expect(Gold, new Vector2(inset, inset));
        picture.Expect(Gold, new Vector2(width - inset, height - inset));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AScreenshotShowsTheModelAloneAndLeavesTheSceneAsItWas(int superSize)
    {
        var before = drawn.Capture();
        string path = Artifacts.PathOf($"scenes/Letterbox-screenshot-{superSize}.png");

        View.MakeScreenshot(path, false, drawn.Scene.Model, isFittingAllExclusiveSprites: true, superSize);
        drawn.Step(4);

        var shot = Read(path);
        Assert.Equal(new(640 * superSize, 360 * superSize), shot.Size);
        // The model is 6 by 4 units, so the height limits it: 360 / 4 = 90 pixels a unit, centred.
        // The large ball then has its middle at (230, 180) with radius 180, and the small one at
        // (500, 90) with radius 90. Both points lie inside, with y counted upwards.
        shot.Expect(Coral, new Vector2(210, 350) * superSize);
        shot.Expect(Teal, new Vector2(520, 60) * superSize);
        // A pin sits here in the ordinary picture, so the backdrop shows that all but the model
        // was left out.
        shot.Expect(Stage.Backdrop, new Vector2(PinInset) * superSize);
        Assert.Equal(before.Pixels, drawn.Capture().Pixels);
    }

    [Fact]
    public void ALargeScreenshotEnlargesTheOverlaysToo()
    {
        var canvas = new SceneObject("Canvas", transform: new UiRect()).Add<Canvas>();
        new SceneObject("Badge", canvas.Transform, new UiRect { Size = new(10) }).Add(new UiImage { Color = Color.Black });
        using var folder = new ScratchFolder();

        View.MakeScreenshot(folder["large.png"], superSize: 3);
        drawn.Step();

        // The badge is 10 pixels wide in the middle of the canvas. Three times 640x360 has its
        // middle at (960, 540), so 30 pixels start at 945 and 525.
        Assert.Equal(30 * 30, Read(folder["large.png"]).Count(Color.Black, new Rect(945, 525, 30, 30)));
    }

    [Fact]
    public void ThePastFrameLeavesATrailUntilTheEffectIsSwitchedOff()
    {
        var leftBehind = new Vector3(-2, -1.5f, 0);
        View.Object.Add(new ClearFlagsImageEffect { BlitToPastMaterial = new(Shader.Sprite) { Color = new(1, 1, 1, 0.5f) } });
        View.IsClearFlagsImageEffectOn = true;
        View.LoadClearFlagsImageEffect();
        drawn.Capture().Expect(Indigo, leftBehind);

        // The large ball's middle moves from (-1, -1) to (2, -1), about 4 units from the point and
        // beyond its radius of 2. Only the past frame can still put Indigo there, and at alpha 0.5
        // it mixes evenly with the core.
        drawn.Scene.Model.Transform.LocalPosition = new(3, 0, 0);
        drawn.Shoot("trail").Expect(Color.Lerp(Indigo, Core, 0.5f), leftBehind);

        View.SetClearFlagsImageEffect(false);
        drawn.Capture().Expect(Core, leftBehind);
    }

    [Theory]
    [InlineData(240, 480, 480, 0)]
    [InlineData(640, 320, 640, 0)]
    [InlineData(640, 240, 320, 0)]
    [InlineData(320, 480, 640, 16)]
    [InlineData(640, 320, 640, 6)]
    public void ThroughARenderTextureTheViewAndItsTouchesStayTheSame(int width, int height, int textureHeight, float coreWidth)
    {
        (drawn.World.Display.Size, View.ViewCoreSize) = (new(width, height), coreWidth > 0 ? new(coreWidth, 9) : default);
        View.UpdateScreen(isForced: true);
        drawn.Step();
        // The picture and the touched point must be taken before DrawThrough, which changes the
        // view for good.
        var direct = drawn.Capture();
        var touch = new Vector2(0.9f * width, 0.7f * height) / View.TouchScreenRatio;
        var touched = View.TouchToWorldPoint(touch);

        DrawThrough(new RenderTexture(640, textureHeight));

        var picture = drawn.Shoot($"render-texture-{width}x{height}-{coreWidth}");
        // Shares of the whole picture are compared rather than single pixels, because scaling
        // through the texture blurs edges. A core width of 0 in the data stands for an unset core
        // size.
        Assert.All([Core, Band, Coral, Teal], color => Assert.Equal(Share(direct, color), Share(picture, color), 0.015f));
        Near.Equal(touched, View.TouchToWorldPoint(touch), 0.001f);

        float Share(Screenshot shot, Color color) => (float)shot.Count(color) / (width * height);
    }

    /// <summary>
    /// The quad that shows the texture stands 1000 units aside, away from the scene it pictures,
    /// and has a camera of its own. LoadRenderTexture comes after all the settings it works from.
    /// </summary>
    void DrawThrough(RenderTexture texture)
    {
        (View.IsRenderTextureOn, View.RenderTexture) = (true, texture);
        (View.RenderTextureRendererPos, View.RenderTextureRendererSize) = (new(1000, 0, 0), Vector3.One);
        View.RenderTextureCamera = new SceneObject("Viewer").Add(new Camera { IsOrthographic = true, Order = 1 });
        View.RenderTextureRenderer = Stage.Show(Stage.Square(), new(Shader.Unlit) { MainTexture = texture });
        View.LoadRenderTexture();
        View.UpdateScreen(isForced: true);
        drawn.Step();
    }

    static Screenshot Read(string path)
    {
        Assert.Equal(DecodeResult.Success, ImageCodec.Decode(File.ReadAllBytes(path), out var image));
        return new(new(image.Width, image.Height), image.Pixels);
    }
}
