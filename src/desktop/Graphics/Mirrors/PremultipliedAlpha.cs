namespace Kestrune.Desktop;

/// <summary>
/// The engine's colours have straight alpha; on the GPU they are premultiplied, which filters and layers correctly.
/// </summary>
static class PremultipliedAlpha
{
    public static Color Of(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    public static void Apply(Span<Color32> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            if (pixel.A != 255) pixel = Scale(pixel, pixel.A, 255);
        }
    }

    public static void Undo(Span<Color32> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            if (pixel.A is not (0 or 255)) pixel = Scale(pixel, 255, pixel.A);
        }
    }

    static Color32 Scale(Color32 pixel, int times, int over) =>
        new(Scale(pixel.R, times, over), Scale(pixel.G, times, over), Scale(pixel.B, times, over), pixel.A);

    static byte Scale(byte channel, int times, int over) => (byte)Math.Min((channel * times + over / 2) / over, 255);
}
