namespace Varnicle;

/// <summary>The table's marble and wood. Their pixels are worked out once.</summary>
public static class TableTextures
{
    static readonly Int2 MarbleSize = new(384, 480), WoodSize = new(256, 128);

    // The stone stays well short of white, and its veins faint: yellow and water must show on any part of it.
    static readonly Color Stone = Color.Hex(0xF5F1EA), StoneCloud = Color.Hex(0xE8E3DE), Vein = Color.Hex(0xC9C0BA);
    static readonly Color EarlyWood = Color.Hex(0xE6B273), LateWood = Color.Hex(0xBC7F45);

    static Raster Marble => field ??= Pattern.Paint(MarbleSize, MarbleAt);

    static Raster Wood => field ??= Pattern.Paint(WoodSize, WoodAt);

    public static Texture2D NewMarble() => Marble.ToTexture(hasMipMaps: false);

    /// <summary>The grain runs along u.</summary>
    public static Texture2D NewWood() => Wood.ToTexture(wrap: TextureWrap.Repeat);

    static Color MarbleAt(Vector2 uv)
    {
        float drift = Pattern.Clouds(uv, new(3, 4), octaves: 5, seed: 11);
        float patches = Pattern.Noise(uv, new(4, 4), seed: 23);
        float broad = FromVein(2.1f * uv.X - 2.6f * uv.Y + 1.1f * drift);
        float fine = FromVein(1.7f * uv.X + 2.4f * uv.Y - 1.7f * drift);

        var stone = Color.Lerp(Stone, StoneCloud, 0.55f * patches * Fade(broad, 0.5f) + 0.9f * (drift - 0.35f));
        return Color.Lerp(stone, Vein, 0.4f * patches * Fade(broad, 0.1f) + 0.2f * (1 - patches) * Fade(fine, 0.07f));

        static float FromVein(float phase) => MathF.Abs(phase - MathF.Round(phase));

        static float Fade(float distance, float width) => MathF.Pow(Maths.InverseLerp(width, 0, distance), 2);
    }

    static Color WoodAt(Vector2 uv)
    {
        float rings = 0.5f + 0.5f * float.SinPi(2 * (9 * uv.Y + 2.2f * Pattern.Clouds(uv, new(3, 3), octaves: 2, seed: 31)));
        float fibres = Pattern.Noise(uv, new(14, 64), seed: 41);
        return Color.Lerp(EarlyWood, LateWood, 0.42f * rings * rings * rings + 0.36f * fibres);
    }
}
