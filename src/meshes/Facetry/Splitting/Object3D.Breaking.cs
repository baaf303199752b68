namespace Facetry;

// Each of these replaces one face by its pieces. Edge 1, 2 or 3 starts at the corner of that number.
public partial class Object3D
{
    /// <summary>One new point, on an edge.</summary>
    void breakFaceInTwo(int facePos, Point3d newPos, int splitEdge)
    {
        var face = RemoveFace(facePos);
        var n = addVertex(newPos, face, Vertex.BOUNDARY);
        var (a, b, c) = face.CornersFrom(splitEdge);
        addFace(a, n, c);
        addFace(n, b, c);
    }

    /// <summary>One new point, on the edge that starts at <paramref name="endVertex"/>.</summary>
    void breakFaceInTwo(int facePos, Point3d newPos, Vertex endVertex) =>
        breakFaceInTwo(facePos, newPos, faces[facePos].CornerOf(endVertex));

    /// <summary>Two new points on one edge, the first nearer to its start.</summary>
    void breakFaceInThree(int facePos, Point3d newPos1, Point3d newPos2, int splitEdge)
    {
        var (face, n1, n2) = OpenFace(facePos, newPos1, newPos2);
        var (a, b, c) = face.CornersFrom(splitEdge);
        addFace(a, n1, c);
        addFace(n1, n2, c);
        addFace(n2, b, c);
    }

    /// <summary>One new point inside, reached from the corner <paramref name="endVertex"/>.</summary>
    void breakFaceInThree(int facePos, Point3d newPos, Vertex endVertex)
    {
        var face = RemoveFace(facePos);
        var n = addVertex(newPos, face, Vertex.BOUNDARY);
        var (a, b, c) = face.CornersFrom(face.CornerOf(endVertex));
        addFace(a, b, n);
        addFace(b, c, n);
        addFace(c, a, n);
    }

    /// <summary>One new point inside.</summary>
    void breakFaceInThree(int facePos, Point3d newPos) => breakFaceInThree(facePos, newPos, faces[facePos].v1);

    /// <summary>A new point on each of the edges that start at two corners: the tip between the edges is split off.</summary>
    void breakFaceInThree(int facePos, Point3d newPos1, Point3d newPos2, Vertex startVertex, Vertex endVertex)
    {
        var (face, n1, n2) = OpenFace(facePos, newPos1, newPos2);
        var (edgeToTip, beforeTip, afterTip) = (face.CornerOf(startVertex), face.CornerOf(endVertex)) switch
        {
            (1, 2) => (1, n1, n2),
            (2, 1) => (1, n2, n1),
            (2, 3) => (2, n1, n2),
            (3, 2) => (2, n2, n1),
            (3, 1) => (3, n1, n2),
            _ => (3, n2, n1),
        };

        var (a, tip, c) = face.CornersFrom(edgeToTip);
        addFace(a, beforeTip, afterTip);
        addFace(a, afterTip, c);
        addFace(beforeTip, tip, afterTip);
    }

    /// <summary>A new point on the edge that starts at <paramref name="endVertex"/>, and one inside.</summary>
    void breakFaceInFour(int facePos, Point3d newPos1, Point3d newPos2, Vertex endVertex)
    {
        var (face, n1, n2) = OpenFace(facePos, newPos1, newPos2);
        var (a, b, c) = face.CornersFrom(face.CornerOf(endVertex));
        addFace(a, n1, n2);
        addFace(n1, b, n2);
        addFace(b, c, n2);
        addFace(c, a, n2);
    }

    /// <summary>Two new points inside, the first farther from the corner that they line up with.</summary>
    void breakFaceInFive(int facePos, Point3d newPos1, Point3d newPos2, int linedVertex)
    {
        var (face, n1, n2) = OpenFace(facePos, newPos1, newPos2);
        var (lined, a, b) = face.CornersFrom(SoundCorner(face, linedVertex, n1.Position, n2.Position));
        addFace(a, b, n1);
        addFace(a, n1, n2);
        addFace(b, n2, n1);
        addFace(a, n2, lined);
        addFace(b, lined, n2);
    }

    /// <summary>
    /// The wanted corner, unless a piece beside the cut would be inside out; then the corner whose opposite edge
    /// makes a triangle with <paramref name="n2"/> that holds <paramref name="n1"/>.
    /// </summary>
    static int SoundCorner(Face face, int wanted, Triple n1, Triple n2)
    {
        var normal = face.Normal;
        return WorstFacing(wanted) >= 0 ? wanted : Enumerable.Range(1, 3).MaxBy(WorstFacing);

        double WorstFacing(int corner)
        {
            var (_, a, b) = face.CornersFrom(corner);
            return Math.Min(Facing(a.Position, n1, n2), Facing(b.Position, n2, n1));
        }

        double Facing(Triple p, Triple q, Triple r) => (q - p).Cross(r - p).Dot(normal);
    }

    /// <summary>Takes a face out of the mesh and makes the vertices of a cut through it.</summary>
    (Face Face, Vertex N1, Vertex N2) OpenFace(int facePos, Point3d newPos1, Point3d newPos2)
    {
        var face = RemoveFace(facePos);
        return (face, addVertex(newPos1, face, Vertex.BOUNDARY), addVertex(newPos2, face, Vertex.BOUNDARY));
    }
}
