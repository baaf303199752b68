/*
 * Checks how blobs are stamped into the heights of a map's units, from the footprint and shape of
 * one blob to the list that the map keeps. Build adopts blobs that already lie under the map,
 * while later ones are added by a call. A change reaches the units only through an update, a clear
 * or a reload, so tests call one of these before they read the units again.
 */
using static Kestrune.Common.GridMap;

namespace Kestrune.Grid.Tests;

public sealed class BlobTests : MapFixture
{
    /// <summary>
    /// With 11 units the first footprint runs from 3.3 to 7.7, and only cells 4 to 6 lie wholly
    /// inside. Anchor 0 shifts it to 1.1..5.5, which leaves 2 to 4. A side of 1 spans all the
    /// cells, but the last, 10, is left out.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.5f, 4, 6)]
    [InlineData(0.4f, 0, 2, 4)]
    [InlineData(1, 0.5f, 0, 9)]
    [InlineData(0.1f, 0.5f, 5, 5)]
    public void AFootprintCoversWholeCellsButNeverTheLastRowOrColumn(float side, float anchor, int first, int last)
    {
        Plateau(side, 1).Shape!.ShapeOffsetToTransformPos = new(anchor);
        Build(11, 11);

        var cells = Enumerable.Range(first, last - first + 1).ToArray();
        var stamped = Units.Where(unit => unit.UnitZ > 0).Select(unit => unit.MapPos);
        Assert.Equal(cells.SelectMany(y => cells.Select(x => new Int2(x, y))), stamped);
    }

    [Fact]
    public void CurvesAreMultipliedScaledOffsetAndRemapped()
    {
        var blob = Plateau(0.4f, 2);
        (blob.Shape!.ZShapeByX, blob.Shape.ZShapeByY) = (Curve.Linear((0, 0), (1, 1)), Curve.Constant(0.5f));
        (blob.ShapeOffsetZ, Map.UnitZStepOnNormal) = (1, 3);
        Build(11, 11);
        // How far column 4 lies into the footprint, which starts at 3.3 and is 4.4 long.
        const float Share = (4 - 3.3f) / 4.4f;
        // The curves give Share * 0.5, the height of 2 makes that Share, and the offset adds 1.
        // The map then moves the vertex 3 down from z = 1 for each unit of height.
        Near.Equal(new(4, 5, 1 - 3 * (1 + Share)), Map.Mesh!.Vertices[4 + 11 * 5]);

        (blob.Shape.ZShapeRange, blob.Shape.ZShape) = (new(1, 3), Curve.Linear((0, 1), (1, 0)));
        Map.UpdateMapByBlobs(isForced: true);
        // The product of the curves is Share / 2, which the falling curve turns into 1 - Share /
        // 2. Twice that plus 1 is 3 - Share.
        Assert.Equal(3 - Share, Unit(4, 5).UnitZ, 1e-4f);
    }

    [Fact]
    public void APictureIsReadAtTheNearestSample()
    {
        var shape = Plateau(1, 1).Shape!;
        // The shape is not given its picture, but finds it below its own transform, so the parent
        // has to be set before the map is built.
        Props.Picture(5, Blue, Red, new(0, 0, 0, 51), new(255, 255, 255), new(255, 255, 0)).Transform.SetParent(shape.Transform);
        (shape.Type, shape.PictureRect) = (GridBlobShape.Types.Picture, new(1.9f, -1, 9, 9));
        Build(8, 6);

        // The rectangle is cut down to pixels 1 to 4, so blue is not read. Opaque colours give the
        // mean of their channels, and the black pixel its alpha, 51 / 255. Column i reads pixel i
        // / 2 of the four, with halves rounded to even: columns 3 and 5 give 1.5 and 2.5, both 2.
        // The last column is not stamped.
        Assert.Equal([1 / 3f, 1 / 3f, 0.2f, 1, 1, 1, 2 / 3f, 0], Units[..8].Select(unit => unit.UnitZ));

        // The upper half of the footprint rounds off a picture of one row.
        Assert.Equal((1, 0), (Unit(4, 3).UnitZ, Unit(4, 4).UnitZ));
    }

