namespace Varnicle;

/// <summary>Builds a level's picture: a base, and for each layer a painted and an unpainted look.</summary>
public static class PictureBuilder
{
    /// <summary>Pixels along a side.</summary>
    public const int DefaultSize = 640;

    /// <summary>World units along a side.</summary>
    const float Width = 7;

    /// <summary>The template, as yet without sprites.</summary>
    /// <param name="size">Pixels along a side.</param>
    public static DabroBoardLayers Build(Transform parent, int layerCount, int size)
    {
        var picture = new SceneObject("Picture", parent).Add<DabroBoardLayers>();
        picture.Transform.LocalScale = new(Width * Sprite.DefaultPixelsPerUnit / size);
        picture.Base = AddSheet("Base", 0);
        picture.Layers =
        [
            .. Enumerable.Range(1, layerCount).Select(number => new DabroBoardLayers_Layer
            {
                Empty = AddSheet($"Sketch {number}", 2 * number - 1),
                Ready = AddSheet($"Paint {number}", 2 * number),
            }),
        ];
        return picture;

        SpriteRenderer AddSheet(string name, int order) =>
            new SceneObject(name, picture.Transform).Add(new SpriteRenderer { SortingOrder = order });
    }

    /// <summary>Gives the template its sprites, just before the level clones it.</summary>
    public static void Fill(DabroBoardLayers picture, Drawing background, IReadOnlyList<Drawing> layers, int size)
    {
        picture.Base!.Sprite = new(background.ToTexture(size, size));
        foreach (var (layer, drawing) in picture.Layers.Zip(layers))
        {
            layer.Empty!.Sprite = layer.Ready!.Sprite = new(drawing.ToTexture(size, size));
            layer.Empty.Color = new(0, 0, 0, 0.15f);
        }
    }
}
