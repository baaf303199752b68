namespace Varnicle;

/// <summary>
/// Sits on a picture's template, which the level activates only for the moment of cloning it, and lays out the places of
/// the level's dabs just then, under each layer's places. Every level is built at the start, and a table may hold a
/// thousand dabs: built at once, their places would cost the start a few milliseconds for each level, reached or not. The
/// places of one level stand at a time; the level before's go when the next is loaded.
/// </summary>
public sealed class PlacesOnDemand : Component
{
    // Not settings: the copy of this component that comes along with the clone has no level and does nothing.
    readonly IReadOnlyList<(Transform Places, LayerData Layer)>? layers;
    readonly Standing? standing;

    /// <param name="standing">Shared by the levels of one game.</param>
    public PlacesOnDemand(IReadOnlyList<(Transform Places, LayerData Layer)> layers, Standing standing) =>
        (this.layers, this.standing) = (layers, standing);

    PlacesOnDemand() { }

    /// <summary>Whose places stand now.</summary>
    public sealed class Standing
    {
        internal PlacesOnDemand? Level { get; set; }
    }

    protected override void OnEnabled()
    {
        if (layers is null || standing!.Level == this) return;

        standing.Level?.Clear();
        foreach (var (places, layer) in layers) Lay(places, layer.Table);
        standing.Level = this;
    }

    void Clear()
    {
        foreach (var (places, _) in layers!) Toolkit.DestroyChildren(places.Object);
    }

    static void Lay(Transform places, TableLayout table)
    {
        AddPlace(places, DabroBase.Types.Control, new(Paint.Clear, table.Start));
        foreach (var dab in table.Dabs) AddPlace(places, DabroBase.Types.Paint, dab);
    }

    static void AddPlace(Transform places, DabroBase.Types type, DabSpot spot)
    {
        var place = new SceneObject(spot.Paint.ToString(), places).Add(new DabroPlace { Type = type });
        place.Transform.LocalPosition = new(spot.Position.X, 0, spot.Position.Y);
    }
}
