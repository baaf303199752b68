/*
 * Checks in three window shapes that the picture on the easel and the table at its steepest tilts
 * stay inside the band the HUD leaves free. One headless game is stepped to the board, then sent
 * to the table, and both meshes go vertex by vertex through ExpectInFreeBand.
 */
using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Tests;

public class FramingTests
{
    /// <summary>The part of the window that the HUD leaves free.</summary>
    static readonly Rect FreeBand = Rect.FromEdges(0, 0.23f, 1, 0.83f);

    [Theory]
    [InlineData(360, 640)]
    [InlineData(1920, 1080)]
    [InlineData(400, 1080)]
    public void TheTiltedTableAndThePictureAreWholeAndUndistorted(int width, int height)
    {
        using var game = PlayedGame.Headless();
        game.World.Display.Size = new(width, height);
        game.SkipSplash();
        game.StepUntil(Stage.Board);

        var camera = game.Game.Camera!;
        var canvas = game.Level.Board!.Picture!;
        ExpectInFreeBand(camera, canvas);
        var middle = camera.WorldToScreen(canvas.Transform.Position);
        var diagonal = camera.WorldToScreen(canvas.Transform.PointToWorld(new(1, 1, 0))) - middle;
        // Local x and y grow equally here, so equal pixel offsets mean that the picture is not
        // stretched.
        Assert.Equal(diagonal.X, diagonal.Y, tolerance: 0.01f);

        game.GoToTable();
        var table = game.Level.Table!;
        for (int corner = 0; corner < 4; corner++)
        {
            // A corner is 0 or 1 in x and in y, so the four passes combine the ends of both angle
            // ranges.
            var stick = Rect.Unit.Corner(corner);
            table.Transform.LocalEulerAngles = new(
                DabroGame.Lerp(table.AngleYRangeByControlMove, stick.Y),
                0,
                DabroGame.Lerp(table.AngleXRangeByControlMove, stick.X));
            ExpectInFreeBand(camera, table.CubeMesh!);
        }
    }

    static void ExpectInFreeBand(Camera camera, MeshRenderer thing)
    {
        foreach (var vertex in thing.Mesh!.Vertices.Items)
        {
            var seen = camera.WorldToViewport(thing.Transform.PointToWorld(vertex)).XY;
            Assert.True(FreeBand.Contains(seen), $"{thing.Name} reaches {seen}.");
        }
    }
}
