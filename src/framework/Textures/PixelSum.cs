namespace Kestrune.Visuals;

/// <summary>A weighted sum of colours on the way to their average.</summary>
struct PixelSum
{
    long red, green, blue;

    public long Weight { get; private set; }

    public void Add(Color32 pixel, int weight)
    {
        red += weight * pixel.R;
        green += weight * pixel.G;
        blue += weight * pixel.B;
        Weight += weight;
    }

    /// <summary>The average colour, rounded down, with the given alpha; black when nothing had any weight.</summary>
    public readonly Color32 Average(byte alpha) =>
        Weight == 0 ? new(0, 0, 0, alpha) : new((byte)(red / Weight), (byte)(green / Weight), (byte)(blue / Weight), alpha);
}
