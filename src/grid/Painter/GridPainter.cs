namespace Kestrune.Common;

/// <summary>
/// Turns a renderer whose mesh is a regular grid into a surface of stacked paint layers, from which places are cut one layer
/// at a time. It does nothing by itself: its owner calls <see cref="Setup"/>, adds places, and drives cuts and outlines.
/// </summary>
public partial class GridPainter : GridSurface<GridPainterUnit, GridPainterPoint>
{
    /// <summary>Builds the surface on a clone of the renderer, paints it, and forgets all places.</summary>
    /// <param name="mapSize">The columns and rows of the renderer's mesh, whose vertices run row by row.</param>
    /// <param name="limitNormal">Zero keeps the painter's own normal, with the plane at <see cref="LimitOffset"/>.</param>
    /// <param name="layerColours">From the bottom layer up.</param>
    public void Setup(
        MeshRenderer? newRenderer, Int2 mapSize, Vector3 limitNormal, Vector3 limitPoint, bool isDirectLayersMode,
        Color[]? layerColours, Material[]? layerMaterials)
    {
        SetupMesh(newRenderer, mapSize, limitNormal, limitPoint);
        SetupPaint(isDirectLayersMode, layerColours, layerMaterials);
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadPaint();
        LoadPlaces();
        LoadMesh();
    }
}
