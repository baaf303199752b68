/*
 * Builds part or all of an ellipsoid as a grid of vertices, row by row from the top down.
 * CreateSphere limits its arguments and stores them in the fields first, because the row and
 * vertex helpers read angles, resolutions and texture settings from there. Each row yields one
 * index per column, and neighbouring rows are joined into triangles. The lists must be emptied
 * before the first row and uploaded after the last.
 */
namespace Kestrune.Visuals;

public partial class MeshSprite
{
    const float TopPole = 0, Equator = 90, BottomPole = 180;
    /// <summary>
    /// With one column a closed row would begin and end on the same vertex, and one row could run
    /// from pole to pole; neither would leave a triangle.
    /// </summary>
    const int LeastSphereResolution = 2;

    /// <summary>Builds a segment of an ellipsoid, and stores its settings for later builds: all but the z radius.</summary>
    /// <param name="xMin">Degrees around the y axis, from +z. With <paramref name="xMax"/> also 0, all the way round.</param>
    /// <param name="yMin">Degrees from the top pole.</param>
    public void CreateSphere(
        float xMin, float xMax, int xResolution, float yMin, float yMax, int yResolution,
        Vector3 radius, Vector3 offset, Vector2 uvOffset, Vector2 uvSize, bool uvIsFlat)
    {
        (xMin, xMax) = (Maths.Clamp(xMin, 0, FullTurn), Maths.Clamp(xMax, 0, FullTurn));
        // Clamping comes first, so -30 to 0 also ends as 0 to 360.
        SphereHorizontalAngle = new(xMin, xMin == 0 && xMax == 0 ? FullTurn : xMax);
        SphereHorizontalResolution = Math.Max(xResolution, LeastSphereResolution);
        SphereVerticalAngle = new(Maths.Clamp(yMin, TopPole, BottomPole), Maths.Clamp(yMax, TopPole, BottomPole));
        SphereVerticalResolution = Math.Max(yResolution, LeastSphereResolution);
        (TexelsOffset, TexelsScale, SphereUVIsFlat) = (uvOffset, uvSize, uvIsFlat);
        (VerticesScale, VerticesOffset) = (radius.XY, offset);
        FaceType = FaceTypes.Sphere;

        PrepareMeshForCreating();
        int[] above = AddSphereRow(0, radius);
        for (int row = 1; row <= SphereVerticalResolution; row++)
        {
            int[] below = AddSphereRow(row, radius);
            JoinSphereRows(above, below);
            above = below;
        }
        FinishMesh();
    }

    void CreateSphereFromFields() => CreateSphere(
        SphereHorizontalAngle.Min, SphereHorizontalAngle.Max, SphereHorizontalResolution,
        SphereVerticalAngle.Min, SphereVerticalAngle.Max, SphereVerticalResolution,
        new(VerticesScale, VerticesScale.X), VerticesOffset, TexelsOffset, TexelsScale, SphereUVIsFlat);

    /// <summary>The vertex of each column. A pole has just one, and a closed row ends on its first.</summary>
    int[] AddSphereRow(int row, Vector3 radius)
    {
        int columns = SphereHorizontalResolution;
        bool isClosed = MathF.Abs(SphereHorizontalAngle.Size) == FullTurn;
        bool isPole = (row == 0 && SphereVerticalAngle.Min == TopPole)
            || (row == SphereVerticalResolution && SphereVerticalAngle.Max == BottomPole);

        int[] indices = new int[columns + 1];
        for (int column = 0; column <= columns; column++)
        {
            // Column 0 is never shared, so indices[0] is filled before another column reuses it.
            bool isShared = (isPole && column > 0) || (isClosed && column == columns);
            var share = new Vector2(ShareOf(column, columns), ShareOf(row, SphereVerticalResolution));
            indices[column] = isShared ? indices[0] : AddSphereVertex(share, radius);
        }
        return indices;
    }

    int AddSphereVertex(Vector2 share, Vector3 radius)
    {
        // The top pole gives a pitch of -90, the equator 0 and the bottom pole 90.
        float pitch = SphereVerticalAngle.GetValue(share.Y) - Equator;
        var direction = Quaternion.Euler(pitch, SphereHorizontalAngle.GetValue(share.X), 0).Rotate(Vector3.UnitZ);
        var inPicture = SphereUVIsFlat ? (direction.XY + Vector2.One) / 2 : share;
        return AddVertex(VerticesOffset + radius * direction, TexelsOffset + TexelsScale * (Vector2.One - inPicture));
    }

    void JoinSphereRows(int[] above, int[] below)
    {
        for (int i = 0; i + 1 < above.Length; i++)
        {
            // A pole repeats one index, so one triangle of each pair there would have two equal
            // corners and is left out. A full sphere of four columns and two rows has 1 + 4 + 1
            // vertices and 8 triangles.
            if (above[i] != above[i + 1]) AddTriangle(above[i], below[i], above[i + 1]);
            if (below[i] != below[i + 1]) AddTriangle(above[i + 1], below[i], below[i + 1]);
        }
    }
}
