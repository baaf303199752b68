/*
 * Works out handles from the positions of the nodes alone, going through the segments in path
 * order. A segment with no joined neighbour gets straight handles; in a chain, a segment smooths
 * its end node and takes over the start from the one before, so the order matters.
 */
namespace Kestrune.Visuals;

public partial class BezierMeshSprite
{
    /// <summary>Sets the nodes' handles so that each chain runs smoothly through them.</summary>
    /// <param name="handleRatio">A handle's length as a share of its chord. Negative means <see cref="HandleRatio"/>.</param>
    public void CreateHandles(float handleRatio, bool isOnlyOnDirtyLines)
    {
        if (handleRatio < 0) handleRatio = HandleRatio;

        for (int i = 0; i < mLines.Count; i++)
        {
            var line = mLines[i];
            if (isOnlyOnDirtyLines && !line.IsDirty) continue;

            line.SetDirty();
            var previous = IsJoinedToPrevious(i) ? mLines[i - 1] : null;
            var next = IsJoinedToNext(i) ? mLines[i + 1] : null;
            if (previous is null && next is null) CreateStraightHandles(line.P0, line.P1, handleRatio);
            else CreateChainedHandles(previous?.P1, line.P0, line.P1, next?.P1, handleRatio);
        }
        // Handles count towards a segment's estimated length, so the parameter ranges and
        // resolutions have to be shared out again.
        areLinesOrderDirty = true;
    }

    static void CreateStraightHandles(BezierPoint start, BezierPoint end, float ratio)
    {
        // With nodes 9 apart and a ratio of 1/3, the control points lie at 3 and 6.
        var handle = ratio * (end.P - start.P);
        (start.HPrev, start.HNext) = (Vector3.Zero, handle);
        (end.HPrev, end.HNext) = (-handle, Vector3.Zero);
    }

    /// <summary>The free end of a chain mirrors the handle across from it, which makes its segment an even arc.</summary>
    static void CreateChainedHandles(
        BezierPoint? endOfPrevious, BezierPoint start, BezierPoint end, BezierPoint? endOfNext, float ratio)
    {
        var chord = (end.P - start.P).Normalized;
        if (endOfNext is not null) SmoothNode(end, start.P - end.P, endOfNext.P - end.P, ratio);
        // Joined segments may hold separate nodes at the same position, so the handles are copied
        // across.
        if (endOfPrevious is not null) (start.HPrev, start.HNext) = (endOfPrevious.HPrev, endOfPrevious.HNext);
        // Mirrors come after the lines above, which set the handle they read; a caller must pass
        // at least one neighbour.
        if (endOfNext is null) (end.HPrev, end.HNext) = (Mirrored(start.HNext, chord), Vector3.Zero);
        if (endOfPrevious is null) (start.HPrev, start.HNext) = (Vector3.Zero, Mirrored(end.HPrev, chord));
    }

    static void SmoothNode(BezierPoint node, Vector3 toPrevious, Vector3 toNext, float ratio)
    {
        // Runs parallel to the line between the unit points on both sides: from (-3, 0, 0) to (0,
        // 4, 0) it is the diagonal (1, 1, 0), normalized.
        var direction = (toNext.Normalized - toPrevious.Normalized).Normalized;
        node.HPrev = -ratio * toPrevious.Length() * direction;
        node.HNext = ratio * toNext.Length() * direction;
    }

    static Vector3 Mirrored(Vector3 handle, Vector3 chord)
    {
        Toolkit.GetPP3(out var along, out var across, handle, chord);
        // Along a chord of (1, 0, 0), (2, 1, 0) becomes (-2, 1, 0): same bulge, pointing back.
        return across - along;
    }
}
