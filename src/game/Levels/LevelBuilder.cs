namespace Varnicle;

/// <summary>
/// Turns a level's data into the definition that the game loads: its picture's layers, and where their dab markers are laid
/// once it is loaded.
/// </summary>
public sealed class LevelBuilder(DabroGame game, DabroSet commonSet, Transform sources, PictureSupply pictures)
{
    readonly PlacesOnDemand.Standing standingPlaces = new();

    public DabroLevel Build(LevelData data)
    {
        var level = new SceneObject(data.Name, sources).Add<DabroLevel>();
        level.Set = SetFor(data, level.Transform);
        level.BoardBeginText = data.BeginText;

        var picture = PictureBuilder.Build(level.Transform, data.Layers.Count, pictures.Size);
        picture.Object.Add(new PictureOnDemand(data, pictures));
        var places = picture.Layers.Zip(data.Layers, (layer, layerData) => (Describe(layer, layerData, level.Transform), layerData));
        picture.Object.Add(new PlacesOnDemand([.. places], standingPlaces));
        picture.Object.IsActive = false;
        level.BoardLayersSource = picture;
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

    /// <returns>Where the layer's places will be laid when the level is loaded.</returns>
    Transform Describe(DabroBoardLayers_Layer layer, LayerData data, Transform parent)
    {
        layer.MixedColourName = data.Target.ToString();
        layer.DabroCounterMin = data.Needed;
        layer.PlacesT = new SceneObject($"Places ({data.Group})", parent) { IsActive = false }.Transform;
        layer.IsHintTextForBlackAndClear = true;
        if (data.Hint is { } hint)
        {
            layer.HintText = hint.Text;
            layer.HintClosing = hint.Closing;
            layer.HintTutorialT = hint.Tutorial is { } tutorial ? game.PanelHintTutorials[(int)tutorial] : null;
        }
        return layer.PlacesT;
    }
}
