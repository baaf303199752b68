namespace Varnicle;

/// <summary>The camera, and the two places that the level moves it between.</summary>
public sealed record StudioViews(Camera Camera, Transform CameraHolder, Transform EaselPlace, Transform TablePlace);

/// <summary>Builds the room, its light and the camera.</summary>
public static class StudioBuilder
{
    const float FieldOfView = 40;

    public static StudioViews Build()
    {
        var studio = new SceneObject("Studio").Transform;
        new SceneObject("Sun", studio).Add<DirectionalLight>().Transform.LocalEulerAngles = new(55, 25, 0);

        var holder = new SceneObject("Camera holder", studio).Transform;
        var camera = new SceneObject(DabroLevel.MainCameraName, holder) { Tag = Camera.MainTag }
            .Add(new Camera { FieldOfView = FieldOfView, Background = Color.Hex(0xCFE3DC), Near = 1, Far = 100 });

        return new(
            camera,
            holder,
            BuildPlace("Easel place", studio, EaselBuilder.Centre, pitch: 0, distance: 20),
            BuildPlace("Table place", studio, Vector3.Zero, pitch: 62, distance: 25));
    }

    static Transform BuildPlace(string name, Transform parent, Vector3 focus, float pitch, float distance)
    {
        var place = new SceneObject(name, parent).Transform;
        place.SetLocalPose(focus, Quaternion.Euler(pitch, 0, 0), Vector3.One);

        // The level reads the field of view from the x scale.
        new SceneObject(DabroLevel.MainCameraName, place).Transform
            .SetLocalPose(new(0, -0.5f, -distance), Quaternion.Identity, new(FieldOfView, 1, 1));
        return place;
    }
}
