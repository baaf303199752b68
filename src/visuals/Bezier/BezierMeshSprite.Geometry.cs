/*
 * Turns one segment into vertices, faces, colours and texture coordinates in its own lists, which
 * Show later copies into a mesh. CreateModelAsBandOrCubic walks the segment's steps, lets CanSkip
 * drop inner ones where the path hardly turns, and hands the rest to AddSection. The face tables
 * rely on the order in which AddSection adds a section's corners, so change them together.
 */
namespace Kestrune.Visuals;

// Lays a cross-section over the path at each sample that is kept, and joins each section to the one before.
public partial class BezierMeshSprite
{
    // Indices count from the first vertex of a section; those of the next section follow on.
    static ReadOnlySpan<int> BandFaces => [1, 3, 2, 2, 0, 1];

    static ReadOnlySpan<int> TwoSidedBandFaces => [1, 3, 2, 2, 0, 1, 1, 2, 3, 2, 1, 0];

    /// <summary>
    /// A section has four corners, so 4 to 7 belong to the next one; six indices make a side.
    /// </summary>
    static ReadOnlySpan<int> TubeFaces => [1, 5, 4, 4, 0, 1, 6, 5, 1, 1, 2, 6, 7, 3, 0, 0, 4, 7, 3, 7, 6, 6, 2, 3];

    static ReadOnlySpan<int> StartCap => [2, 1, 0, 0, 3, 2];

    /// <summary>
    /// Wound against StartCap, so that the two caps face opposite ways.
    /// </summary>
    static ReadOnlySpan<int> EndCap => [0, 1, 2, 2, 3, 0];

    bool IsTube => Type == Types.Cubic;

    bool HasSecondMapping => IsUV2 && Material2.IsAlive();

    ReadOnlySpan<int> FacesBetweenSections => Type switch
    {
        Types.Cubic => TubeFaces,
        Types.Band2Sided => TwoSidedBandFaces,
        _ => BandFaces,
    };

    /// <summary>Fills a segment's lists anew.</summary>
    public void CreateModelAsBandOrCubic(BezierMeshSprite_Line line)
    {
        // Sets the T0, T1, Resolution and cap flags that are read below, so it must come first.
        RefreshLinesOrder();
        line.ClearGeometry();
        if (IsTube && line.HasFirstCoverInFaces) AddFaces(line, 0, StartCap);

        var (section, keptTangent, keptT) = (0, Up, 0f);
        for (int i = 0; i <= line.Resolution; i++)
        {
            var place = new Place(line, line.TimeOfStep(i, line.Resolution));
            var tangent = TangentAt(place);
            bool isInner = i > 0 && i < line.Resolution;
            if (isInner && CanSkip(place.T - keptT, Vector3.Dot(keptTangent, tangent))) continue;

            (section, keptTangent, keptT) = (line.Vertices.Count, tangent, place.T);
            AddSection(place, tangent);
            // These faces point at a section that is not there yet. The last sample is never
            // skipped, so it will follow.
            if (i < line.Resolution) AddFaces(line, section, FacesBetweenSections);
        }

        if (IsTube && line.HasLastCoverInFaces) AddFaces(line, section, EndCap);
    }

    static void AddFaces(BezierMeshSprite_Line line, int section, ReadOnlySpan<int> indices)
    {
        foreach (int index in indices) line.Faces.Add(section + index);
    }

    bool CanSkip(float gap, float cosineOfTurn)
    {
        // At 20, a sample within 0.05 of the last may be skipped; at 0 or 1 the limit is the whole
        // path and forces nothing.
        float widestGap = 1f / Math.Max(ResolutionForced, 1);
        return ResolutionBendMin > 0 && gap <= widestGap && cosineOfTurn >= 1 - ResolutionBendMin;
    }

    void AddSection(Place place, Vector3 tangent)
    {
        var (line, center, size) = (place.Line, place.Point, SizeAt(place));
        var side = Vector3.Cross(Up, tangent).Normalized * size.X / 2;
        var up = Up * size.Y / 2;
        if (IsTube) line.Vertices.AddRange(center + side + up, center - side + up, center - side - up, center + side - up);
        else line.Vertices.AddRange(center + side, center - side);

        while (IsColored && line.Colors.Count < line.Vertices.Count) line.Colors.Add(ColorAt(place));
        if (FirstMaterial is not null) AddUVs(line.UVs, new(UVOffset, UVSize), UVOffsetByDirection, place.T, tangent);
        if (HasSecondMapping) AddUVs(line.UVs2, new(UV2Offset, UV2Size), UV2OffsetByDirection, place.T, tangent);
    }

    void AddUVs(List<Vector2> uvs, Rect area, Vector2 shift, float t, Vector3 tangent)
    {
        // With a shift of (1, 0), a path towards +x gets left = 0.5, one towards -x gets 0, and
        // one at right angles 0.25.
        var (left, width) = shift.IsNear(Vector2.Zero) ? (0, 1) : ((Vector2.Dot(shift, tangent.XY.Normalized) + 1) / 4, 0.5f);

        // A tube takes the width out over two of its sides and back over the other two.
        float halfGirth = Size.X + Size.Y;
        var turns = halfGirth != 0 ? Size.XY / halfGirth : new(0.5f);
        // In corner order: a Size of 3 by 1 gives 0, 0.75, 1 and 0.25, so wide sides take 0.75 and
        // narrow ones 0.25.
        ReadOnlySpan<float> shares = IsTube ? [0, turns.X, 1, turns.Y] : [0, 1];
        foreach (float share in shares) uvs.Add(area.Min + area.Size * new Vector2(left + width * share, t));
    }
}
