namespace Facetry;

/// <summary>Cuts two closed solids along each other once, then gives their union, intersection and difference.</summary>
/// <remarks>Results are not welded: along the cut the two surfaces share no vertices and may form T-junctions.</remarks>
public class BooleanModeller
{
    readonly Object3D object1;
    readonly Object3D object2;

    public BooleanModeller() : this(new Object3D(), new Object3D()) { }

    /// <summary>Does all the work and leaves the solids as they are. A solid without vertices is the empty set.</summary>
    /// <exception cref="ArgumentException">A solid has a bad index list or a position that is not finite.</exception>
    /// <exception cref="InvalidOperationException">The cutting does not come to an end.</exception>
    public BooleanModeller(Solid solid1, Solid solid2) : this(new Object3D(solid1), new Object3D(solid2))
    {
        var uncutFirst = object1.IndexFaces();
        var uncutSecond = object2.IndexFaces();
        object1.SplitAlong(uncutSecond);
        object2.splitFaces(object1);

        // A cut mesh has slivers and hairline gaps along the very line that matters, where cuts are missed and rays slip through.
        // So the uncut faces have the last word on both.
        object2.SplitAlong(uncutFirst);
        object1.FenceOff(uncutSecond);
        object2.FenceOff(uncutFirst);
        object1.ClassifyAgainst(uncutSecond);
        object2.ClassifyAgainst(uncutFirst);
    }

    BooleanModeller(Object3D object1, Object3D object2)
    {
        this.object1 = object1;
        this.object2 = object2;
    }

    /// <summary>Every face of both solids, without any cutting.</summary>
    public static Solid ComposeSolidByMerge(Solid solid1, Solid solid2) =>
        new BooleanModeller(new Object3D(solid1), new Object3D(solid2)).composeSolid(Face.ALL, Face.ALL, Face.ALL, Face.NOTUSED);

    /// <exception cref="InvalidOperationException">The modeller is built: classified meshes cannot be copied.</exception>
    public BooleanModeller Clone() => new(object1.Clone(), object2.Clone());

    public Solid getUnion() => composeSolid(Face.OUTSIDE, Face.SAME, Face.OUTSIDE, Face.NOTUSED);

    public Solid getIntersection() => composeSolid(Face.INSIDE, Face.SAME, Face.INSIDE, Face.NOTUSED);

    /// <summary>The first solid without the second.</summary>
    public Solid getDifference()
    {
        object2.invertInsideFaces();
        var difference = composeSolid(Face.OUTSIDE, Face.OPPOSITE, Face.INSIDE, Face.INSIDE);
        object2.invertInsideFaces();
        return difference;
    }

    /// <summary>The first mesh's faces of the first two statuses, and the second mesh's of the third.</summary>
    Solid composeSolid(int faceStatus1, int faceStatus2, int faceStatus3, int faceInvertStatus)
    {
        var vertices = new List<Vertex>(object1.getNumVertices() + object2.getNumVertices());
        var indices = new List<int>(3 * (object1.getNumFaces() + object2.getNumFaces()));
        groupObjectComponents(object1, vertices, indices, faceStatus1, faceStatus2, Face.NOTUSED);
        groupObjectComponents(object2, vertices, indices, faceStatus3, Face.NOTUSED, faceInvertStatus);
        return new Solid(vertices, indices);
    }

    static void groupObjectComponents(
        Object3D obj, List<Vertex> vertices, List<int> indices, int faceStatus1, int faceStatus2, int faceStatusInverted)
    {
        var takesAll = faceStatus1 == Face.ALL || faceStatus2 == Face.ALL;
        for (var i = 0; obj.getFace(i) is { } face; i++)
        {
            var status = face.getStatus();
            var isInverted = status == faceStatusInverted;
            if (!(takesAll || isInverted || status == faceStatus1 || status == faceStatus2)) continue;

            foreach (var corner in (ReadOnlySpan<Vertex>)[face.v1, face.v2, face.v3])
                indices.Add(isInverted ? Append(Inverted(corner)) : IndexOf(corner));
        }

        // An index left over from another result gives itself away by naming a different vertex.
        int IndexOf(Vertex vertex) =>
            vertex.ResultIndex < vertices.Count && vertices[vertex.ResultIndex] == vertex ? vertex.ResultIndex : Append(vertex);

        int Append(Vertex vertex)
        {
            vertex.ResultIndex = vertices.Count;
            vertices.Add(vertex);
            return vertex.ResultIndex;
        }
    }

    static Vertex Inverted(Vertex vertex)
    {
        var copy = new Vertex(vertex);
        copy.invertNormal();
        return copy;
    }
}
