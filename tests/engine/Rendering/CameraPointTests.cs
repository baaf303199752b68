/*
 * Checks that world-to-screen, screen-to-world and screen rays agree on one corner point, for both
 * projections and a viewport that covers half the display.
 */
namespace Kestrune.Engine.Tests;

public class CameraPointTests
{
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 5)]
    public void ScreenPointsRunFromTheBottomLeftOfTheViewport(bool isOrthographic, float halfHeightAtTen)
    {
        using var test = new TestWorld();
        test.World.Display.Size = new(800, 400);
        var camera = new SceneObject { Transform = { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(0, 90, 0) } }
            .Add(new Camera { IsOrthographic = isOrthographic, FieldOfView = 90, Viewport = new(0.5f, 0, 0.5f, 1) });
        // The camera looks along +X, so depth 10 is x = 11 and right is -Z. The viewport is 400 by
        // 400, so half its width equals half its height: 10 * tan 45° in perspective.
        var topRight = new Vector3(11, 2 + halfHeightAtTen, 3 - halfHeightAtTen);

        Near.Equal(new Vector3(800, 400, 10), camera.WorldToScreen(topRight), 0.01f);
        Near.Equal(topRight, camera.ScreenToWorld(new(800, 400, 10)));

        var ray = camera.RayThroughScreen(new(800, 400));
        Near.Equal(topRight, ray.PointAt(Vector3.Distance(ray.Origin, topRight)));
    }
}
