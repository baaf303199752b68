namespace Varnicle;

/// <summary>
/// Makes a layer's unpainted look from its pixels: bare paper, a pencil line wherever the layer is darker than its surroundings,
/// and hatching in its shade. It lies wholly under the layer's opaque pixels, so nothing changes when it is taken away.
/// </summary>
public sealed class PencilSketch
{
    /// <summary>Paint that is thinner than this, such as a cast shadow, is not sketched.</summary>
    const int LeastAlpha = 200;

    /// <summary>Shares of the picture's side: how far the surroundings reach, and the distance between hatching lines.</summary>
    const float Surroundings = 0.006f, HatchPitch = 0.011f;

    static readonly Color32 Paper = new(254, 251, 243), Graphite = new(104, 100, 116);

    readonly Raster layer;
    readonly IntRect box;
    readonly float[] tones;

    PencilSketch(Raster layer, IntRect box)
    {
        (this.layer, this.box) = (layer, box);
        tones = new float[box.Width * box.Height];
    }

    /// <summary>The sketch, cut down to the part of the layer that has paint on it, and where that part is.</summary>
    public static (Raster Sketch, IntRect Box) Of(Raster layer)
    {
        var (min, max) = Recolouring.FindPaintedBox(layer.Pixels, layer.Size.X);
        int margin = 2 * Reach(layer);
        var box = IntRect.FromEdges(
            Math.Max(min.X - margin, 0), Math.Max(min.Y - margin, 0),
            Math.Min(max.X + 1 + margin, layer.Size.X), Math.Min(max.Y + 1 + margin, layer.Size.Y));
        return (new PencilSketch(layer, box).Draw(), box);
    }

    static int Reach(Raster layer) => Math.Max(Maths.RoundToInt(layer.Size.X * Surroundings), 1);

    Raster Draw()
    {
        float usualTone = ReadTones();

        // A single blur would leave a square round every small highlight.
        var around = Blurred(Blurred(tones));

        var pixels = new Color32[tones.Length];
        Parallel.For(0, box.Height, y =>
        {
            var source = SourceRow(y);
            for (int x = 0, i = y * box.Width; x < box.Width; x++, i++)
            {
                if (source[x].A <= LeastAlpha) continue;

                float pressure = Pressure(x, y, tones[i], around[i], usualTone);
                pixels[i] = Mark(pressure, (byte)((source[x].A - LeastAlpha) * 255 / (255 - LeastAlpha)));
            }
        });
        return new(new(box.Width, box.Height), pixels);
    }

    /// <summary>Fills in how light each pixel is on white, and returns the mean of the painted ones.</summary>
    float ReadTones()
    {
        double sum = 0;
        int count = 0;
        for (int y = 0; y < box.Height; y++)
        {
            var source = SourceRow(y);
            for (int x = 0; x < box.Width; x++)
            {
                var pixel = source[x];
                float tone = (0.4f * pixel.R + 0.42f * pixel.G + 0.18f * pixel.B) / 255;
                tones[x + y * box.Width] = 1 + (tone - 1) * pixel.A / 255;
                if (pixel.A > LeastAlpha) (sum, count) = (sum + tone, count + 1);
            }
        }
        return (float)(sum / Math.Max(count, 1));
    }

    /// <summary>How hard the pencil presses, 0..1.</summary>
    float Pressure(int x, int y, float tone, float around, float usualTone)
    {
        float line = Maths.InverseLerp(0.035f, 0.3f, 1 - tone / (around + 0.001f));
        // A layer of nothing but black has no lighter tone to be measured against: each pixel is as dark as the usual one.
        float shade = Maths.InverseLerp(1.02f, 0.55f, usualTone > 0 ? tone / usualTone : 1);
        float solid = Maths.InverseLerp(0.27f, 0.17f, tone);

        // The strokes waver a little, as a hand's do.
        float pitch = MathF.Max(layer.Size.X * HatchPitch, 1);
        float across = (x - y) / pitch + 0.5f * Wave((x + y) / (pitch * 17) + (x - y) / (pitch * 5.3f));
        float hatching = Maths.InverseLerp(0.45f, 0.9f, Wave(across)) * shade * 0.42f + shade * 0.08f;

        return MathF.Max(MathF.Max(line * 0.8f, solid * 0.85f), hatching) * (0.68f + 0.42f * Tooth(x, y));
    }

    float[] Blurred(float[] values) => BlurAndTurn(BlurAndTurn(values, box.Width, Reach(layer)), box.Height, Reach(layer));

    ReadOnlySpan<Color32> SourceRow(int y) => layer.Pixels.AsSpan(box.X + (box.Y + y) * layer.Size.X, box.Width);

    /// <summary>Rises from 0 to 1 and falls again, once in each unit.</summary>
    static float Wave(float phase) => MathF.Abs(2 * (phase - MathF.Floor(phase)) - 1);

    /// <summary>The grain of the paper, 0..1, in specks of two pixels.</summary>
    static float Tooth(int x, int y)
    {
        uint hash = (uint)(x >> 1) * 0x9E3779B1 ^ (uint)(y >> 1) * 0x85EBCA77;
        return ((hash ^ hash >> 15) * 0x2C1B3C6D >> 24) / 255f;
    }

    static Color32 Mark(float pressure, byte alpha) => new(
        (byte)(Paper.R + (Graphite.R - Paper.R) * pressure),
        (byte)(Paper.G + (Graphite.G - Paper.G) * pressure),
        (byte)(Paper.B + (Graphite.B - Paper.B) * pressure),
        alpha);

    /// <summary>Averages along the rows and writes them as columns, so that doing it twice blurs both ways.</summary>
    static float[] BlurAndTurn(float[] values, int width, int reach)
    {
        int height = values.Length / width;
        var turned = new float[values.Length];
        Parallel.For(0, height, y =>
        {
            var row = values.AsSpan(y * width, width);
            float sum = 0;
            for (int x = -reach; x <= reach; x++) sum += row[Math.Clamp(x, 0, width - 1)];
            for (int x = 0; x < width; x++)
            {
                turned[y + x * height] = sum / (2 * reach + 1);
                sum += row[Math.Min(x + reach + 1, width - 1)] - row[Math.Max(x - reach, 0)];
            }
        });
        return turned;
    }
}
