/*
 * Hovers over and clicks the places of the painter scene and judges the result by colour. Points
 * are given as x and y, which OnDome lifts onto the surface before they are projected or sampled,
 * and LayerAt tells which layer is seen there. Since wipes take time, the tests step the scene
 * until the painter's fading state says what they wait for.
 */
using Kestrune.Common;
using static Kestrune.Scenes.GridPainterScene;

namespace Kestrune.Scenes;

public sealed class GridPainterTests : IDisposable
{
    /// <summary>
    /// Indices into the scene's Layers. A cut takes a place from Top to Middle, a second one to
    /// Bottom.
    /// </summary>
    const int Bottom = 0, Middle = 1, Top = 2;

    readonly Drawn<GridPainterScene> drawn = new();

    GridPainter Painter => drawn.Scene.Painter;

    Vector2 Heart => drawn.Scene.Places[0].WorldBounds.Center.XY;

    public void Dispose() => drawn.Dispose();

    [Fact]
    public void APlaceIsOutlinedUnderThePointerAndWipedAwayByAClick()
    {
        // Two points within the heart, on either side of its centre. Its wipe runs from left to
        // right, so halfway through the left one is already a layer deeper and the right one
        // isn't.
        Vector2 left = Heart - new Vector2(0.3f, -0.1f), right = Heart + new Vector2(0.3f, 0.1f);
        var around = new Rect(OnScreen(Heart) - new Vector2(90), new(180));
        Assert.Equal(0, drawn.Shoot("whole").Count(Color.White, around));

        drawn.Input.MovePointer(OnScreen(Heart));
        drawn.Step();
        Assert.InRange(drawn.Shoot("hover").Count(Color.White, around), 500, 2500);

        drawn.Click(OnScreen(Heart));
        drawn.StepUntil("the wipe is halfway", () => Painter.FadingRatio >= 0.5f);
        var halfway = drawn.Shoot("wipe");
        Assert.Equal((Middle, Top), (LayerAt(halfway, left), LayerAt(halfway, right)));

        // Takes the pointer off the dome, as the outline's white would otherwise be counted below.
        drawn.Input.MovePointer(default);
        drawn.StepUntil("the wipe is over", () => !Painter.IsFading);
        var over = drawn.Capture();
        Assert.Equal((Middle, Middle, 0), (LayerAt(over, left), LayerAt(over, right), over.Count(Color.White, around)));

        // The wipe's meshes stood in for the surface without a seam or a change of light.
        over.Expect(halfway.At(OnDome(left)), OnDome(left));
    }

    [Fact]
    public void EachClickGoesOneLayerDeeperAndLeavesAStepThatCatchesTheLight()
    {
        var centres = drawn.Scene.Places.Select(place => place.WorldBounds.Center.XY).ToArray();
        // Clicks all nine places once and then the stars, at the odd indices, again. A click ends
        // the wipe before it, so waiting for the last one is enough.
        foreach (var centre in centres.Concat(centres.Where((_, i) => i % 2 == 1))) drawn.Click(OnScreen(centre));
        drawn.Input.MovePointer(default);
        drawn.StepUntil("the last wipe is over", () => !Painter.IsFading);

        var shot = drawn.Shoot("cut");
        Assert.Equal(centres.Select((_, i) => i % 2 == 1 ? Bottom : Middle), centres.Select(centre => LayerAt(shot, centre)));

        // The sun is up to the left, so the walls of a pit are lit on its right and at its bottom.
        Painter.HasShadow = false;
        // With the shadow off and the two layers in one colour, a difference between the walls
        // comes from the light on their slopes.
        Painter.SetLayerColour(Layers[Top], Middle);
        Painter.ReloadPaint();
        var disc = drawn.Scene.Places[4];
        Painter.CutPlace(disc, isFadingRequested: false);
        shot = drawn.Capture();
        Assert.True(WallLight(Vector2.UnitX) > WallLight(-Vector2.UnitX) + 0.03f);
        Assert.True(WallLight(-Vector2.UnitY) > WallLight(Vector2.UnitY) + 0.03f);

        // A disc's radius is 0.8 of half its side, so 0.4 of the side from the centre is right on
        // the wall.
        float WallLight(Vector2 side) =>
            Screenshot.Brightness(shot.At(OnDome(disc.WorldBounds.Center.XY + side * disc.WorldBounds.Size.X * 0.4f)));
    }

    [Fact]
    public void EveryShaderCutsAlongItsPlaneInWorldSpace()
    {
        var hole = drawn.Scene.Hole.Mesh!.Renderer!.Material!;
        // Points on the bowl's surface: at 0.3 from the middle its depth is 0.5 * (1 - (0.3 /
        // 1.1)²), about 0.46.
        Vector3 above = new(0, 0.3f, 0.46f), below = new(0, -0.3f, 0.46f);
        // The click starts a wipe under the pointer, so the painter's surface, wipe and outline
        // materials are all in use when the picture is taken.
        drawn.Click(OnScreen(Heart));
        foreach (var holder in new[] { Painter.CurrentMaterial, Painter.FadingOutMaterial, Painter.OutlineMaterial })
            holder!.SetLimit(DomeCentre, Vector3.UnitY);
        GridShaders.SetLimit(hole, HoleCentre, Vector3.UnitY);

        var shot = drawn.Capture();
        // The turned plane cuts away what is above the centre and bares the backing. Its green is
        // about 0.08, while the top layer has about 0.79 and the outline 1, so none may pass 0.4
        // here.
        var upperHalf = new Rect(OnScreen(Heart + new Vector2(-0.2f, 0.1f)), new(90, 120));
        Assert.Equal(0, shot.Count(pixel => pixel.G > 0.4f, upperHalf));
        Assert.Equal((Top, Top), (LayerAt(shot, Heart - new Vector2(0, 0.2f)), LayerAt(shot, Heart - new Vector2(0, 1))));
        Assert.True(IsViolet(shot.At(HoleCentre + below)) && !IsViolet(shot.At(HoleCentre + above)));

        // The bowl's blue is about 1.8 times its green, the wall's slightly less than its green.
        static bool IsViolet(Color color) => color.B > color.G * 1.3f;
    }

    static Vector2 OnScreen(Vector2 point) => Camera.Main!.WorldToScreen(OnDome(point)).XY;

    /// <summary>The layer whose colour is nearest, whatever the light.</summary>
    static int LayerAt(Screenshot shot, Vector2 point)
    {
        // Normalizing drops the brightness and keeps the mix of colours, so shaded and lit spots
        // compare alike. The first layer within 0.2 is taken, and -1 comes back if none is that
        // near, which fails the caller's comparison.
        var found = Tone(shot.At(OnDome(point)));
        return Array.FindIndex(Layers, layer => Vector3.Distance(Tone(layer), found) < 0.2f);

        static Vector3 Tone(Color color) => new Vector3(color.R, color.G, color.B).Normalized;
    }
}
