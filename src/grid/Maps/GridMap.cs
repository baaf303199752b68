namespace Kestrune.Common;

/// <summary>
/// A grid of units over a surface that two profiles span, shown as one mesh. Blobs raise the units along their normals, and
/// the map counts how many have risen far enough.
/// </summary>
public partial class GridMap : LoadableComponent
{
    const int FewestUnits = 2;

    /// <summary>The parent of the renderer and the blobs; the component's own transform when unset.</summary>
    public Transform? ContainerT;

    /// <summary>The columns and rows, with the repeated one of a looped axis. A change needs a <see cref="ReloadMap"/>.</summary>
    public Int2 UnitSize = new(1, 1);

    /// <summary>Row by row. The last column or row of a looped axis holds the units of the first again.</summary>
    GridMapUnit[]? units;

    /// <summary>Each unit once, in the order of the slots; empty until the map is built.</summary>
    GridMapUnit[] distinctUnits = [];

    public GridMapUnit[]? GetUnits => units;

    Transform Container => ContainerT.IfAlive() ?? Transform;

    /// <summary>Builds the map again from its fields, with every height at 0, and stamps the blobs.</summary>
    public void ReloadMap()
    {
        LoadMap();
        ReloadBlobs();
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadBlobs();
        ReloadMap();
    }

    void LoadMap()
    {
        if (!DefaultMaterial.IsAlive()) throw new ConfigurationException($"The map {Name} has no default material.");

        DeleteMap();
        ContainerT = Container;
        BlobsT = BlobsT.IfAlive() ?? ContainerT;
        Material = DefaultMaterial.Copy();
        UnitSize = new(Math.Max(UnitSize.X, FewestUnits), Math.Max(UnitSize.Y, FewestUnits));

        BuildUnits();
        BuildNormals();
        UpdateMapByBlobs(isForced: true);
        CreateMapMesh();
        CountUnitsAboveLimit();
        FindTopUnits();
    }

    void DeleteMap() => DeleteMapMesh();
}
