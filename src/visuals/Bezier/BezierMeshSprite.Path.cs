using System.Runtime.InteropServices;

namespace Kestrune.Visuals;

// Editing the chain. An edit only marks what it spoils; the next query or rebuild puts that right.
public partial class BezierMeshSprite
{
    const int AtEnd = -1;

    /// <summary>However short it is, a segment has this many steps.</summary>
    const int LeastResolution = 2;

    readonly List<BezierMeshSprite_Line> mLines = [];
    bool areLinesOrderDirty, areLinesMeshDirty;

    public int LinesNumber => mLines.Count;

    public BezierPoint? FirstPoint => GetLine(0)?.P0;

    public BezierPoint? LastPoint => GetLine(-1)?.P1;

    /// <summary>A negative index counts from the end.</summary>
    public BezierMeshSprite_Line? GetLine(int index) => LineOrNull(index < 0 ? mLines.Count + index : index);

    public BezierPoint? GetPointOfLine(int lineIndex, int pointIndexInLine) =>
        pointIndexInLine < 1 ? GetLine(lineIndex)?.P0 : GetLine(lineIndex)?.P1;

    /// <summary>Replaces the path with one chain through these very nodes. It takes two to make a segment.</summary>
    public void LoadPoints(IReadOnlyList<BezierPoint>? points)
    {
        DeleteLines();
        for (int i = 1; i < points?.Count; i++) AddLine(points[i - 1], points[i], AtEnd);
    }

    /// <summary>Inserts a segment; at the end, for an index out of range.</summary>
    public void AddLine(BezierPoint p0, BezierPoint p1, int index)
    {
        if (LineOrNull(index) is null) index = mLines.Count;

        var line = new BezierMeshSprite_Line();
        line.OnLineIsCreatedInSprite(this, p0, p1);
        mLines.Insert(index, line);
        SetNeighboursDirty(index);
        areLinesOrderDirty = true;
    }

    /// <summary>Puts a node in front of a segment; at the end, for an index out of range. An empty path takes none.</summary>
    public void AddPoint(BezierPoint p, int index)
    {
        if (LineOrNull(index) is { } following)
        {
            LineOrNull(index - 1)?.P1 = p;
            AddLine(p, following.P0, index);
        }
        else if (LastPoint is { } last)
        {
            AddLine(last, p, AtEnd);
        }
    }

    /// <summary>Removes a segment; the last, for an index out of range. An inner one leaves a break.</summary>
    public void DeleteLine(int lineIndex)
    {
        if (mLines.Count == 0) return;

        lineIndex = IndexOrLast(lineIndex);
        SetNeighboursDirty(lineIndex);
        DeleteMeshObject(mLines[lineIndex]);
        mLines.RemoveAt(lineIndex);
        areLinesOrderDirty = areLinesMeshDirty = true;
    }

    /// <summary>Removes the whole path, its meshes, and every child of the mesh layer.</summary>
    public void DeleteLines()
    {
        foreach (var line in mLines) DeleteMeshObject(line);
        Toolkit.DestroyChildren(FindMeshLayer());
        mLines.Clear();
        areLinesOrderDirty = true;
        DeleteMesh();
    }

    public void SetMeshDirty(bool areAllLines)
    {
        areLinesMeshDirty = true;
        if (!areAllLines) return;

        foreach (var line in mLines) line.SetDirty();
    }

    /// <summary>Moves the whole path, with its samples and its geometry, without rebuilding anything.</summary>
    public void MovePoints(Vector3 offset)
    {
        // Before the nodes move, or fresh samples would be moved twice.
        RefreshCaches();

        var nodes = mLines.SelectMany(line => new[] { line.P0, line.P1 });
        foreach (var node in nodes.Distinct<BezierPoint>(ReferenceEqualityComparer.Instance)) node.P += offset;

        foreach (var line in mLines)
        {
            Shift(line.CachePoints, offset);
            if (line.MeshObject.IsAlive()) line.MeshObject.Transform.LocalPosition += offset;
            else Shift(CollectionsMarshal.AsSpan(line.Vertices), offset);
        }
        RefreshJoinedMesh();
    }

    static void Shift(Span<Vector3> points, Vector3 offset)
    {
        foreach (ref var point in points) point += offset;
    }

    static int ResolutionOf(float length, float samplesByUnit) => Maths.CeilToInt(length * samplesByUnit + LeastResolution);

    BezierMeshSprite_Line? LineOrNull(int index) => index >= 0 && index < mLines.Count ? mLines[index] : null;

    int IndexOrLast(int index) => LineOrNull(index) is null ? mLines.Count - 1 : index;

    bool IsJoinedToPrevious(int index) => index > 0 && index < mLines.Count && mLines[index - 1].P1.P.IsNear(mLines[index].P0.P);

    bool IsJoinedToNext(int index) => IsJoinedToPrevious(index + 1);

    void SetNeighboursDirty(int index)
    {
        LineOrNull(index - 1)?.SetDirty();
        LineOrNull(index + 1)?.SetDirty();
    }

    /// <summary>Shares the path parameter out by length; equally, when the path has none.</summary>
    void RefreshLinesOrder()
    {
        if (!areLinesOrderDirty) return;

        areLinesOrderDirty = false;
        float total = 0;
        for (int i = 0; i < mLines.Count; i++)
        {
            var line = mLines[i];
            float length = line.LengthEstimate;
            (line.LineIndex, line.T0, line.T1) = (i, total, total + length);
            total = line.T1;
            RefreshResolutions(line, length);
            RefreshCovers(line);
        }

        foreach (var line in mLines)
        {
            (line.T0, line.T1) = total > 0
                ? (line.T0 / total, line.T1 / total)
                : ((float)line.LineIndex / mLines.Count, (line.LineIndex + 1f) / mLines.Count);
        }
    }

    void RefreshResolutions(BezierMeshSprite_Line line, float length)
    {
        int resolution = ResolutionOf(length, ResolutionByUnit);
        int cacheResolution = ResolutionOf(length, CacheResolutionByUnit);
        if (resolution != line.Resolution) line.SetDirty();
        if (cacheResolution != line.CacheResolution) line.SetCacheDirty();
        (line.Resolution, line.CacheResolution) = (resolution, cacheResolution);
    }

    void RefreshCovers(BezierMeshSprite_Line line)
    {
        var covers = (line == mLines[0], line == mLines[^1]);
        if (covers != (line.HasFirstCoverInFaces, line.HasLastCoverInFaces)) line.SetDirty();
        (line.HasFirstCoverInFaces, line.HasLastCoverInFaces) = covers;
    }
}
