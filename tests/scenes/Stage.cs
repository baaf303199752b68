namespace Kestrune.Scenes;

/// <summary>The things that most test scenes are made of.</summary>
public static class Stage
{
    public static Color Backdrop { get; } = Color.Hex(0x2B3445);

    /// <summary>A main camera with perspective.</summary>
    public static Camera Camera(Vector3 position, Vector3 lookingAt, float fieldOfView = 40)
    {
        var camera = new SceneObject("Camera") { Tag = Engine.Camera.MainTag }
            .Add(new Camera { FieldOfView = fieldOfView, Background = Backdrop });
        camera.Transform.SetLocalPose(position, Quaternion.Facing(lookingAt - position, Vector3.UnitY), Vector3.One);
        return camera;
    }

    /// <summary>An orthographic main camera that looks at the xy plane from z = -10.</summary>
    public static Camera FlatCamera(float halfHeight = 5)
    {
        var camera = Camera(new(0, 0, -10), default);
        (camera.IsOrthographic, camera.OrthographicSize) = (true, halfHeight);
        return camera;
    }

    /// <summary>By default it shines from above, behind the camera's left shoulder.</summary>
    public static DirectionalLight Sun(float pitch = 50, float yaw = 40)
    {
        var sun = new SceneObject("Sun").Add<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new(pitch, yaw, 0);
        return sun;
    }

    public static Material Lit(Color color, float glossiness = 0.2f)
    {
        var material = new Material(Shader.Lit) { Color = color };
        material.Properties.Set("_Glossiness", glossiness);
        return material;
    }

    public static Material Unlit(Color color) => new(Shader.Unlit) { Color = color };

    public static MeshRenderer Show(Mesh mesh, Material material, Vector3 position = default) =>
        At(position, mesh.Name).Add(new MeshRenderer { Mesh = mesh, Material = material });

    /// <summary>The texture as a sprite whose width is <paramref name="width"/> units.</summary>
    public static SpriteRenderer Show(Texture2D texture, Color color, Vector3 position = default, float width = 1) =>
        At(position, "Sprite").Add(new SpriteRenderer { Sprite = new(texture, texture.Width / width), Color = color });

    /// <summary>A square in the xy plane, facing the flat camera.</summary>
    public static Mesh Square(float side = 1) => Shapes.Quad(new(new(-side / 2), new(side)), Rect.Unit);

    /// <summary>A disc with a smooth edge on clear black.</summary>
    public static Texture2D Disc(Color color, int side = 128)
    {
        var pixels = new Color32[side * side];
        for (int i = 0; i < pixels.Length; i++)
        {
            float distance = Vector2.Distance(new(i % side + 0.5f, i / side + 0.5f), new(side / 2f));
            float cover = Maths.Clamp01(side / 2f - 1 - distance);
            if (cover > 0) pixels[i] = (Color32)(color with { A = color.A * cover });
        }

        var texture = Texture2D.FromPixels(side, side, pixels, hasMipMaps: true);
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }

    static SceneObject At(Vector3 position, string name)
    {
        var placed = new SceneObject(name);
        placed.Transform.LocalPosition = position;
        return placed;
    }
}
