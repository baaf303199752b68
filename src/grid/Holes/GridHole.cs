using Kestrune.Visuals;

namespace Kestrune.Common;

/// <summary>
/// The reduced form of a <see cref="GridPainter"/>: a clipped grid with rectangular places, but without paint, cuts or outlines.
/// </summary>
public class GridHole : GridSurface<GridHoleUnit, GridHolePoint>
{
    public enum LineDirs { X, Y }

    public float LineMaxWidth = 0.02f;
    public Int2 xUnitRange;

    readonly List<GridHolePlace> places = [];

    public List<Color>? LayerColours { get; private set; }

    public List<Color32>? LayerColours32 { get; private set; }

    /// <summary>Kept for the owner; the hole applies none of them.</summary>
    public List<Material>? LayerMaterials { get; private set; }

    /// <summary>The rectangle around the kept vertices' texture coordinates.</summary>
    public Rect UVRect { get; private set; }

    public GridHoleMesh? Mesh { get; private set; }

    /// <summary>Builds the surface on a clone of the renderer, and forgets the surface and the places before it.</summary>
    /// <param name="mapSize">The columns and rows of the renderer's mesh, whose vertices run row by row.</param>
    public void Setup(
        MeshRenderer? newRenderer, Int2 mapSize, Vector3 limitNormal, Vector3 limitPoint, Color[]? layerColours,
        Material[]? layerMaterials)
    {
        if (Mesh is null || !newRenderer.IsAlive() || !IsGrid(mapSize)) return;
        if (layerColours is null or [] || layerMaterials is null or []) return;

        CheckSource(newRenderer, mapSize);
        ClearIt();
        LayerColours = [.. layerColours];
        LayerColours32 = [.. layerColours.Select(colour => (Color32)colour)];
        LayerMaterials = [.. layerMaterials];

        Mesh.LoadMesh(newRenderer, ContainerT, isKeepingWorldPlace: true);
        (LimitNormal, LimitPoint) = (limitNormal, limitPoint);
        UVRect = BuildUnits(Mesh, mapSize);
        MapUVs(UVRect);
        CreateMesh();
    }

    public void CreateMesh()
    {
        if (Mesh is null || !Mesh.Mesh.IsAlive() || units is null) return;

        FillLists(Mesh);
        Mesh.CreateMesh();
    }

    /// <summary>Registers a place; null before a set-up, without a mask picture, or when it covers no unit.</summary>
    /// <param name="relativeRect">0..1 across the kept grid.</param>
    public GridHolePlace? AddPlace(Rect relativeRect, AnySprite? maskSprite, LineDirs lineDir)
    {
        if (units is null) return null;

        var rect = new Rect(Unit0, UnitSize).Part(relativeRect);
        var covered = GridMaths.Covering(rect.Min, rect.Max);
        if (covered.IsEmpty || SpritePictures.TextureOf(maskSprite) is null) return null;

        var place = new GridHolePlace { Rect = rect, Unit0 = covered.Start, UnitSize = covered.Size, Dir = lineDir };
        places.Add(place);
        return place;
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        DeleteHole();
        Mesh = new();
    }

    void DeleteHole() => ClearIt();

    void ClearIt()
    {
        Mesh?.Clear();
        units = null;
        meshOriginalVertexNumber = meshOriginalTriangleNumber = 0;
        WorldBounds = default;
        UVRect = default;
        places.Clear();
    }
}
