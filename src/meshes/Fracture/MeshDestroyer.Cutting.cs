namespace Kestrune.Meshes;

public partial class MeshDestroyer
{
    /// <summary>How often a plane is moved to get it off the vertices, before it is used as it is.</summary>
    const int PlaneTests = 10;

    /// <summary>Each move reaches further by this many tolerances for every unit of the piece's diagonal.</summary>
    const float ShiftInTolerances = 10;

    /// <summary>A vertex this near a plane lies on it.</summary>
    static readonly float tooClose = 0.01f;

    /// <summary>Whether the fan that closes the current cut has its centre yet.</summary>
    bool edgeSet;

    Vector3 edgeVertex;
    Vector2 edgeUV;
    Plane edgePlane;

    /// <summary>The left and the right side, as far as they hold anything. Both get the same plane, so nothing is lost.</summary>
    List<PartMesh> Cut(PartMesh original, int cascadeIndex, Plane plane)
    {
        plane = ClearOfVertices(original, plane);
        PartMesh?[] sides =
            [GenerateMesh(original, cascadeIndex, plane, left: true), GenerateMesh(original, cascadeIndex, plane, left: false)];
        return [.. sides.OfType<PartMesh>()];
    }

    /// <summary>The plane, moved to either side in turn and further each time until no vertex lies on it.</summary>
    /// <remarks>
    /// Where the vertices lie closer together than the tolerance, the first clear plane is beside the piece, which stays whole.
    /// The tolerance is in the mesh's own units, so a fine mesh that is to break is modelled large and scaled down.
    /// </remarks>
    Plane ClearOfVertices(PartMesh part, Plane plane)
    {
        var maxShift = part.Bounds.Size.Length() * tooClose * ShiftInTolerances;
        var (tried, reach) = (plane, 0f);
        for (var test = 0; test < PlaneTests && Touches(tried); test++)
        {
            reach = -(reach + (reach < 0 ? -maxShift : maxShift));
            tried = plane with { Distance = plane.Distance + (reach == 0 ? 0 : reach + World.Random.Range(0, maxShift)) };
        }

        return tried;

        bool Touches(Plane candidate) =>
            part.Vertices.Exists(vertex => MathF.Abs(candidate.SignedDistanceTo(vertex)) <= tooClose);
    }

    /// <summary>What lies on the plane's positive side for left, else on its other side; none when that is nothing.</summary>
    PartMesh? GenerateMesh(PartMesh original, int cascadeIndex, Plane plane, bool left)
    {
        var id = FormattableString.Invariant($"{original.ID}-{cascadeIndex}{(left ? "L" : "R")}");
        var part = new PartMesh(id, original.Offset);
        var inward = left ? plane : new Plane(-plane.Normal, -plane.Distance);
        edgeSet = false;
        for (var subMesh = 0; subMesh < original.Triangles.Count; subMesh++)
        {
            var indices = original.Triangles[subMesh];
            for (var i = 0; i + 2 < indices.Count; i += 3)
            {
                ReadOnlySpan<Corner> corners =
                    [original.CornerAt(indices[i]), original.CornerAt(indices[i + 1]), original.CornerAt(indices[i + 2])];
                AddInnerShare(subMesh, part, corners, inward);
            }
        }

        part.FillArrays();
        return part.Vertices.Count > 0 ? part : null;
    }

    /// <summary>Adds as much of a triangle as lies on the plane's positive side.</summary>
    void AddInnerShare(int subMesh, PartMesh part, ReadOnlySpan<Corner> corners, Plane inward)
    {
        var (a, b, c) = AreInside(corners, inward);
        if (a == b && b == c)
        {
            if (a) part.AddTriangle(subMesh, corners[0], corners[1], corners[2]);
            return;
        }

        var (lone, isLoneInside) = b == c ? (0, a) : a == c ? (1, b) : (2, c);
        var (p, q, r) = (corners[lone], corners[(lone + 1) % 3], corners[(lone + 2) % 3]);
        var (cut1, cut2) = (p.CutTowards(q, inward), p.CutTowards(r, inward));
        AddEdge(subMesh, part, -inward.Normal, cut1.Position, cut2.Position, cut1.UV, cut2.UV);
        if (isLoneInside)
        {
            part.AddTriangle(subMesh, p, cut1, cut2);
            return;
        }

        part.AddTriangle(subMesh, cut1, q, r);
        part.AddTriangle(subMesh, cut1, r, cut2);
    }

    /// <summary>A corner on the plane goes with the first one that is off it; a triangle within the plane is outside.</summary>
    static (bool A, bool B, bool C) AreInside(ReadOnlySpan<Corner> corners, Plane inward)
    {
        var (a, b, c) = (IsInside(corners[0]), IsInside(corners[1]), IsInside(corners[2]));
        var first = a ?? b ?? c ?? false;
        return (a ?? first, b ?? first, c ?? first);

        bool? IsInside(Corner corner) =>
            inward.SignedDistanceTo(corner.Position) is var depth && MathF.Abs(depth) < tooClose ? null : depth > 0;
    }

    /// <summary>Adds the triangle of the closing fan that reaches one segment of the cut.</summary>
    void AddEdge(int subMesh, PartMesh partMesh, Vector3 normal, Vector3 vertex1, Vector3 vertex2, Vector2 uv1, Vector2 uv2)
    {
        if (!edgeSet)
        {
            (edgeSet, edgeVertex, edgeUV) = (true, vertex1, uv1);
            return;
        }

        // Only a triangle without area is left out. A sliver is kept, or it would be a slit that every later cut widens.
        var (spoke1, spoke2) = ((vertex1 - edgeVertex).Normalized, (vertex2 - edgeVertex).Normalized);
        edgePlane = Plane.Through(edgeVertex, Vector3.Cross(spoke1, spoke2));
        if (edgePlane.Normal == Vector3.Zero) return;

        var (first, second) = (new Corner(vertex1, normal, uv1), new Corner(vertex2, normal, uv2));
        if (Vector3.Dot(edgePlane.Normal, normal) <= 0) (first, second) = (second, first);

        if (InnerMaterial.IsAlive()) subMesh = PartMesh.InnerSubMesh;
        partMesh.AddTriangle(subMesh, new(edgeVertex, normal, edgeUV), first, second);
    }
}
