namespace Varnicle;

/// <summary>Builds the template of the tilting table: a marble slab in a round wooden rim. Its surface is at y = 0.</summary>
public static class TableBuilder
{
    /// <summary>Degrees at full stick.</summary>
    const float Tilt = 5;

    /// <summary>Keeps the dabs' shadows out of the slab's own depth.</summary>
    const float DabLift = 0.012f;

    public static DabroTable Build(Transform sources)
    {
        var table = new SceneObject("Table", sources).Add<DabroTable>();
        table.DabroT = new SceneObject("Dabs", table.Transform).Transform;
        table.DabroYBottomOffset = DabLift;
        table.AngleXRangeByControlMove = new(Tilt, -Tilt);
        table.AngleYRangeByControlMove = new(-Tilt, Tilt);

        table.SurfaceMesh = new SceneObject("Slab", table.Transform)
            .Add(new MeshRenderer { Mesh = TableShape.BuildSlab(), Material = NewMarble() });
        table.CubeMesh = new SceneObject("Rim", table.Transform).Add(new MeshRenderer
        {
            Mesh = TableShape.BuildRim(),
            Material = new(new("Varnicle/Rim")) { MainTexture = TableTextures.NewWood() },
            SortingOrder = (int)TableOrder.Rim,
        });
        return table;
    }

    static Material NewMarble()
    {
        var marble = new Material(new("Varnicle/Slab")) { MainTexture = TableTextures.NewMarble() };
        marble.Properties.Set("_Opening", new Vector4(TableShape.HalfOpening, TableShape.CornerRadius, 0));
        marble.Properties.SetTextureScale(Material.MainTextureName, new Vector2(0.5f) / TableShape.HalfOpening);
        marble.Properties.SetTextureOffset(Material.MainTextureName, new(0.5f));
        return marble;
    }
}
