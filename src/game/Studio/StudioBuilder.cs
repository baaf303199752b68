namespace Varnicle;

/// <summary>The camera, and the two places that the level moves it between.</summary>
public sealed record StudioViews(Camera Camera, Transform CameraHolder, Transform EaselPlace, Transform TablePlace);

/// <summary>Builds the room, its light and the camera.</summary>
public static class StudioBuilder
{
    /// <summary>Square on to the leaning canvas, which fills seven eighths of a portrait window's width.</summary>
    static readonly Shot EaselShot = new(EaselBuilder.Centre, EaselBuilder.Lean, Distance: 24, Drop: 1.22f, FieldOfView: 34);

    /// <summary>A long lens, so that far dabs look nearly as large as near ones.</summary>
    static readonly Shot TableShot = new(Vector3.Zero, Pitch: 62, Distance: 34.5f, Drop: 0.9f, FieldOfView: 30);

    public static StudioViews Build()
    {
        var studio = new SceneObject("Studio").Transform;
        BuildSun(studio);
        Scenery.Build(studio);

        var holder = new SceneObject("Camera holder", studio).Transform;
        var camera = new SceneObject(DabroLevel.MainCameraName, holder) { Tag = Camera.MainTag }
            .Add(new Camera { FieldOfView = EaselShot.FieldOfView, Background = Color.Hex(0xA9DAD2), Near = 2, Far = 200 });
        camera.Object.Add<CameraFit>();

        return new(camera, holder, BuildPlace("Easel place", studio, EaselShot), BuildPlace("Table place", studio, TableShot));
    }

    // Sun and sky add up to white on a level surface, so that the table and its paints show their own colours.
    static void BuildSun(Transform studio) => new SceneObject("Sun", studio).Add(new DirectionalLight
    {
        Color = Color.Hex(0xFFF6E6),
        Intensity = 0.56f,
        SkyColor = Color.Hex(0xC1C4CC),
        GroundColor = Color.Hex(0xB09C8A),
    }).Transform.LocalEulerAngles = new(50, 48, 0);

    static Transform BuildPlace(string name, Transform parent, Shot shot)
    {
        var place = new SceneObject(name, parent).Transform;
        place.SetLocalPose(shot.Focus, Quaternion.Euler(shot.Pitch, 0, 0), Vector3.One);

        // The level reads the field of view from the x scale.
        new SceneObject(DabroLevel.MainCameraName, place).Transform
            .SetLocalPose(new(0, -shot.Drop, -shot.Distance), Quaternion.Identity, new(shot.FieldOfView, 1, 1));
        return place;
    }

    /// <param name="Drop">How far the camera slides down, which lifts its subject into the band that the HUD leaves free.</param>
    readonly record struct Shot(Vector3 Focus, float Pitch, float Distance, float Drop, float FieldOfView);
}
