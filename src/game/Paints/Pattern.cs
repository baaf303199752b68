namespace Varnicle;

/// <summary>Textures that are worked out instead of drawn. All the noise repeats at the edges of the unit square.</summary>
public static class Pattern
{
    /// <summary>Asks for the colour at the middle of each pixel, in texture coordinates.</summary>
    public static Raster Paint(Int2 size, Func<Vector2, Color> colourAt)
    {
        var pixels = new Color32[size.X * size.Y];
        Parallel.For(0, size.Y, y =>
        {
            for (int x = 0; x < size.X; x++)
                pixels[x + y * size.X] = (Color32)colourAt(new((x + 0.5f) / size.X, (y + 0.5f) / size.Y));
        });
        return new(size, pixels);
    }

    /// <summary>Smooth hills in 0..1, about one for each cell.</summary>
    public static float Noise(Vector2 uv, Int2 cells, int seed)
    {
        float x = uv.X * cells.X, y = uv.Y * cells.Y;
        int column = Maths.FloorToInt(x), row = Maths.FloorToInt(y);
        float across = Maths.Smooth(x - column);
        return float.Lerp(
            float.Lerp(Corner(column, row), Corner(column + 1, row), across),
            float.Lerp(Corner(column, row + 1), Corner(column + 1, row + 1), across),
            Maths.Smooth(y - row));

        float Corner(int i, int j) => Hash(Maths.Wrap(i, cells.X), Maths.Wrap(j, cells.Y), seed);
    }

    /// <summary>Noise with ever finer and fainter noise on top, in 0..1.</summary>
    public static float Clouds(Vector2 uv, Int2 cells, int octaves, int seed)
    {
        float sum = 0, weights = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            float weight = 1f / (1 << octave);
            sum += weight * Noise(uv, new(cells.X << octave, cells.Y << octave), seed + octave);
            weights += weight;
        }
        return sum / weights;
    }

    static float Hash(int x, int y, int seed)
    {
        uint bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return (bits ^ (bits >> 15)) / (float)uint.MaxValue;
    }
}
