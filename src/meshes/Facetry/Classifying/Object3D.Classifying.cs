namespace Facetry;

public partial class Object3D
{
    /// <summary>Decides where each face lies against the other mesh's solid; the faces must be split first.</summary>
    public void classifyFaces(Object3D obj) => ClassifyAgainst(obj.IndexFaces());

    public void invertInsideFaces()
    {
        foreach (var face in faces)
            if (face.getStatus() == Face.INSIDE) face.invert();
    }

    internal void ClassifyAgainst(FaceTree surface)
    {
        foreach (var face in faces)
        {
            Introduce(face.v1, face.v2, face.v3);
            Introduce(face.v2, face.v1, face.v3);
            Introduce(face.v3, face.v1, face.v2);
        }

        foreach (var face in faces)
        {
            if (face.simpleClassify()) continue;

            // One ray decides for everything on this side of the cut.
            face.RayTraceAgainst(surface);
            foreach (var corner in (ReadOnlySpan<Vertex>)[face.v1, face.v2, face.v3])
                if (corner.getStatus() == Vertex.UNKNOWN) corner.mark(face.getStatus());
        }
    }

    /// <summary>Stops the flood at every face that may touch a surface, whether or not it was cut.</summary>
    /// <remarks>Surfaces that meet within rounding of a corner or an edge can pass through each other without any cut.</remarks>
    internal void FenceOff(FaceTree surface)
    {
        foreach (var face in faces)
            if (MayTouch(face, surface)) face.MakeCornersBoundary();
    }

    static bool MayTouch(Face face, FaceTree surface)
    {
        foreach (var index in surface.Overlapping(face.Box.Widened(Vertex.TOL)))
            if (surface.PlaneOf(index).IsReachedBy(face)) return true;

        return false;
    }

    static void Introduce(Vertex corner, Vertex first, Vertex second)
    {
        corner.addAdjacentVertex(first);
        corner.addAdjacentVertex(second);
    }
}
