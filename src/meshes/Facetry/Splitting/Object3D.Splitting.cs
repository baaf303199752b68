namespace Facetry;

public partial class Object3D
{
    /// <summary>No piece of a sound mesh comes near this many cuts since its face was whole.</summary>
    const int MaxCutDepth = 2000;

    /// <summary>One splitting may make this many cuts, and some more for each face of the two meshes.</summary>
    const long BaseCutBudget = 100_000;
    const long CutBudgetPerFace = 100;

    /// <summary>Cuts this mesh's faces along those of <paramref name="obj"/>, until none crosses its surface.</summary>
    /// <exception cref="InvalidOperationException">The cutting does not come to an end.</exception>
    public void splitFaces(Object3D obj) => SplitAlong(obj.IndexFaces());

    internal FaceTree IndexFaces() => new(faces, bound);

    internal void SplitAlong(FaceTree cutters)
    {
        if (!bound.overlap(cutters.Bound)) return;

        var budget = BaseCutBudget + CutBudgetPerFace * (faces.Count + cutters.Count);
        var cuts = 0L;
        for (var slot = 0; slot < faces.Count;)
        {
            if (faces[slot].CutDepth > MaxCutDepth)
                throw new InvalidOperationException($"Splitting does not end: a face was cut over {MaxCutDepth} times in a row.");

            // The pieces of a cut face go to the end of the list, and the next face slides into its slot.
            if (!CutOnce(slot, cutters)) slot++;
            else if (++cuts > budget)
                throw new InvalidOperationException($"Splitting does not end: over {budget} cuts were made.");
        }
    }

    /// <summary>Replaces a face by its pieces along the first cutter that divides it; false when none does.</summary>
    bool CutOnce(int slot, FaceTree cutters)
    {
        var face = faces[slot];
        var box = face.Box;
        if (!box.Overlaps(cutters.Bound.Box)) return false;

        var plane = new FacePlane(face);
        foreach (var index in cutters.Overlapping(box))
        {
            var crossing = FacePair.Crossing(face, plane, cutters[index], cutters.PlaneOf(index));
            if (crossing is not var (segment1, segment2)) continue;

            var firstPiece = faces.Count - 1;
            splitFace(slot, segment1, segment2);
            if (getFace(slot) == face) continue;

            for (var i = firstPiece; i < faces.Count; i++)
                faces[i].CutDepth = face.CutDepth + 1;

            if (!UndoIdleCut(slot, face, firstPiece)) return true;
        }

        return false;
    }

    /// <summary>Puts a face back when its new points merged into its corners, so that one piece is the face over again.</summary>
    bool UndoIdleCut(int slot, Face face, int firstPiece)
    {
        var twin = faces.FindIndex(firstPiece, face.equals);
        if (twin < 0) return false;

        RemoveFace(twin);
        InsertFace(slot, face);

        // The other surface still runs through this face: no status may flood across it.
        face.MakeCornersBoundary();
        return true;
    }

    /// <summary>Cuts a face along the stretch that its segment shares with the other face's.</summary>
    void splitFace(int facePos, Segment segment1, Segment segment2)
    {
        var (start, end) = segment1.OverlapWith(segment2);
        if (start.Type == Segment.VERTEX) start.Vertex.setStatus(Vertex.BOUNDARY);
        if (end.Type == Segment.VERTEX) end.Vertex.setStatus(Vertex.BOUNDARY);
        if (start.Type == Segment.VERTEX && end.Type == Segment.VERTEX) return;

        if (segment1.getIntermediateType() == Segment.EDGE) SplitAlongEdge(facePos, start, end);
        else SplitAcross(facePos, start, end);
    }

    void SplitAlongEdge(int facePos, SegmentEnd start, SegmentEnd end)
    {
        var face = faces[facePos];
        var edge = Joins(face.v1, face.v2) ? 1 : Joins(face.v2, face.v3) ? 2 : 3;
        var followsWinding = start.Vertex == face.CornersFrom(edge).A;

        if (start.Type == Segment.VERTEX) breakFaceInTwo(facePos, end.Position, edge);
        else if (end.Type == Segment.VERTEX) breakFaceInTwo(facePos, start.Position, edge);
        else if (start.Distance == end.Distance) breakFaceInTwo(facePos, end.Position, edge);
        else if (followsWinding) breakFaceInThree(facePos, start.Position, end.Position, edge);
        else breakFaceInThree(facePos, end.Position, start.Position, edge);

        bool Joins(Vertex a, Vertex b) => (start.Vertex == a && end.Vertex == b) || (start.Vertex == b && end.Vertex == a);
    }

    void SplitAcross(int facePos, SegmentEnd start, SegmentEnd end)
    {
        switch (start.Type, end.Type)
        {
            case (Segment.VERTEX, Segment.EDGE):
                breakFaceInTwo(facePos, end.Position, end.Vertex);
                break;
            case (Segment.EDGE, Segment.VERTEX):
                breakFaceInTwo(facePos, start.Position, start.Vertex);
                break;
            case (Segment.VERTEX, Segment.FACE):
                breakFaceInThree(facePos, end.Position, start.Vertex);
                break;
            case (Segment.FACE, Segment.VERTEX):
                breakFaceInThree(facePos, start.Position, end.Vertex);
                break;
            case (Segment.EDGE, Segment.EDGE):
                breakFaceInThree(facePos, start.Position, end.Position, start.Vertex, end.Vertex);
                break;
            case (Segment.EDGE, Segment.FACE):
                breakFaceInFour(facePos, start.Position, end.Position, start.Vertex);
                break;
            case (Segment.FACE, Segment.EDGE):
                breakFaceInFour(facePos, end.Position, start.Position, end.Vertex);
                break;
            case (Segment.FACE, Segment.FACE):
                SplitInterior(facePos, start.Position, end.Position);
                break;
        }
    }

    void SplitInterior(int facePos, Point3d start, Point3d end)
    {
        if (start.equals(end, TOL))
        {
            breakFaceInThree(facePos, start);
            return;
        }

        // The lined corner is the one that the cut points at most nearly.
        var face = faces[facePos];
        var (d1, d2, d3) = (Alignment(face.v1), Alignment(face.v2), Alignment(face.v3));
        var lined = d1 > d2 && d1 > d3 ? 1 : d2 > d1 && d2 > d3 ? 2 : 3;
        var corner = face.CornersFrom(lined).A.Position;

        if (corner.DistanceTo(start.Value) > corner.DistanceTo(end.Value)) breakFaceInFive(facePos, start, end, lined);
        else breakFaceInFive(facePos, end, start, lined);

        double Alignment(Vertex vertex) => Math.Abs((start.Value - end.Value).Dot((end.Value - vertex.Position).Normalized()));
    }
}
