/*
 * Measures the label scene by counting pixels of its few known colours and by probing single
 * points. Tests change a label, the window or the pointer and then capture a new picture.
 * Rectangles of the canvas serve directly as pixel positions, while the world label's position has
 * to go through the camera.
 */
using static Kestrune.Scenes.LabelsScene;

namespace Kestrune.Scenes;

public sealed class LabelsTests : IDisposable
{
    readonly Drawn<LabelsScene> drawn = new();

    LabelsScene Scene => drawn.Scene;

    public void Dispose() => drawn.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1277, 719)]
    public void AnOutlinedLetterStaysSharpAtAnyWindowSize(int width, int height)
    {
        drawn.World.Display.Size = new(width, height);
        drawn.Step();
        drawn.Shoot($"{width}x{height}");

        Scene.Title.Text = "I";
        var picture = drawn.Capture();
        var centre = Scene.Title.UiRect.WorldRect.Center;
        float em = Scene.Title.FontSize * Scene.Title.Transform.WorldScale.X;
        var row = new Rect(MathF.Round(centre.X - em), MathF.Round(centre.Y), MathF.Round(2 * em), 1);
        int outline = picture.Count(Accent, row);
        // What is neither outline, fill nor paper is an edge pixel of mixed colour. Below, each
        // counts as half outline, and the sum has to match both outlines: at 540 by 960, 2 * 0.1 *
        // 150 = 30 pixels.
        float blended = row.Width - outline - picture.Count(Color.White, row) - picture.Count(Paper, row);

        picture.Expect(Color.White, centre);
        Assert.Equal(2 * Scene.Title.OutlineWidth * em, outline + blended / 2, 2f);

        // The row crosses four edges, and a sharp one touches two pixels at most.
        Assert.InRange(blended, 0, 8);
    }

    [Fact]
    public void AHalfFadedLetterDoesNotShowItsOutlineThroughItself()
    {
        (Scene.Title.Text, Scene.Title.Color.A) = ("I", 0.5f);

        // If the outline ran on under the faded fill, its red would tint this point.
        drawn.Capture().Expect(Color.Lerp(Paper, Color.White, 0.5f), Scene.Title.UiRect.WorldRect.Center);
    }

    [Fact]
    public void SmallTextLooksTheSameWhenItLiesBetweenRowsOfPixels()
    {
        var before = drawn.Capture();
        // Makes sure that there is text to compare, as equal counts of nothing would pass too.
        Assert.InRange(before.Count(pixel => pixel.G < 0.5f, Scene.Smallest.UiRect.WorldRect), 300, 1200);

        for (int i = 0; i < 4; i++)
        {
            // Four steps of a quarter pixel end exactly one row higher. Nothing else moves, so the
            // count can cover the whole picture.
            Scene.Smallest.UiRect.AnchoredPosition += new Vector2(0, 0.25f);
            Assert.Equal(SolidInk(before), SolidInk(drawn.Capture()), 3f);
        }

        float SolidInk(Screenshot picture) => picture.Count(Ink, tolerance: 0.2f);
    }

    [Fact]
    public void AWorldLabelIsSeenByTheCamera()
    {
        var area = new Rect(Camera.Main!.WorldToScreen(Scene.Sign.Transform.Position).XY - new Vector2(150, 50), new(300, 100));

        Assert.InRange(drawn.Capture().Count(Accent, area), 1_500, 6_000);
    }

    [Fact]
    public void AHoveredButtonSwellsAndAPressedOneDarkens()
    {
        var rect = Scene.Next.UiRect.WorldRect;
        // Two pixels outside the resting button, so it turns white only if the button grows over
        // it.
        var beside = new Vector2(rect.X - 2, rect.Center.Y);
        drawn.Capture().Expect(Paper, beside);

        drawn.Input.MovePointer(rect.Center);
        drawn.Step(30);
        drawn.Capture().Expect(Color.White, beside);

        drawn.Input.Press(MouseButton.Left);
        drawn.Step(30);
        drawn.Shoot("pressed").Expect(Scene.Next.PressedLook.Tint, beside + new Vector2(20, 0));
    }
}