    [Fact]
    public void APictureShapeWithoutPixelsIsNotValid()
    {
        // The first has no picture, and the rectangle of the second starts at x = 1, past the only
        // pixel.
        GridBlobShape[] shapes = [new(), new() { Picture = Props.Mask(1, 255), PictureRect = new(1, 0, 1, 1) }];
        foreach (var shape in shapes)
        {
            shape.Type = GridBlobShape.Types.Picture;
            Assert.Equal(GridBlobShape.Types.NotValid, Loaded(shape, "Shape").Type);
        }
    }

    /// <summary>
    /// A unit that is lifted takes the deposit as its new base, even a lower one: in the third row
    /// 0.75 + 0.125 shows 0.875 and the base drops to 0.5. A stamp that does not lift, or a
    /// negative deposit, leaves the base alone.
    /// </summary>
    [Theory]
    [InlineData(BlobsBlends.Add, 0, 0.5f, 0.25f, 0.5f, 0.25f)]
    [InlineData(BlobsBlends.Add, 0.25f, 0.5f, 0.25f, 0.75f, 0.25f)]
    [InlineData(BlobsBlends.Add, 0.75f, 0.125f, 0.5f, 0.875f, 0.5f)]
    [InlineData(BlobsBlends.Add, 0.25f, -1, 0, 0.25f, 0.25f)]
    [InlineData(BlobsBlends.Max, 0.25f, 0.125f, 0, 0.25f, 0.25f)]
    [InlineData(BlobsBlends.Max, 0.25f, 0.5f, -1, 0.5f, 0.25f)]
    public void AStampThatLiftsAUnitMayLeaveADeposit(
        BlobsBlends blend, float baseBefore, float stamp, float deposit, float height, float baseAfter)
    {
        Build(3, 3);
        var blob = Plateau(1, stamp);
        (Map.BlobsBlend, blob.StoreZMin, Units[0].UnitZBase) = (blend, deposit, baseBefore);
        Map.AddBlob(blob);
        Map.UpdateMapByBlobs(isForced: false);

        Assert.Equal((height, baseAfter, 1 - baseAfter), (Units[0].UnitZ, Units[0].UnitZBase, Units[0].PointBase.Z));
    }

    [Fact]
    public void TheListFollowsItsCommandsAndAReloadAdoptsWhatIsUnderTheContainer()
    {
        var first = Plateau(1, 1);
        Build(3, 3);
        var second = Map.CreateBlob(first);
        Assert.Equal((1, Map), (Units[0].UnitZ, second.Map));

        Map.UpdateMapByBlobs(isForced: true);
        // A forced update stamps both blobs but leaves the list dirty, so the next unforced one
        // still has work to do.
        Assert.Equal((2, true), (Units[0].UnitZ, Map.BlobsAreDirty));

        Map.RemoveBlob(first);
        Map.UpdateMapByBlobs(isForced: false);
        // The map does not notice a change to a blob's size, and with a clean list the unforced
        // update skips it, so the height stays 1.
        second.ShapeSize.Z = 5;
        Map.UpdateMapByBlobs(isForced: false);
        Assert.Equal(1, Units[0].UnitZ);

        Units[0].UnitZBase = 9;
        Map.ClearMap();
        // Clearing drops the base of 9 and takes in the removed blob again, which still lies under
        // the map: 1 + 5 = 6.
        Assert.Equal(6, Units[0].UnitZ);

        Map.ReloadMap();
        Assert.Equal(6, Units[0].UnitZ);
        Assert.EndsWith("blobs:2", Map.GetInfo(), StringComparison.Ordinal);
    }

    [Fact]
    public void DraggingABlobMovesItsStampAndItsLightWithoutGarbage()
    {
        var blob = Plateau(0.3f, 1);
        Map.MeshHasAutoNormal = true;
        Build(10, 10);
        // The work runs twice, so the blob moves by (2, 7) in all, to column 2 and row 7 of ten.
        Assert.Equal(0, GarbageOf(() =>
        {
            blob.Transform.Position += new Vector3(1, 3.5f, 0);
            Map.PlaceBlobOnMap(blob);
            Map.UpdateMapByBlobs(isForced: false);
            Map.GetInfo();
        }));

        Near.Equal(new(0.2f, 0.7f, 0), blob.Pos);
        Assert.Equal((1, 0), (Unit(2, 7).UnitZ, Unit(5, 5).UnitZ));
        // Column 3 lies just beside the stamp, so its normal leans along x.
        Assert.True(Map.Mesh!.Normals[3 + 10 * 7].X > 0.1f);
        Assert.Equal(100, Map.Mesh.Tangents.Count);
    }
}
