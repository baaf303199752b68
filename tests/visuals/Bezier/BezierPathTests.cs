/*
 * Checks the path calculations of BezierMeshSprite: finding points by parameter, editing nodes and
 * segments, tangents, eased size and colour, automatic handles, nearest samples and moving. The
 * parameter runs from 0 to 1 over the summed length of the segments, and many expected values
 * below rest on that. Several tests keep the node array they passed in, since the sprite changes
 * those same node objects.
 */
namespace Kestrune.Visuals.Tests;

public sealed class BezierPathTests : BezierFixture
{
    /// <summary>
    /// The lengths are 1 and 3. In the third row 0.125 + 0.5 = 0.625 of 4 is x = 2.5, halfway along
    /// the second segment. A joint belongs to the segment before it. The parameter is clamped
    /// before the offset is added, so 7 − 0.875 becomes 0.125, and the sum is clamped again.
    /// Without handles the speed is uneven, but the middle of a segment is still its midpoint.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0, 0, 0.5f, 0.5f)]
    [InlineData(0.25f, 0, 0, 1, 1)]
    [InlineData(0.125f, 0.5f, 1, 0.5f, 2.5f)]
    [InlineData(7, -0.875f, 0, 0.5f, 0.5f)]
    [InlineData(0.5f, -2, 0, 0, 0)]
    public void TheParameterIsSharedOutByLength(float t, float offset, int lineIndex, float tLine, float x)
    {
        var path = Loaded([Node(0), Node(1), Node(4)]);

        Assert.True(path.GetLineAt(out int foundIndex, out float foundTLine, t, offset));

        Assert.Equal((lineIndex, tLine), (foundIndex, foundTLine));
        Assert.Equal(x / 4, path.GetTimeAt(lineIndex, tLine));
        Near.Equal(new Vector3(x, 0, 0), path.GetPointAt(t, offset));
    }

    [Fact]
    public void AnOffsetStopsAtABreak()
    {
        var path = Loaded(Straight(0, 1, 2, 3));

        path.DeleteLine(1);

        // From x = 0.5 the offset would cover one more unit, but it stops at the end of the first
        // piece.
        Near.Equal(new Vector3(1, 0, 0), path.GetPointAt(0.25f, 0.5f));
        Near.Equal(new Vector3(2, 0, 0), path.GetPointAt(0.75f, -0.5f));
        // Index 9 is taken as the last segment: (1 + 0.5) / 2 = 0.75.
        Assert.Equal(0.75f, path.GetTimeAt(9, 0.5f), 1e-5f);
    }

    [Fact]
    public void NodesAndSegmentsGoInWhereTheyAreAskedTo()
    {
        var path = Loaded([Node(1), Node(3)]);

        // With a single segment, index 1 means the end; in the next call there are two, and the
        // same index splits the first.
        path.AddPoint(Node(4), 1);
        path.AddPoint(Node(2), 1);
        path.AddPoint(Node(0), 0);
        path.AddLine(Node(7), Node(8), 2);
        path.AddLine(Node(8), Node(9), -1);
        // A negative index deletes the last segment, here 8 to 9, whereas GetLine returns null for
        // -6 on five segments.
        path.DeleteLine(-5);

        var ends = Enumerable.Range(0, path.LinesNumber).Select(i => (path.GetLine(i)!.P0.P.X, path.GetPointOfLine(i, 1)!.P.X));
        Assert.Equal([(0, 1), (1, 2), (7, 8), (2, 3), (3, 4)], ends);
        Assert.Same(path.LastPoint, path.GetLine(-1)!.P1);
        Assert.Equal((null, null), (path.GetLine(5), path.GetLine(-6)));
    }

    [Fact]
    public void PathsWithoutSegmentsOrLengthStillAnswer()
    {
        var (empty, dot) = (Loaded([Node(1)]), Loaded([Node(1), Node(1), Node(1)]));
        empty.AddPoint(Node(2), -1);
        empty.DeleteLine(0);

        Assert.Equal((false, -1, 0), (empty.GetLineAt(out int index, out float tLine, 0.5f, 0), index, tLine));
        Assert.Equal((null, null, -1), (empty.FirstPoint, empty.Mesh, empty.GetNearestToPoint(default)));
        Assert.Equal((default, Vector3.One, Color.White), (empty.GetTangentAt(0, 0), empty.GetSizeAt(0), empty.GetColorAt(0)));
        // With no length to share out, each segment gets an equal part, so the second starts at
        // 0.5.
        Assert.Equal(0.5f, dot.GetTimeAt(1, 0));
        Assert.All(dot.Mesh!.Vertices.ToArray(), vertex => Near.Equal(Vector3.UnitX, vertex));
    }

