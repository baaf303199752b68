using Kestrune.Common;
using Kestrune.Visuals;

namespace Kestrune.Scenes;

/// <summary>What the scenes of the sprite family are made of.</summary>
public static class SpriteStage
{
    public static Color Coral { get; } = Color.Hex(0xE8505B);

    public static Color Gold { get; } = Color.Hex(0xF9C74F);

    public static Color Teal { get; } = Color.Hex(0x2AB7A9);

    public static Color Indigo { get; } = Color.Hex(0x5667E0);

    /// <summary>A flat main camera with this hub, and the globals through which sprites find it.</summary>
    public static THub Hub<THub>(THub hub, float halfHeight = 5) where THub : PureCamera
    {
        TestWorld.NewGlobals();
        return Stage.FlatCamera(halfHeight).Object.Add(hub);
    }

    /// <summary>A disc in quarters: coral at the top left, then clockwise gold, teal and indigo.</summary>
    public static Texture2D Ball(int side = 128)
    {
        var cover = Stage.Disc(Color.White, side).Pixels.ToArray();
        return Picture(side, side, (x, y) => (Color32)QuarterAt(x >= side / 2, y >= side / 2) with { A = cover[x + y * side].A });
    }

    public static Color QuarterAt(bool isRight, bool isUp) => isUp ? isRight ? Gold : Coral : isRight ? Teal : Indigo;

    public static Texture2D Picture(int width, int height, Func<int, int, Color32> pixelAt)
    {
        Color32[] pixels = [.. Enumerable.Range(0, width * height).Select(i => pixelAt(i % width, i / width))];
        var texture = Texture2D.FromPixels(width, height, pixels);
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }

    /// <summary>A plain sprite of the texture, <paramref name="width"/> units wide.</summary>
    public static PureSprite Sprite(Texture2D texture, Vector3 position, float width, Color? color = null) =>
        Stage.Show(texture, Color.White, position, width).Object.Add(new PureSprite { shaderColor1 = color ?? Color.White });

    public static WorldLabel Caption(string text, Vector3 position, float size = 0.26f)
    {
        var label = new SceneObject("Caption").Add(new WorldLabel { Text = text, FontSize = size, Color = Color.Hex(0xDDE3EE) });
        label.Transform.LocalPosition = position;
        return label;
    }
}
