namespace Varnicle;

/// <summary>
/// Builds the template of the brush. The level moves its origin, which is its point; the carrier leans it and puts it down; the
/// clips move the body within that.
/// </summary>
public static class BrushBuilder
{
    const int HandleColor = 0x5B4CA6;

    static readonly Color CleanHair = Color.Hex(0xF6E3BF);

    public static DabroBrush Build(Transform sources)
    {
        var brush = new SceneObject("Brush", sources)
            .Add(new DabroBrush { Colour = CleanHair, MoveToBoardTime = BrushClips.FlightTime });

        // Over the table it leans to the right and away, so that the camera above sees its length.
        brush.Transform.LocalRotation = Model.Upright(new(0.42f, 0.72f, 0.55f));

        var carrier = new SceneObject(BrushClips.Carrier, brush.Transform).Add(new BrushCarrier
        {
            RestPosition = EaselBuilder.Centre + EaselBuilder.Rotation.Rotate(EaselModel.BrushRest),
            RestRotation = EaselBuilder.Rotation * Quaternion.Euler(0, 0, -90),
        });

        var handle = Model.Of(model => model.FerruleAndHandle(HandleColor));
        var body = Model.Show(BrushClips.Body, carrier.Transform, handle.ToMesh()).Transform;
        brush.Mesh = BuildTuft(body);

        BuildShadow(brush.Transform, body);
        brush.Object.Add(new Animator { Controller = BrushClips.BuildController() });
        return brush;
    }

    // Its origin is in the ferrule, which is where it swells and bends from.
    static MeshRenderer BuildTuft(Transform body)
    {
        var hair = Model.Of(model => model.At(0, -BrushModel.TuftLength, 0).Tuft(new(CleanHair, Shine: 0)));
        var tuft = new SceneObject(BrushClips.Tuft, body).Add(new MeshRenderer
        {
            Mesh = hair.ToMesh(),
            Material = new(new("Varnicle/Bristles")),
            SortingOrder = EaselOrder.Outlines,
        });
        tuft.Transform.LocalPosition = new(0, BrushModel.TuftLength, 0);
        tuft.Material!.Properties.Set("_Length", BrushModel.TuftLength);
        return tuft;
    }

    static void BuildShadow(Transform brush, Transform body)
    {
        var texture = StudioArt.Load("brush-shadow").ToTexture(32, 128);
        var shadow = new SceneObject("Shadow", brush).Add(new SpriteRenderer
        {
            Sprite = new(texture, new(default, texture.Size), new(0.5f, 0.05f), texture.Height),
            SortingOrder = EaselOrder.BrushShadow,
        });
        shadow.Object.Add(new BrushShadow { Body = body });
    }
}