    [Fact]
    public void TangentsFollowTheHandlesAtTheEndsAndTheCurveBetween()
    {
        BezierPoint[] arch = [Node(0), Node(2)];
        (arch[0].HNext, arch[1].HPrev) = (new(0, 1, 0), new(0, 1, 0));
        var (path, bare) = (Loaded(arch), Loaded([Node(0), Node(1), Node(1, 1)]));

        Assert.Equal((Vector3.UnitY, -Vector3.UnitY), (path.GetTangentAt(0, 0.1f), path.GetTangentAt(1, 0.1f)));
        // A step of 5 must give the chord from 0.2 to 0.4, so the reach is held to 0.1 on each
        // side.
        Near.Equal((path.GetPointAt(0.4f, 0) - path.GetPointAt(0.2f, 0)).Normalized, path.GetTangentAt(0.3f, step: 5));
        Near.Equal(Vector3.UnitX, bare.GetTangentAt(0, 0.1f));
        // The joint has no direction of its own; the chord across it points along the diagonal.
        Near.Equal(new Vector3(1, 1, 0).Normalized, bare.GetTangentAt(0.5f, 0.1f));
    }

    [Fact]
    public void SizeAndColourEaseFromNodeToNode()
    {
        var nodes = Straight(0, 1);
        (nodes[0].Color, nodes[1].Color, nodes[1].Size) = (Red, Blue, new(5, 9, 1));
        var path = Loaded(nodes, new() { Size = new(2, 1, 3), shaderColor1 = new(1, 1, 0.5f) });

        // A cosine ease gives the second node a weight of (1 − cos 60°) / 2 = 0.25 at one third.
        // So x is 2 × (1 + 4 × 0.25) = 4, and blue is 0.25 × 0.5 = 0.125.
        Near.Equal(new Vector3(4, 3, 3), path.GetSizeAt(Third));
        Near.Equal(new Color(0.75f, 0, 0.125f), path.GetColorAt(Third));
    }

    [Fact]
    public void AutomaticHandlesRoundACornerAndLeaveALoneSegmentStraight()
    {
        BezierPoint[] nodes = [Node(0), Node(2), Node(2, 4)];
        var path = Loaded(nodes, new() { HandleRatio = MathF.Sqrt(0.5f) });
        path.AddLine(Node(5), Node(6), -1);
        path.RefreshLines();
        // RefreshLines has cleared the marks, so this is the only dirty segment and the corner's
        // handles must stay at zero.
        path.GetLine(2)!.SetDirty();

        path.CreateHandles(0.25f, isOnlyOnDirtyLines: true);
        Assert.Equal((default, new Vector3(-0.25f, 0, 0)), (nodes[1].HNext, path.LastPoint!.HPrev));

        // A negative ratio falls back on HandleRatio. The corner's handles lie on the diagonal
        // with length ratio × segment: 2 × √0.5 = √2 gives (-1, -1), and 4 × √0.5 gives (2, 2).
        // The outer ends mirror the handle across their segment.
        path.CreateHandles(-1, isOnlyOnDirtyLines: false);
        Vector3[] expected = [default, new(1, -1, 0), new(-1, -1, 0), new(2, 2, 0), new(2, -2, 0), default];
        Assert.All(expected.Zip(nodes.SelectMany(node => new[] { node.HPrev, node.HNext })), h => Near.Equal(h.First, h.Second));
    }

    [Fact]
    public void TheNearestSampleIsFoundInLocalAndInWorldSpace()
    {
        // Ten samples, at x = 0, 0.1, ... 0.9; in the world they run up the y axis, twice as far apart.
        var path = Loaded(Straight(0, 1), new() { CacheResolutionByUnit = 7.5f });
        path.Transform.SetLocalPose(new(5, 0, 0), Quaternion.Euler(0, 0, 90), new(2, 1, 1));
        var slanted = new Vector3(1, 1, 0).Normalized;

        Assert.Equal(0.9f, path.GetNearestToPoint(new(3, 0, 0)), 1e-5f);
        Assert.Equal(0.3f, path.GetNearestToWorldPoint(new(9, 0.62f, 0)), 1e-5f);
        // All samples are equally far from this plane, so the first one wins.
        Assert.Equal(0, path.GetNearestToPlane(new(0.5f, 1, 0), Vector3.UnitY, isOnPlane: false));
        Assert.Equal(0.7f, path.GetNearestToWorldPlane(new(5.4f, 1, 0), slanted, isOnPlane: false), 1e-5f);
        // Off the plane, the distance to the plane counts, which is zero at y = 1.4. On it,
        // samples are first projected onto the plane and measured from the given point, which is
        // zero at y = 0.6.
        Assert.Equal(0.3f, path.GetNearestToWorldPlane(new(5.4f, 1, 0), slanted, isOnPlane: true), 1e-5f);
        Near.Equal(new Vector3(5, 0.6f, 0), path.GetWorldPointAt(0.3f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovingShiftsNodesSamplesAndMeshesOnce(bool isSeparated)
    {
        var nodes = Straight(0, 1, 2);
        var path = Loaded(nodes, new() { HasLineSeperatedMesh = isSeparated });
        // A dirty cache must be rebuilt from the moved nodes and not shifted on top, which would
        // give 6. The middle node belongs to two segments and must also move only once.
        path.GetLine(1)!.SetCacheDirty();

        path.MovePoints(new(0, 3, 0));

        Assert.All(nodes, node => Assert.Equal(3, node.P.Y));
        Assert.Equal((3, 3), (path.GetLine(0)!.CachePoints[1].Y, path.GetLine(1)!.CachePoints[1].Y));
        Assert.Equal(3, (path.GetLine(1)!.MeshRenderer ?? path.MeshRenderer!).WorldBounds.Center.Y, 1e-5f);
    }
}
