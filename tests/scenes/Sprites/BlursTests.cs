/*
 * Reads single pixels of the blurred balls, at offsets from the centre of each, and compares them
 * with the colours of the plain ball.
 */
using Kestrune.Common;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

public sealed class BlursTests
{
    [Fact]
    public void EveryBlurSoftensTheSeamsAndLeavesTheQuartersTheirColours()
    {
        using var drawn = new Drawn<BlursScene>();
        var picture = drawn.Shoot();

        Assert.All(Enum.GetNames<Visuals.GaussianBlur.BlurTypes>(), type =>
        {
            Near.Equal(Coral, At(type, -20, 20), tolerance: 0.02f);
            // On the seam itself both quarters weigh the same, so the colour is halfway.
            Near.Equal(Color.Lerp(Coral, Indigo, 0.5f), At(type, -20, 0), tolerance: 0.08f);
            // About 48.8 pixels from the centre, just beyond the ball's radius of 48: some colour
            // must have spread there, but not much.
            Assert.InRange(Screenshot.Difference(Stage.Backdrop, At(type, -34, 35)), 0.03f, 0.35f);
        });
        Near.Equal(At("CubicGaussian1", -20, 3), At("CubicGaussian3", -20, 3), tolerance: 0.03f);

        // In RGB the seam between coral and indigo is duller than either.
        Assert.InRange(new HSBColor(At("In HSB", -20, 0)).b - new HSBColor(At("Distance", -20, 0)).b, 0.2f, 0.4f);
        Near.Equal(Coral, At("Source alpha", -31, 31), tolerance: 0.02f);
        Near.Equal(Color.White, At("Overlay", -20, 20), tolerance: 0.02f);

        // Offsets are in pixels, with Y up. The added half aims at the middle of a pixel and not
        // at the border between two.
        Color At(string caption, int x, int y) =>
            picture.At(drawn.Scene.Centers[caption] + new Vector3(x + 0.5f, y + 0.5f, 0) / BlursScene.PixelsPerUnit);
    }
}
