/*
 * Builds a box as six separate grids, one for each face. BoxFaces describes every face by its
 * outward direction and two BoxSpans, which say where the grid lines lie and how far they turn
 * into a rounding. CreateBox then adds the vertices, triangles and texture coordinates of each
 * face to one MeshDraft, in that order, because the triangles need the face's first index and the
 * mapping needs its finished positions. The draft goes to Store at the end.
 */
namespace Kestrune.Meshes;

public partial class ProceduralMesh
{
    /// <summary>
    /// Above zero even for a sharp box: AddFaceVertices scales the outward vector by the radius,
    /// and a zero vector would give no normal.
    /// </summary>
    const float MinRoundingRadius = 0.0001f;

    /// <summary>A side is at least this many radii long, which leaves a sliver of flat face between its roundings.</summary>
    const float RadiiPerSide = 2.01f;

    /// <summary>
    /// The shortest side sets the limit: with sides of 1, 2 and 4 and a RoundingScale of 0.6, the
    /// radius is 1 / 2.01, about 0.498.
    /// </summary>
    float RoundingRadius =>
        MathF.Max(MathF.Min(RoundingScale, MathF.Min(Scale.X, MathF.Min(Scale.Y, Scale.Z)) / RadiiPerSide), MinRoundingRadius);

    /// <summary>A box of six gridded faces that share no vertices, with sharp, rounded or chamfered edges.</summary>
    public Mesh CreateBox()
    {
        var faces = BoxFaces();
        // A span has one more grid line than parts, so a box of single parts needs 6 * 2 * 2 = 24
        // vertices. The draft's arrays cannot grow, so this must match what AddFaceVertices adds.
        var draft = new MeshDraft(faces.Sum(face => (face.Columns.Parts + 1) * (face.Rows.Parts + 1)));
        foreach (var face in faces)
        {
            var first = draft.Count;
            AddFaceVertices(draft, face);
            AddFaceTriangles(draft, first, face.Columns.Parts, face.Rows.Parts);
            MapFace(draft, first, face);
        }

        return Store(draft, isBent: true);
    }

    /// <summary>The faces, with the mappings that unfold the box around its -Z face.</summary>
    BoxFace[] BoxFaces()
    {
        var right = SpanAlong(Vector3.UnitX, Scale.X, LongitudeParts, nameof(LongitudeParts));
        var down = SpanAlong(-Vector3.UnitY, Scale.Y, LatitudeParts, nameof(LatitudeParts));
        var forward = SpanAlong(Vector3.UnitZ, Scale.Z, DepthParts, nameof(DepthParts));
        var left = right with { Direction = -Vector3.UnitX };
        var back = forward with { Direction = -Vector3.UnitZ };
        var (tx, ty) = (UVTiling.X, UVTiling.Y);
        // Depth relative to width and height keeps the side faces in proportion. For a Scale of
        // (2, 1, 1), a tiling of 1 and local mapping, the -Z face covers u from 0 to 1 and the +X
        // face goes on from 1 to 1.5.
        var (depthU, depthV) = (Share(Scale.Z, Scale.X), Share(Scale.Z, Scale.Y));
        return
        [
            new(-Vector3.UnitZ, right, down, UVMappings.PlanarXY, Shift: new(0, 0), Tiling: new(tx, ty)),
            new(Vector3.UnitZ, left, down, UVMappings.PlanarXY, Shift: new(tx + depthU, 0), Tiling: new(-tx, ty)),
            new(Vector3.UnitX, forward, down, UVMappings.PlanarZY, Shift: new(tx, 0), Tiling: new(tx * depthU, ty)),
            new(-Vector3.UnitX, back, down, UVMappings.PlanarZY, Shift: new(0, 0), Tiling: new(-tx * depthU, ty)),
            new(Vector3.UnitY, right, back, UVMappings.PlanarXZ, Shift: new(0, ty), Tiling: new(tx, ty * depthV)),
            new(-Vector3.UnitY, right, forward, UVMappings.PlanarXZ, Shift: new(0, 0), Tiling: new(tx, -ty * depthV)),
        ];
    }

