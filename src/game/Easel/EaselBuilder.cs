namespace Varnicle;

/// <summary>Builds the template of the easel, with the place for the picture and the price tag.</summary>
public static class EaselBuilder
{
    /// <summary>Degrees by which the canvas leans back.</summary>
    public const float Lean = 12;

    /// <summary>The middle of the picture, in the world.</summary>
    public static Vector3 Centre => new(0, 0.3f, 30);

    public static DabroBoard Build(Transform sources)
    {
        var board = new SceneObject("Easel", sources).Add<DabroBoard>();
        board.Transform.SetLocalPose(Centre, Quaternion.Euler(Lean, 0, 0), Vector3.One);
        board.LayersContainerT = new SceneObject("Layers", board.Transform).Transform;
        board.LayerBasicMaterial = new(Shader.Sprite);
        board.LayerPaintingMaterial = new(Shader.Sprite);

        board.BrushPlace = new SceneObject("Brush place", board.Transform).Transform;
        board.BrushPlace.LocalEulerAngles = new(-60, 0, -30);

        board.PriceText = new SceneObject("Price tag", board.Transform).Add(new WorldLabel { FontSize = 0.8f, Color = Color.Black });
        board.PriceTagT = board.PriceText.Transform;
        board.PriceTagT.LocalPosition = new(2.5f, -4.1f, -0.2f);
        return board;
    }
}
