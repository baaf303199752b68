namespace Varnicle;

/// <summary>The material that all paints start from, with the three maps that the level scrolls across them.</summary>
public static class WetPaint
{
    const string BumpMap = "_BumpMap", MetallicGlossMap = "_MetallicGlossMap", OcclusionMap = "_OcclusionMap";

    const int MapSize = 64;

    /// <summary>Swells along a side of a map.</summary>
    const int Swells = 4;

    public static readonly string[] Maps = [BumpMap, MetallicGlossMap, OcclusionMap];

    public static Material NewMaterial()
    {
        var material = new Material(new("Varnicle/WetPaint"));
        material.Properties.Set("_EdgeSlope", DropMesh.EdgeSlope);

        // The maps share one offset. Their different sizes make them slide over one another.
        AddMap(BumpMap, repeatsPerUnit: 0.55f, uv => new(Swell(uv, seed: 1), Swell(uv, seed: 2), 1));
        AddMap(MetallicGlossMap, repeatsPerUnit: 0.4f, uv => new(Swell(uv, seed: 3), 0, 0, 0.9f + 0.1f * Swell(uv, seed: 4)));
        AddMap(OcclusionMap, repeatsPerUnit: 0.7f, uv => Color.White * (0.76f + 0.24f * Swell(uv, seed: 5)));
        return material;

        void AddMap(string name, float repeatsPerUnit, Func<Vector2, Color> colourAt)
        {
            var map = new Texture2D(MapSize, MapSize, isLinear: true) { Name = name };
            map.SetPixels(Pattern.Paint(map.Size, colourAt).Pixels);
            map.Apply();
            material.Properties.Set(name, map);
            material.Properties.SetTextureScale(name, new(repeatsPerUnit));
        }
    }

    static float Swell(Vector2 uv, int seed) => Pattern.Noise(uv, new(Swells, Swells), seed);
}