    BoxSpan SpanAlong(Vector3 direction, float extent, int parts, string partsName)
    {
        if (RoundingParts >= 1) parts = Math.Max(parts, 2 * RoundingParts + 2);

        RequireParts(parts, partsName);
        return new BoxSpan(direction, extent, parts, RoundingParts, RoundingRadius);
    }

    void AddFaceVertices(MeshDraft draft, BoxFace face)
    {
        var (u, v, w) = (face.Columns.Direction, face.Rows.Direction, face.Outward);
        // The sharp corner where row 0 and column 0 would meet; all positions are measured from
        // here.
        var corner = (w - u - v) / 2 * Scale;
        var radius = RoundingRadius;
        for (var j = 0; j <= face.Rows.Parts; j++)
        {
            var row = face.Rows.LineAt(j);
            for (var k = 0; k <= face.Columns.Parts; k++)
            {
                var column = face.Columns.LineAt(k);
                // On flat lines the sines are 1 and the cosines 0, so the bulge is (0, 0, radius)
                // and cancels out in the position. On the outermost line of a round edge it is
                // about (-0.707, 0, 0.707) * radius, which is where the neighbouring face ends
                // too.
                var bulge = radius * OntoRounding(new Vector3(row.Sin * column.Cos, row.Cos * column.Sin, row.Sin * column.Sin));
                var position = corner + u * (column.Position + bulge.X) + v * (row.Position + bulge.Y) + w * (bulge.Z - radius);
                var outward = u * bulge.X + v * bulge.Y + w * bulge.Z;
                // Signs give all points across a chamfer the same normal, such as (1, 0, -1)
                // before scaling, so it is shaded flat. MapFace fills in the texture coordinates
                // later.
                draft.AddVertex(position, RoundingType == RoundingTypes.Cut45 ? Signs(outward) : outward, Vector2.Zero);
            }
        }

        static Vector3 Signs(Vector3 vector) => new(MathF.Sign(vector.X), MathF.Sign(vector.Y), MathF.Sign(vector.Z));
    }

    /// <summary>Scales a direction from the centre of rounding to end on the unit sphere, or on the flat chamfer.</summary>
    Vector3 OntoRounding(Vector3 direction) =>
        RoundingType == RoundingTypes.Cut45
            ? direction / MathF.Max(Vector3.Sum(Vector3.Abs(direction)), 1)
            : direction / direction.Length();

    /// <summary>The diagonals alternate like the squares of a chessboard.</summary>
    static void AddFaceTriangles(MeshDraft draft, int first, int columns, int rows)
    {
        for (var j = 0; j < rows; j++)
        {
            for (var k = 0; k < columns; k++)
            {
                // With two columns and first = 0, the square at j = 0, k = 1 has upper = 1 and
                // lower = 4.
                var upper = first + j * (columns + 1) + k;
                var lower = upper + columns + 1;
                if ((j + k) % 2 == 0)
                {
                    draft.AddQuad(upper, upper + 1, lower + 1, lower);
                    continue;
                }

                draft.AddTriangle(upper, upper + 1, lower);
                draft.AddTriangle(upper + 1, lower + 1, lower);
            }
        }
    }

    void MapFace(MeshDraft draft, int first, BoxFace face)
    {
        // The face's tiling already contains UVTiling. Only this face's range is passed on, so
        // local coordinates are relative to the face and not to the box.
        var (mapping, offset, tiling) =
            UVMapping == UVMappings.Shape ? (face.Mapping, UVOffset + face.Shift, face.Tiling) : (UVMapping, UVOffset, UVTiling);
        ApplyUV(draft.Vertices, draft.UVs, first, draft.Count - first, mapping, UVAngle, UVIsLocal, offset, tiling);
    }

    /// <summary>
    /// The cross product of the Columns and Rows directions must equal Outward, as AddFaceTriangles
    /// winds all faces alike.
    /// </summary>
    readonly record struct BoxFace(
        Vector3 Outward, BoxSpan Columns, BoxSpan Rows, UVMappings Mapping, Vector2 Shift, Vector2 Tiling);
}
