using Kestrune.Dynamics;

namespace Kestrune.Scenes;

/// <summary>What the scenes of the mesh tools are made of.</summary>
public static class MeshStage
{
    public static Color FloorColor { get; } = Color.Hex(0x8791A3);

    /// <summary>A camera, the sun, and a floor whose top is at y = 0, in a world where bodies fall.</summary>
    public static Camera Studio(Vector3 eye, Vector3 lookingAt, float fieldOfView = 30)
    {
        var size = new Vector3(80, 1, 80);
        Stage.Show(Shapes.Box(size), Stage.Lit(FloorColor), new(0, -0.5f, 0)).Object.Add(new BoxCollider { Size = size });
        Stage.Sun();
        World.Current.Simulation ??= new Simulation();
        return Stage.Camera(eye, lookingAt, fieldOfView);
    }

    /// <summary>Eight by eight squares in two shades, which show how a texture lies.</summary>
    public static Material Chequered(Color color)
    {
        const int Side = 256, Square = Side / 8;
        var squares = SpriteStage.Picture(
            Side, Side, (x, y) => (x / Square + y / Square) % 2 == 0 ? new(255, 255, 255) : new(200, 200, 200));
        squares.Wrap = TextureWrap.Repeat;

        var material = Stage.Lit(color);
        material.MainTexture = squares;
        return material;
    }

    public static T Put<T>(T component, Vector3 position, string name) where T : Component
    {
        new SceneObject(name).Add(component).Transform.LocalPosition = position;
        return component;
    }

    /// <summary>Whether a pixel is this colour, however brightly it is lit.</summary>
    public static bool IsShadeOf(this Color pixel, Color color) =>
        Vector3.Distance(((Vector4)pixel).AsVector3().Normalized, ((Vector4)color).AsVector3().Normalized) < 0.12f;

    public static void ExpectShade(this Screenshot picture, Color color, Vector3 point) =>
        Assert.True(picture.At(point).IsShadeOf(color), $"Expected a shade of {color} at {point} but found {picture.At(point)}.");
}
