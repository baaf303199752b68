/*
 * Checks what cameras leave on the screen and in textures: clearing, viewports, smoothing, drawing
 * on demand and image effects. The tests set up the camera and world that RenderingTests provides,
 * sometimes with a second camera, and then compare single pixels or count them. The view is 10
 * units high and wide on 100 by 100 pixels, with the origin in the middle.
 */
namespace Kestrune.Scenes;

public sealed class CameraDrawingTests : RenderingTests
{
    /// <summary>
    /// Red at z = 0 fills the screen before the inset draws blue at z = 1. Clearing colour gives a
    /// white corner and a blue middle; clearing depth alone keeps the red corner but lets blue
    /// through; clearing nothing leaves the red depth, which hides the blue.
    /// </summary>
    [Theory]
    [InlineData(ClearMode.Color, 0, 0xFFFFFF, 0x0000FF)]
    [InlineData(ClearMode.Color, 2, 0xFFFFFF, 0x0000FF)]
    [InlineData(ClearMode.Depth, 2, 0xFF0000, 0x0000FF)]
    [InlineData(ClearMode.Nothing, 0, 0xFF0000, 0xFF0000)]
    [InlineData(ClearMode.Nothing, 2, 0xFF0000, 0xFF0000)]
    public void ALaterCameraWipesOnlyItsViewportAndOnlyWhatItIsToldTo(ClearMode mode, int quality, int corner, int middle)
    {
        Drawn.World.Quality.LevelIndex = quality;
        Square(Red, side: 10);
        Square(Blue, new(0, 0, 1)).Object.Layer = 1;
        Camera.CullingMask = LayerMask.Of(0);

        var inset = Stage.FlatCamera();
        (inset.Viewport, inset.CullingMask) = (new(0.5f, 0.5f, 0.5f, 0.5f), LayerMask.Of(1));
        (inset.ClearMode, inset.Background) = (mode, Color.White);
        Expect(Red, -0.2f, 0.2f);
        Expect(Color.Hex(corner), 0.2f, 0.2f);
        Expect(Color.Hex(middle), 2.5f, 2.5f);

        // Now the inset is drawn first and the main camera paints over it.
        inset.Order = -1;
        Expect(Red, 2.5f, 2.5f);
    }

    [Fact]
    public void WhatNoCameraCoversIsBlackAndAScreenOfNoSizeIsHarmless()
    {
        Camera.Background = Red;
        Expect(Red, 2);
        Camera.Viewport = new(0, 0, 0.5f, 1);
        Expect(Color.Black, 2);

        // The frame without a size only has to pass without throwing. Afterwards the left half of
        // 40 by 30 pixels is red again, which makes 600.
        Drawn.World.Display.Size = default;
        Drawn.Step();
        Drawn.World.Display.Size = new(40, 30);
        Assert.Equal(20 * 30, Drawn.Capture().Count(Red));
    }

    /// <summary>
    /// A square turned by 20 degrees has edges that cut through pixels, and only smoothing gives
    /// those a shade between black and white.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void EdgesAreSmoothedAsTheQualityAsks(int quality, bool isSmooth)
    {
        Drawn.World.Quality.LevelIndex = quality;
        Square(Color.White).Transform.LocalEulerAngles = new(0, 0, 20);
        Assert.Equal(isSmooth, Drawn.Capture().Count(pixel => pixel.R is > 0.1f and < 0.9f) > 40);
    }

    [Fact]
    public void ATextureDrawnOnDemandReadsBackWithStraightAlphaAndCanBeShown()
    {
        // Seen by the painter at x = 20, the glass covers just the upper right quarter: 100 of the
        // 400 pixels, so 300 stay clear. It lies outside the main camera's view.
        var glass = Stage.Show(Texture2D.White, Red with { A = 0.5f }, new(22.5f, 2.5f, 0), width: 5);
        var painter = Stage.FlatCamera();
        painter.Transform.LocalPosition = new(20, 0, -10);
        (painter.IsEnabled, painter.Target, painter.Background) = (false, new(20, 20), Color.Clear);
        painter.Draw();

        var read = Drawn.Offscreen.Read(painter.Target);
        // With straight alpha the red reads back as full red at half opacity, not darkened by its
        // alpha.
        read.Expect(glass.Color, new Vector2(15, 15));
        Assert.Equal(300, read.Count(Color.Clear));

        Camera.Background = Blue;
        Stage.Show(Stage.Square(10), new(Shader.Sprite) { MainTexture = painter.Target });
        Expect(new(0.5f, 0, 0.5f), 2, 2);
        Expect(Blue, 2, -2);
    }

    [Fact]
    public void NoDepthIsLeftOverFromTheLastFrameWithMultisampling()
    {
        (Drawn.World.Quality.LevelIndex, Camera.ClearMode) = (2, ClearMode.Nothing);
        var square = Square(Red);
        Expect(Red);

        // The square moves behind its old place, where depth kept from the frame before would
        // reject it.
        square.Transform.LocalPosition = new(0, 0, 1);
        Expect(Red);
    }

    [Fact]
    public void ANewTextureHasClearDepthWhateverWasDrawnLast()
    {
        Glass(Blue, z: 1);
        Drawn.Step();

        Square(Red);
        (Camera.ClearMode, Camera.Target) = (ClearMode.Nothing, new(20, 20));
        Camera.Draw();

        Drawn.Offscreen.Read(Camera.Target).Expect(Red, new Vector2(10, 10));
    }

    [Fact]
    public void ImageEffectsRunInOrderOnTheViewportAlone()
    {
        Square(Red, new(0, 3, 0));
        Camera.Viewport = new(0.5f, 0, 0.5f, 1);
        // Red inverted is (0, 1, 1) and the black around it (1, 1, 1); the last filter then halves
        // green. In the other order the halving would be lost on red and black. The disabled
        // filter between them would turn it all black.
        Camera.Object.Add(new Filter { Material = Custom("vec4 shade() { return vec4(1.0 - baseColor().rgb, 1.0); }") });
        Camera.Object.Add(new Filter { Material = Stage.Unlit(Color.Black), IsEnabled = false });
        Camera.Object.Add(new Filter { Material = Stage.Unlit(new(1, 0.5f, 1)) });

        Expect(new(0, 0.5f, 1), 2.5f, 3);
        Expect(new(1, 0.5f, 1), 2.5f, -3);
        Expect(Color.Black, -2.5f);
    }

    sealed class Filter : Component, IImageEffect
    {
        public Material? Material;

        public void ApplyEffect(RenderTexture source, RenderTexture destination) =>
            World.Graphics.Blit(source, destination, Material);
    }
}
