namespace Varnicle;

/// <summary>Turns a level's data into the definition that the game loads: its picture's layers and their dab markers.</summary>
public sealed class LevelBuilder(DabroGame game, DabroSet commonSet, Transform sources, PictureSupply pictures)
{
    public DabroLevel Build(LevelData data)
    {
        var level = new SceneObject(data.Name, sources).Add<DabroLevel>();
        level.Set = SetFor(data, level.Transform);
        level.BoardBeginText = data.BeginText;

        var picture = PictureBuilder.Build(level.Transform, data.Layers.Count, pictures.Size);
        picture.Object.Add(new PictureOnDemand(data, pictures));
        picture.Object.IsActive = false;
        level.BoardLayersSource = picture;

        foreach (var (layer, layerData) in picture.Layers.Zip(data.Layers)) Describe(layer, layerData, level.Transform);
        return level;
    }

    // A layer's own text shows whatever colour was mixed. The set's texts tell perfect from not, so that is where praise goes.
    DabroSet SetFor(LevelData data, Transform parent)
    {
        if (data.PraiseText is null) return commonSet;

        var set = commonSet.Object.Clone(parent).Get<DabroSet>()!;
        set.DefaultBoardFinishedTexts = [data.PraiseText];
        return set;
    }

    void Describe(DabroBoardLayers_Layer layer, LayerData data, Transform parent)
    {
        layer.MixedColourName = data.Target.ToString();
        layer.DabroCounterMin = data.Needed;
        layer.PlacesT = BuildPlaces(data, parent);
        layer.IsHintTextForBlackAndClear = true;
        if (data.Hint is not { } hint) return;

        layer.HintText = hint.Text;
        layer.HintClosing = hint.Closing;
        layer.HintTutorialT = hint.Tutorial is { } tutorial ? game.PanelHintTutorials[(int)tutorial] : null;
    }

    static Transform BuildPlaces(LayerData data, Transform parent)
    {
        var places = new SceneObject($"Places ({data.Group})", parent) { IsActive = false }.Transform;
        AddPlace(places, DabroBase.Types.Control, new(Paint.Clear, data.Table.Start));
        foreach (var dab in data.Table.Dabs) AddPlace(places, DabroBase.Types.Paint, dab);
        return places;
    }

    static void AddPlace(Transform places, DabroBase.Types type, DabSpot spot)
    {
        var place = new SceneObject(spot.Paint.ToString(), places).Add(new DabroPlace { Type = type });
        place.Transform.LocalPosition = new(spot.Position.X, 0, spot.Position.Y);
    }
}
