/*
 * Draws the clipping scene once and compares single points, given from the middle of each cell,
 * with the colours that the cuts should leave there.
 */
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Scenes.ViewClippingScene;

namespace Kestrune.Scenes;

public sealed class ViewClippingTests
{
    [Fact]
    public void EachCutShowsItsPartOfTheBallAtTheBallsOwnSize()
    {
        using var drawn = new Drawn<ViewClippingScene>();
        (int Cell, float X, float Y, Color Color)[] probes =
        [
            (0, -0.35f, 0.3f, Coral),
            (0, -0.45f, 0.3f, Color.Lerp(Stage.Backdrop, Coral, 0.15f)),
            (0, 0.92f, 0.1f, Gold),
            (0, 1.05f, 0.1f, Plate),
            (1, 0.5f, 0.3f, Coral),
            (1, 0.7f, 0.3f, Gold),
            (2, 1.3f, -0.1f, Teal),
            (2, 0.3f, 0.6f, Color.Lerp(Stage.Backdrop, Gold, 0.15f)),
            (3, 1.2f, -1.2f, Coral),
        ];

        var picture = drawn.Shoot();

        // Cell 2 expects teal at x = 1.3, which only a ball grown beyond its plain radius of 1 can
        // reach.
        Assert.All(probes, probe => picture.Expect(probe.Color, Cell(probe.Cell) + new Vector3(probe.X, probe.Y, 0)));
    }
}
