/*
 * Drags the boxes and clicks the buttons of the grid map scene, then checks the rendered picture
 * and the map's stored heights. Blobs are found in a picture by Relief, which compares the two
 * sides of a point, so the checks don't depend on exact colours.
 */
using Kestrune.Common;

namespace Kestrune.Scenes;

public sealed class GridMapTests : IDisposable
{
    readonly Drawn<GridMapScene> drawn = new();

    GridMapScene Scene => drawn.Scene;

    public void Dispose() => drawn.Dispose();

    [Fact]
    public void DraggedBoxesCarryTheirBlobsAndOneLeavesARidgeUntilTheMapIsCleared()
    {
        // Taken before the drags, since the blobs' transforms move with their boxes.
        var (bumpStart, ploughStart) = (Scene.Bump.Blob!.Transform.Position, Scene.Plough.Blob!.Transform.Position);
        var before = drawn.Shoot("start");
        Assert.InRange(Relief(before, bumpStart), 0.15f, 1);
        before.Expect(Stage.Backdrop, new Vector3(-3, 2.15f, 0.68f));

        Drag(Scene.Bump, new(2.6f, 0.15f));
        Drag(Scene.Plough, new(-3.4f, 0));
        var after = drawn.Shoot("dragged");
        Assert.InRange(Relief(after, bumpStart), -0.1f, 0.1f);
        Assert.InRange(Relief(after, Scene.Bump.Blob.Transform.Position), 0.15f, 1);

        // The stored height is read at a grid point, so the plough's start is first rounded to the
        // nearest one.
        var trail = Scene.Control.Map!.GetNearestBlobPos(ploughStart, isRounded: true);
        Assert.Equal(0.2f, Scene.Control.Map.GetUnitZAtPos(trail));
        drawn.Click(Scene.Buttons["Clear"]);
        Assert.Equal(0, Scene.Control.Map.GetUnitZAtPos(trail));
    }

    [Fact]
    public void TheButtonsChangeTheResolutionAndTheLabelFollows()
    {
        drawn.Click(Scene.Buttons["Coarser"]);
        drawn.Click(Scene.Buttons["Coarser"]);
        // At 16 by 16 there are 256 vertices and 15 * 15 cells of two triangles, which makes 1350
        // indices.
        Assert.Equal("s:16,16,mesh:Cushion-mesh(256,1350),blobs:2", Scene.Control.InfoText!.Text);
        Assert.InRange(Relief(drawn.Shoot("coarse"), Scene.Bump.Blob!.Transform.Position), 0.1f, 1);
    }

    void Drag(GridTestControlBox box, Vector2 way)
    {
        // Both ends are projected from the box's own position, so the pointer grabs its middle and
        // travels the wanted way in world units.
        var (camera, from) = (Camera.Main!, box.Transform.Position);
        drawn.Drag(camera.WorldToScreen(from).XY, camera.WorldToScreen(from + way.WithZ(0)).XY, frames: 40);
    }

    /// <summary>How much brighter the map is on the sunny side of a point than on the far side.</summary>
    static float Relief(Screenshot shot, Vector3 point)
    {
        // The sun stands up to the left. A bump is bright there and dark on the other side, while
        // flat ground gives about 0.
        var towardsSun = new Vector3(-0.3f, 0.3f, 0);
        return shot.At(point + towardsSun).R - shot.At(point - towardsSun).R;
    }
}
