namespace Varnicle;

/// <summary>Builds the template of the easel, with the place for the picture, the price tag and the particles.</summary>
public static class EaselBuilder
{
    /// <summary>Degrees by which the canvas leans back.</summary>
    public const float Lean = 12;

    /// <summary>The middle of the picture, in the world.</summary>
    public static Vector3 Centre => new(0, 0.3f, 30);

    public static Quaternion Rotation => Quaternion.Euler(Lean, 0, 0);

    public static DabroBoard Build(Transform sources)
    {
        var board = new SceneObject("Easel", sources).Add<DabroBoard>();
        var easel = board.Transform;
        easel.SetLocalPose(Centre, Rotation, Vector3.One);
        board.Easel = Model.Show("Frame", easel, EaselModel.Frame);
        board.Picture = Model.Show("Canvas", easel, EaselModel.Canvas);
        AddWeave(easel);

        board.LayersContainerT = new SceneObject("Layers", easel).Transform;
        board.LayerBasicMaterial = new(PictureBuilder.LayerShader);
        board.LayerPaintingMaterial = new(new("Varnicle/Reveal"));

        // Held as by a right hand: the handle hides only what has not been painted yet.
        board.BrushPlace = new SceneObject("Brush place", easel).Transform;
        board.BrushPlace.LocalRotation = Model.Upright(new(0.72f, -0.4f, -0.57f));

        board.PaintPx = EaselParticles.BuildDroplets(easel);
        board.CompletePx = EaselParticles.BuildConfetti(easel);
        (board.PriceTagT, board.PriceText) = PriceTagBuilder.Build(easel);
        return board;
    }

    // Over the picture, so that the threads show through the paint.
    static void AddWeave(Transform easel)
    {
        const float Side = EaselModel.CanvasSide - 0.1f;

        new SceneObject("Weave", easel).Add(new MeshRenderer
        {
            Mesh = Shapes.Quad(new(new(-Side / 2), new Vector2(Side)), Rect.Unit),
            Material = new(new("Varnicle/Linen")),
            SortingOrder = EaselOrder.Weave,
        });
    }
}

/// <summary>What covers what at the easel. The picture's own sheets count up from zero.</summary>
static class EaselOrder
{
    public const int Weave = 20, BrushShadow = 21, Outlines = 22, Tag = 23, Price = 24, Particles = 25;
}
