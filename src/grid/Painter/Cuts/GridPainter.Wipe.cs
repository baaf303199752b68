using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Common;

// While a wipe runs, two meshes take over the place's quads from the surface: one with the old picture and one with the new,
// which a moving plane cuts from opposite sides.
public partial class GridPainter
{
    const float NoWipe = -1;

    GridPainterPlace? fadingPlace;

    /// <summary>How far the wipe has come, 0..1; negative while none runs.</summary>
    public float FadingRatio { get; private set; }

    public bool IsFading => FadingRatio >= 0;

    /// <summary>A world point of the wipe's plane.</summary>
    public Vector3 FadingPos { get; private set; }

    /// <summary>The whole way of the running wipe, in world units.</summary>
    public float FadingLength { get; private set; }

    /// <summary>Covers the place while a wipe runs.</summary>
    public MeshCollider? FadingOutMeshCollider { get; private set; }

    [MemberNotNullWhen(true, nameof(FadingInMesh), nameof(FadingOutMesh), nameof(FadingInMaterial), nameof(FadingOutMaterial))]
    bool CanWipe => HasFading && units is not null
        && FadingInMesh is not null && FadingOutMesh is not null && FadingInMaterial is not null && FadingOutMaterial is not null;

    /// <summary>Moves the running wipe. A negative ratio counts as 0; only <see cref="FinishCutOnPlace"/> ends a wipe.</summary>
    public void FadeCutOnPlace(GridPainterPlace? place, float newRatio)
    {
        float ratio = newRatio > 0 ? newRatio : 0;
        if (fadingPlace is null || ratio == FadingRatio) return;

        FadingRatio = ratio;
        FadeCutOnPlace(place);
    }

    /// <summary>Puts the wipe's plane where <see cref="FadingRatio"/> says.</summary>
    public void FadeCutOnPlace(GridPainterPlace? place)
    {
        if (!CanWipe || !IsFading) return;
        if (!CalculateFadingPosAndNormal(out var boundPos, out _, out var normal, place, FadingRatio)) return;

        FadingPos = boundPos;
        FadingInMaterial.SetLimit2(FadingPos, normal);
        FadingOutMaterial.SetLimit2(FadingPos, -normal);
    }

    /// <summary>Ends the running wipe, whichever place is named, and leaves its cut on the surface.</summary>
    public void FinishCutOnPlace(GridPainterPlace? place)
    {
        if (place is null || fadingPlace is null || !CanWipe) return;

        // Composed again, because anything composed since the cut has taken the block's place in the buffers.
        if (paintIsLoaded && new CutStencil(fadingPlace, Size).Block is { IsEmpty: false } block)
        {
            ComposeBlock(block);
            UploadBlock(CurrentMaterial, block);
        }

        FadingInMesh.Show(false);
        FadingOutMesh.Show(false);
        Toolkit.DestroyComponent(FadingOutMeshCollider);
        NumberWipeUnits(fadingPlace, isWiped: false);
        CreateMesh();
        ForgetWipe();
    }

    /// <summary>Builds both wipe meshes from the numbered units among u0..u0 + us, both ends included.</summary>
    public void CreateMeshForFading(Int2 u0, Int2 us, bool isRecalculatingBounds)
    {
        if (!HasFading || units is null) return;

        foreach (var mesh in (ReadOnlySpan<GridPainterMesh?>)[FadingOutMesh, FadingInMesh])
        {
            if (mesh is null) continue;

            mesh.ClearVerticesAndTriangles();
            for (int row = 0; row <= us.Y; row++)
            {
                foreach (var unit in UnitsOfRow(u0, us, row))
                {
                    if (!unit.HasFadingVertex) continue;
                    mesh.AddCorner(unit.Point, unit.FadingVertexIndex, unit.HasFadingFace, unit.NextFadingVertexIndices);
                }
            }
            mesh.CreateMesh(isRecalculatingBounds);
        }
    }

    void StartWipe(GridPainterPlace place)
    {
        FadingOutMaterial!.SetTexturesFrom(CurrentMaterial);
        NumberWipeUnits(place, isWiped: true);
        CreateMesh();
        CreateMeshForFading(place.Unit0, place.UnitSize, isRecalculatingBounds: true);

        fadingPlace = place;
        FadingLength = place.Dir is LineDirs.XP or LineDirs.XN ? place.WorldBounds.Size.X : place.WorldBounds.Size.Y;
        FadingRatio = 0;
        FadingInMesh!.Show(true);
        FadingOutMeshCollider = Toolkit.AddOneComponent<MeshCollider>(FadingOutMesh!.Renderer);
        FadingOutMeshCollider?.Mesh = FadingOutMesh.Mesh;
        FadingOutMesh.Show(true);
        FadeCutOnPlace(place);
    }

    void ForgetWipe()
    {
        fadingPlace = null;
        FadingOutMeshCollider = null;
        FadingRatio = NoWipe;
        FadingLength = 0;
    }

    /// <summary>Hands the place's units to the wipe, or back. Those beyond the clipping plane go too.</summary>
    void NumberWipeUnits(GridPainterPlace place, bool isWiped)
    {
        int columns = place.UnitSize.X + 1;
        for (int row = 0; row <= place.UnitSize.Y; row++)
        {
            var inRow = UnitsOfRow(place.Unit0, place.UnitSize, row);
            for (int column = 0; column < columns; column++)
            {
                var unit = inRow[column];
                int n = column + columns * row;
                unit.FadingVertexIndex = isWiped ? n : InvalidVertexIndex;
                unit.HasFadingFace = isWiped && column < place.UnitSize.X && row < place.UnitSize.Y;
                unit.NextFadingVertexIndices =
                    unit.HasFadingFace ? new(n + 1, n + columns, n + columns + 1) : InvalidVertex3Indices;
            }
        }
    }

    Span<GridPainterUnit> UnitsOfRow(Int2 u0, Int2 us, int row) =>
        units.AsSpan(unitSize.IndexOf(u0) + unitSize.X * row, us.X + 1);
}
