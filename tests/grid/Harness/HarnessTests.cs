/*
 * Tests a control panel for a map and a box that drags a blob across it. The constructor wires
 * map, blob, control and box together and takes one step, so that tests start with everything
 * loaded. They then call the panel's handlers, drag on the screen or write the box's position, and
 * read the result off the map, the box and the blob.
 */
namespace Kestrune.Grid.Tests;

public sealed class HarnessTests : MapFixture
{
    readonly GridTestControl control;
    readonly GridTestControlBox box;
    readonly GridBlob blob;

    public HarnessTests()
    {
        (Map.XRange, Map.YRange) = (new(-2, 2), new(-1, 0));
        blob = Plateau(0.25f, 1);
        blob.Transform.Position = new(0, -0.5f, 1);

        control = new SceneObject("Control").Add(new GridTestControl
        {
            Map = Map,
            MapResolutions = [new(8, 8), new(16, 16), new(32, 32)],
            MapResolutionIndex = 5,
            PanelT = new SceneObject("Panel") { IsActive = false }.Transform,
            InfoText = new SceneObject("Info").Add<UiLabel>(),
        });
        box = new SceneObject("Box", control.Transform)
            .Add(new GridTestControlBox { Blob = blob, MoveYRange = new(0, 2), BlobYRange = new(-1, 0) });
        new SceneObject("Grip", box.Transform).Add(new BoxCollider { Size = new(0.5f, 0.5f, 0) });
        Test.Step();
    }

    [Fact]
    public void TheResolutionStaysWithinItsList()
    {
        // Index 5 lies past the three sizes, and going up still lands on the last one, 2.
        control.OnResolutionUp();
        Assert.Equal((2, 32 * 32), (control.MapResolutionIndex, Units.Length));

        control.OnResolutionDown();
        Test.Step();
        // 16 by 16 vertices make 15 * 15 quads of 6 indices, hence 1350.
        Assert.Equal("s:16,16,mesh:Map-mesh(256,1350),blobs:1", control.InfoText!.Text);

        control.MapResolutions = [];
        control.OnResolutionDown();
        Assert.Equal(new(16, 16), Map.UnitSize);
    }

    [Theory]
    [InlineData(1.5f, -0.25f)]
    [InlineData(3, 0)]
    public void ADraggedBoxTakesItsBlobAlongWithinTheBlobsRange(float boxY, float blobY)
    {
        // The blob's y of -0.5 is the middle of -1..0, so the box stands at 1, the middle of 0..2.
        // Dragged to 1.5 it is at three quarters, which puts the blob at -0.25. At 3 the blob
        // stops at 0, though the box itself goes on.
        Near.Equal(new(0, 1), box.Pos);
        Test.Drag(OnScreen(0, 1), OnScreen(-1.5f, boxY));
        // This drag starts away from the grip and so moves nothing.
        Test.Drag(OnScreen(2, 2), OnScreen(0, 0));

        Near.Equal(new(-1.5f, boxY), box.Pos, 1e-3f);
        Near.Equal(new(-1.5f, blobY, 1), blob.Transform.Position, 1e-3f);
        // The probe sits a little below the centre, because at y = 0 the centre lies on the map's
        // last row, which a stamp never covers.
        Assert.Equal((1, 0), (Map.GetUnitZAtPos(blob.Pos.XY - new Vector2(0, 0.05f)), Map.GetUnitZAtPos(new(0.5f))));
    }

    [Fact]
    public void WithoutAMapThePanelHidesAndNothingMoves()
    {
        Assert.True(control.PanelT!.Object.IsActive);
        control.SetMap(null);
        control.OnClearMap();
        Test.Drag(OnScreen(0, 1), OnScreen(1, 1));

        Assert.False(control.PanelT.Object.IsActive);
        Near.Equal(new(0, 1), box.Pos);
    }

    [Fact]
    public void AWrittenPositionIsClampedAndARangeWithoutLengthMeansItsStart()
    {
        box.Pos = new(1, 5);
        Assert.Equal(new(1, 2), box.Pos);

        // A range without length gives no share to work out, so the blob goes to the start of its
        // own range, -1.
        box.MoveYRange = new(2, 2);
        box.RefreshBlob();
        Assert.Equal(new(1, -1, 1), blob.Transform.Position);
    }

    static Vector2 OnScreen(float x, float y) => Camera.Main!.WorldToScreen(new(x, y, 0)).XY;
}
