namespace Facetry;

/// <summary>The working mesh of one operand: merged vertices and the faces that share them, to be cut and classified.</summary>
public partial class Object3D
{
    public const double TOL = 1e-10f;

    readonly List<Vertex> vertices = [];
    readonly List<Face> faces = [];
    Bound bound = new([]);

    /// <summary>The index of each vertex, by its position.</summary>
    readonly PointGrid<int> vertexGrid = new();

    /// <summary>Each face by the centre of its box, which equal faces share whichever corner comes first.</summary>
    readonly PointGrid<Face> faceGrid = new();

    public Object3D() { }

    /// <summary>Merges the solid's equal vertices, and leaves out its repeated faces and those without area.</summary>
    /// <exception cref="ArgumentException">A position is not finite, or the index list is malformed.</exception>
    public Object3D(Solid solid)
    {
        var positions = solid.getVertices();
        var indices = solid.getIndices();
        if (FaultOf(positions, indices) is { } fault) throw new ArgumentException(fault, nameof(solid));

        // Room for the cuts too: growing tables of this size costs more than filling them.
        var (vertexRoom, faceRoom) = (positions.Length * 3 / 2, indices.Length / 2);
        (vertices, vertexGrid) = (new(vertexRoom), new(vertexRoom));
        (faces, faceGrid) = (new(faceRoom), new(faceRoom));

        var merged = AddVertices(positions, solid.getColors(), solid.getNormals(), solid.getUVMs());
        for (var i = 0; i < indices.Length; i += 3)
            addFace(merged[indices[i]], merged[indices[i + 1]], merged[indices[i + 2]]);

        bound = new Bound(positions);
    }

    /// <summary>A copy in which every face has vertices of its own; a classified mesh is refused.</summary>
    public Object3D Clone()
    {
        var copy = new Object3D { bound = bound };
        foreach (var vertex in vertices)
            copy.Append(vertex.Clone());

        foreach (var face in faces)
            copy.InsertFace(copy.faces.Count, face.Clone());

        return copy;
    }

    public int getNumFaces() => faces.Count;

    public int getNumVertices() => vertices.Count;

    /// <summary>The box of the solid that the mesh was built from.</summary>
    public Bound getBound() => bound;

    public Face? getFace(int index) => index >= 0 && index < faces.Count ? faces[index] : null;

    /// <summary>The signed distance of a vertex from a face's plane, positive in front.</summary>
    public double computeDistance(Vertex vertex, Face face) => new FacePlane(face).DistanceTo(vertex.Position);

    public Vertex addVertex(Point3d pos, Color3f color, Vector3d normal, Point3d uvm, int status) =>
        addVertex(new Vertex(pos, color, normal, uvm, status));

    public Vertex addVertex(Point3d pos, Face face, int status) => addVertex(face.CreateVertexAverageInterpolated(pos, status));

    /// <summary>Stores the vertex, or hands its status to the first equal one; returns whichever the mesh holds.</summary>
    public Vertex addVertex(Vertex vertex)
    {
        var first = int.MaxValue;
        foreach (var index in vertexGrid.Near(vertex.Position))
            if (index < first && vertex.equals(vertices[index])) first = index;

        if (first == int.MaxValue) return Append(vertex);

        vertices[first].setStatus(vertex.getStatus());
        return vertices[first];
    }

    /// <summary>Stores a new face, or returns the last equal one; none for a face without area.</summary>
    public Face? addFace(Vertex v1, Vertex v2, Vertex v3)
    {
        if (v1.equals(v2) || v1.equals(v3) || v2.equals(v3)) return null;

        var face = new Face(v1, v2, v3);
        if (face.getArea() is not > TOL) return null;

        return LastEqualTo(face) ?? InsertFace(faces.Count, face);
    }

    static string? FaultOf(Point3d[] positions, int[] indices)
    {
        if (indices.Length % 3 != 0) return $"The index list has {indices.Length} entries, which is not a multiple of three.";

        var stray = Array.FindIndex(indices, index => index < 0 || index >= positions.Length);
        if (stray >= 0) return $"Index {stray} names vertex {indices[stray]}, but the solid has {positions.Length} vertices.";

        var lost = Array.FindIndex(positions, position => !position.Value.IsFinite);
        return lost >= 0 ? $"Vertex {lost} has a coordinate that is not finite." : null;
    }

    Vertex[] AddVertices(Point3d[] positions, Color3f[] colors, Vector3d[] normals, Point3d[] uvms)
    {
        var white = new Color3f(1, 1, 1);
        var noNormal = new Vector3d();
        var noUvm = new Point3d();
        var merged = new Vertex[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var color = i < colors.Length ? colors[i] : white;
            var normal = i < normals.Length ? normals[i] : noNormal;
            var uvm = i < uvms.Length ? uvms[i] : noUvm;
            merged[i] = addVertex(positions[i], color, normal, uvm, Vertex.UNKNOWN);
        }

        return merged;
    }

    Face? LastEqualTo(Face face)
    {
        Face? last = null;
        foreach (var stored in faceGrid.Near(face.Box.Centre))
            if (face.equals(stored) && (last is null || faces.IndexOf(stored) > faces.IndexOf(last))) last = stored;

        return last;
    }

    Vertex Append(Vertex vertex)
    {
        vertexGrid.Add(vertex.Position, vertices.Count);
        vertices.Add(vertex);
        return vertex;
    }

    Face InsertFace(int slot, Face face)
    {
        faceGrid.Add(face.Box.Centre, face);
        faces.Insert(slot, face);
        return face;
    }

    Face RemoveFace(int slot)
    {
        var face = faces[slot];
        faceGrid.Remove(face.Box.Centre, face);
        faces.RemoveAt(slot);
        return face;
    }
}
