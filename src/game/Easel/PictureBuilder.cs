namespace Varnicle;

/// <summary>Builds a level's picture: a base, and for each layer a painted and an unpainted look.</summary>
public static class PictureBuilder
{
    /// <summary>Pixels along a side: one for each of the screen's in a window 2160 high.</summary>
    public const int DefaultSize = 1024;

    /// <summary>World units along a side, which leaves a margin of bare linen.</summary>
    public const float Width = 6.95f;

    public static Shader LayerShader { get; } = new("Varnicle/Layer");

    /// <summary>The template, as yet without sprites.</summary>
    /// <param name="size">Pixels along a side.</param>
    public static DabroBoardLayers Build(Transform parent, int layerCount, int size)
    {
        var picture = new SceneObject("Picture", parent).Add<DabroBoardLayers>();
        picture.Transform.LocalScale = new(Width * Sprite.DefaultPixelsPerUnit / size);
        picture.Base = AddSheet("Base", 0, new("Varnicle/Underpainting"));
        picture.Layers =
        [
            .. Enumerable.Range(1, layerCount).Select(number => new DabroBoardLayers_Layer
            {
                Empty = AddSheet($"Sketch {number}", 2 * number - 1, LayerShader),
                Ready = AddSheet($"Paint {number}", 2 * number, LayerShader),
            }),
        ];
        picture.Object.Add(new WaterWash { Picture = picture });
        return picture;

        SpriteRenderer AddSheet(string name, int order, Shader shader) =>
            new SceneObject(name, picture.Transform).Add(new SpriteRenderer { SortingOrder = order, Material = new(shader) });
    }

    /// <summary>Gives the template its sprites, just before the level clones it.</summary>
    public static void Fill(DabroBoardLayers picture, PictureArt art)
    {
        picture.Base!.Sprite = new(art.Base.ToTexture());
        foreach (var (layer, (paint, sketch, box)) in picture.Layers.Zip(art.Layers))
        {
            layer.Ready!.Sprite = new(paint.ToTexture());

            var middleOfPicture = ((Vector2)paint.Size / 2 - new Vector2(box.X, box.Y)) / sketch.Size;
            layer.Empty!.Sprite = new(sketch.ToTexture(), new(default, sketch.Size), middleOfPicture);
        }
    }
}
