namespace Kestrune.Common;

/// <summary>A grid surface with its own kinds of unit and point.</summary>
public abstract class GridSurface<TUnit, TPoint> : GridSurface
    where TUnit : GridUnit<TPoint>, new()
    where TPoint : GridPoint<TPoint>, new()
{
    /// <summary>One for each source vertex, row by row.</summary>
    private protected TUnit[]? units;

    /// <summary>The columns and rows of the whole grid, kept or not.</summary>
    private protected Int2 unitSize;

    private protected int meshOriginalVertexNumber, meshOriginalTriangleNumber;

    /// <summary>The box around the kept vertices, in local x and y.</summary>
    Vector2 vertexMin, vertexMax;

    IEnumerable<TPoint> ContentPoints => (units ?? []).Where(unit => unit.HasOriginalContent).Select(unit => unit.Point);

    /// <summary>
    /// Makes the units from the source's data in a freshly loaded holder, and returns the rectangle around the texture
    /// coordinates of the kept ones. A source without a mesh gives no units.
    /// </summary>
    private protected Rect BuildUnits(GridMesh<TPoint> source, Int2 mapSize)
    {
        var clone = source.Renderer!.Transform;
        unitSize = mapSize;
        units = source.Vertices.Count > 0 ? NewUnits(source, clone.Position) : null;
        KeepQuads(units ?? []);
        NumberVertices(units ?? []);
        return Measure(clone);
    }

    /// <summary>Spreads the kept grid evenly over the rectangle, whatever texture coordinates the source had.</summary>
    private protected void MapUVs(Rect target)
    {
        foreach (var point in ContentPoints)
        {
            float u = Maths.InverseLerp(vertexMin.X, vertexMax.X, point.Vertex.X);
            float v = Maths.InverseLerp(vertexMin.Y, vertexMax.Y, point.Vertex.Y);
            point.UV = target.PointAt(new(u, v));
        }
    }

    /// <summary>Units are appended in the order in which they were numbered, so each vertex lands at its index.</summary>
    private protected void FillLists(GridMesh<TPoint> mesh, Func<TUnit, bool>? isLeftOut = null)
    {
        mesh.ClearVerticesAndTriangles();
        foreach (var unit in units ?? [])
        {
            if (!unit.HasOriginalContent) continue;

            bool hasFace = unit.HasOriginalFace && isLeftOut?.Invoke(unit) != true;
            mesh.AddCorner(unit.Point, unit.VertexIndex, hasFace, unit.NextVertexIndices);
        }
    }

    TUnit[] NewUnits(GridMesh<TPoint> source, Vector3 origin)
    {
        var made = new TUnit[unitSize.X * unitSize.Y];
        for (int i = 0; i < made.Length; i++)
        {
            var (y, x) = Math.DivRem(i, unitSize.X);
            bool hasFace = x < unitSize.X - 1 && y < unitSize.Y - 1;
            var vertex = source.Vertices[i];
            made[i] = new()
            {
                IsValid = false,
                // The vertex is only moved: the plane takes the surface to be neither rotated nor scaled.
                IsAboveLimit = !IsCutAway(vertex + origin),
                Point = new() { GridPos = new(x, y), Vertex = vertex, Normal = source.Normals[i], UV = source.UVs[i] },
                HasOriginalFace = hasFace,
                NextVertexIndices = hasFace ? new(i + 1, i + unitSize.X, i + unitSize.X + 1) : InvalidVertex3Indices,
            };
        }
        return made;
    }

    bool IsCutAway(Vector3 point) => !LimitNormal.IsNear(default) && Vector3.Dot(LimitNormal, point - LimitPoint) > 0;

    /// <summary>A single corner on the kept side keeps a whole quad; the material trims it to the plane.</summary>
    static void KeepQuads(TUnit[] all)
    {
        foreach (var unit in all)
        {
            if (!unit.HasOriginalFace) continue;

            var next = unit.NextVertexIndices;
            var (right, up, diagonal) = (all[next.X], all[next.Y], all[next.Z]);
            unit.HasOriginalFace = unit.IsAboveLimit || right.IsAboveLimit || up.IsAboveLimit || diagonal.IsAboveLimit;
            if (unit.HasOriginalFace) unit.IsValid = right.IsValid = up.IsValid = diagonal.IsValid = true;
        }
    }

    /// <summary>Numbers the kept vertices, and turns the quads' source indices into those numbers.</summary>
    void NumberVertices(TUnit[] all)
    {
        meshOriginalVertexNumber = meshOriginalTriangleNumber = 0;
        foreach (var unit in all)
        {
            unit.HasOriginalContent = unit.IsValid;
            unit.VertexIndex = unit.IsValid ? meshOriginalVertexNumber++ : InvalidVertexIndex;
        }

        foreach (var unit in all)
        {
            if (!unit.HasOriginalFace) continue;

            var next = unit.NextVertexIndices;
            unit.NextVertexIndices = new(all[next.X].VertexIndex, all[next.Y].VertexIndex, all[next.Z].VertexIndex);
            meshOriginalTriangleNumber += 2;
        }
    }

    Rect Measure(Transform clone)
    {
        var (firstPos, lastPos) = GridMaths.Span(ContentPoints.Select(point => point.GridPos));
        Unit0 = GridMaths.Round(firstPos);
        UnitSize = GridMaths.Round(lastPos) - Unit0;

        (vertexMin, vertexMax) = GridMaths.Span(ContentPoints.Select(point => point.Vertex.XY));
        float z0 = ContentPoints.FirstOrDefault()?.Vertex.Z ?? 0;
        var centre = (clone.PointToWorld(vertexMin.WithZ(z0)) + clone.PointToWorld(vertexMax.WithZ(z0))) / 2;
        WorldBounds = new(centre, (vertexMax - vertexMin).WithZ(0));

        var (uvMin, uvMax) = GridMaths.Span(ContentPoints.Select(point => point.UV));
        return new(uvMin, uvMax - uvMin);
    }
}
