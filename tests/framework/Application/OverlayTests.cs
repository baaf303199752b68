/*
 * Checks the frame rate counter, the statistics display with its texture list, and the hand that
 * follows the mouse. The tests feed frames of known length and, where needed, made-up memory
 * readings, then compare the label, the log or the hand's position. A shared label stands in the
 * scene; PureFPS has to sit on its object, while FPSDisplay is given it as a property.
 */
using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class OverlayTests : WorldTests
{
    const long Megabyte = 1 << 20;

    readonly UiLabel label;

    public OverlayTests() => label = new SceneObject(transform: new UiRect()).Add<UiLabel>();

    /// <summary>
    /// The rate is the inverse of the frame time: red at 8, yellow at 29.9 and green at 32.
    /// </summary>
    [Theory]
    [InlineData(8, "8.00 FPS", 1, 0, 0)]
    [InlineData(29.9f, "29.90 FPS", 1, 0.92156863f, 0.015686275f)]
    [InlineData(32, "32.00 FPS", 0, 1, 0)]
    public void TheRateIsShownInItsColourAndEmptyFramesAreIgnored(float rate, string text, float red, float green, float blue)
    {
        label.Object.Add<PureFPS>();
        // A step of zero length has no rate, so it must not reach the text.
        World.Step(0);
        Test.FrameTime = 1 / rate;

        Test.StepUntil("the rate shows", () => label.Text != "");

        Assert.Equal((text, new Color(red, green, blue)), (label.Text, label.Color));
    }

    [Fact]
    public void WithoutALabelTheRateCounterSwitchesItselfOff()
    {
        var counter = new SceneObject().Add<PureFPS>();

        // Two steps give a single line, because the counter is disabled after the first complaint.
        Assert.Equal(["PureFPS needs a text component!"], LinesOf(() => Test.Step(2)));
        Assert.False(counter.IsEnabled);
    }

    /// <summary>
    /// Frames of 50 and 20 ms average 35 ms. The rate is the mean of 20 and 50, which is 35, and
    /// not 1 / 0.035. Memory in use and graphics memory show the latest reading beside the peak, so
    /// 31 MB less one byte is cut to 30 next to 50. The texture takes 512 × 512 × 4 bytes, exactly
    /// 1 MB.
    /// </summary>
    [Theory]
    [InlineData(true, "35.0 ms<br>35 fps")]
    [InlineData(false, "35.0 ms (35 fps (20/50)<br>mem/res/mx:30/90/50mb<br>gfx/mx:7/9mb<br>tex:1mb/1 (max:1mb)")]
    public void TheDisplayShowsTheMeansAndPeaksOfItsPeriod(bool isFPSOnly, string expected)
    {
        var texture = new Texture2D(512, 512);
        new SceneObject().Add(new FPSDisplay { Text = label, IsFPSOnly = isFPSOnly, RefreshTime = 0.06f });

        World.Device.ReadMemoryUse = () => new(50 * Megabyte, 80 * Megabyte, 9 * Megabyte);
        World.Step(0);
        World.Step(0.05f);
        World.Device.ReadMemoryUse = () => new(31 * Megabyte - 1, 90 * Megabyte, 7 * Megabyte);
        // The total of 0.07 s passes the refresh time of 0.06 s only here, so both frames fall
        // into one period.
        World.Step(0.02f);

        Assert.Equal(expected, label.Text);
        GC.KeepAlive(texture);
    }

    [Fact]
    public void BetweenRefreshesTheDisplayMakesNoGarbage()
    {
        new SceneObject().Add(new FPSDisplay { Text = label });
        GC.Collect();
        Test.Step(3);

        Assert.Equal(0, Garbage.MadeBy(() => Test.Step(20)));
    }

    /// <summary>
    /// Two sizes sit exactly on a limit, which counts as reached: 1280 × 1024 × 4 bytes are 5 MB
    /// and 160 × 160 × 4 are 100 KB. The array runs from small to large, so the listing has to be
    /// sorted.
    /// </summary>
    [Fact]
    public void F12ListsTheTexturesBySizeWithoutHiddenOrDestroyedOnes()
    {
        Texture[] textures =
        [
            new Texture2D(8, 8) { Name = "dot" },
            new Texture2D(160, 160) { Name = "icon" },
            new RenderTexture(1280, 1024) { Name = "view" },
            new Texture2D(8, 8) { Name = "hidden", Hiding = Hiding.Internal },
            new Texture2D(8, 8) { Name = "gone" },
        ];
        textures[^1].Destroy();
        new SceneObject().Add(new FPSDisplay { RefreshTime = 0 });
        Test.Step();

        Test.Input.Press(Key.F12);
        Test.Step();

        Assert.Equal(
        [
            new string('_', 48), "TEXTURES in scene",
            "*** 5mb or over***", "view, mem:5mb, hide:None",
            "*** 100kb or over***", "icon, mem:100kb, hide:None",
            "*** Smaller (<10kb)***", "dot, mem:0kb, hide:None",
        ], Test.LogLines);
        GC.KeepAlive(textures);
    }

    [Fact]
    public void TheHandSlidesInFollowsTheMouseAndCanBeLedAway()
    {
        var hand = new SceneObject(transform: new UiRect()).Add<UiImage>();
        var cursor = new SceneObject().Add(new AdCursor { adHand = hand });
        Test.FrameTime = 0.05f;
        Test.Input.MovePointer(new(90, 150));
        // The hidden hand keeps (500, -200) away from the mouse.
        Near.Equal(new(590, -50, 0), HandAfter(3), 0.01f);

        Test.Input.Press(Key.H);
        // Five frames of 0.05 s bring it halfway in, at half that offset.
        Near.Equal(new(340, 50, 0), HandAfter(5), 0.01f);

        (cursor.adControlIsOn, cursor.adControlScreenPos) = (true, new(290, 350, 4));
        Near.Equal(new(290, 350, 4), HandAfter(20), 0.01f);

        cursor.adControlIsOn = false;
        // Six frames after control ends, the hand is midway between the led position and the
        // mouse, in z as well.
        Near.Equal(new(190, 250, 2), HandAfter(6), 0.01f);

        Vector3 HandAfter(int frames)
        {
            Test.Step(frames);
            return hand.Transform.Position;
        }
    }
}
