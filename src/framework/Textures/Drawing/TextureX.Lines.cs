namespace Kestrune.Visuals;

// Whatever falls outside the bitmap is left out, pixel by pixel.
public static partial class TextureX
{
    /// <summary>
    /// Blends a colour into one pixel. Its channels are weighted by <paramref name="alpha"/> alone, not by its own.
    /// </summary>
    public static void DrawPoint(TextureXBitmap target, int x, int y, Color32 c, float alpha, TextureXBlend blend)
    {
        if (target.IsEmpty || x < 0 || y < 0 || x >= target.Width || y >= target.Height) return;

        ref var pixel = ref target.Row(y)[x];
        float under = pixel.A / 255f * blend.DestAlpha;
        float over = c.A / 255f * alpha * blend.SourceAlpha;
        var (kept, resultAlpha) = blend.Type switch
        {
            TextureXBlend.Types.One => (under, over + under),
            TextureXBlend.Types.AlphaMax => (1 - over, MathF.Max(over, under)),
            _ => ((1 - over) * under, over + (1 - over) * under),
        };

        int overWeight = FloorToByte(alpha);
        int underWeight = FloorToByte(kept);
        pixel = new(Mix(c.R, pixel.R), Mix(c.G, pixel.G), Mix(c.B, pixel.B), FloorToByte(resultAlpha));

        byte Mix(byte drawn, byte old) => ToByte((overWeight * drawn + underWeight * old) / byte.MaxValue);
    }

    /// <summary>
    /// A run of pixels along x or y, with one alpha for the first, one for the inner ones and one for the last.
    /// </summary>
    public static void DrawStripe(
        TextureXBitmap target, int x, int y, int length, bool isX, Color32 c, float a0, float ac, float a1, TextureXBlend blend)
    {
        if (length == 1) a0 = (a0 + a1) / 2;

        for (int i = 0; i < length; i++)
        {
            float alpha = i == 0 ? a0 : i == length - 1 ? a1 : ac;
            DrawPoint(target, isX ? x + i : x, isX ? y : y + i, c, alpha, blend);
        }
    }

    /// <summary>An anti-aliased line, by Xiaolin Wu's method with a stripe in place of each pair of pixels.</summary>
    /// <param name="thickness">The pixels across the line, counting its two soft edges: 2 gives the plain thin line.</param>
    public static void DrawLine(
        TextureXBitmap target, float x0, float y0, float x1, float y1, Color32 color, TextureXBlend blend, int thickness)
    {
        // From here on x is the axis along which the line is longer, and the line runs towards +x.
        bool isSteep = MathF.Abs(y1 - y0) > MathF.Abs(x1 - x0);
        if (isSteep) (x0, y0, x1, y1) = (y0, x0, y1, x1);
        if (x0 > x1) (x0, y0, x1, y1) = (x1, y1, x0, y0);

        float gradient = x0 == x1 ? 0 : (y1 - y0) / (x1 - x0);
        int first = Maths.RoundToInt(x0);
        int last = Maths.RoundToInt(x1);
        float firstY = y0 + gradient * (first - x0);
        Cross(first, firstY, DrawLine_GetRF(x0 + 0.5f));
        Cross(last, y1 + gradient * (last - x1), DrawLine_GetF(x1 + 0.5f));

        int end = Math.Min(last, isSteep ? target.Height : target.Width);
        for (int x = Math.Max(first + 1, 0); x < end; x++) Cross(x, firstY + gradient * ((float)x - first), 1);

        void Cross(int x, float y, float coverage)
        {
            var (column, row) = isSteep ? (Maths.FloorToInt(y), x) : (x, Maths.FloorToInt(y));
            float lower = DrawLine_GetRF(y) * coverage;
            float upper = DrawLine_GetF(y) * coverage;
            DrawStripe(target, column, row, thickness, isSteep, color, lower, coverage, upper, blend);
        }
    }

    /// <summary>The fractional part; for a negative number, one minus its distance from the whole number below.</summary>
    public static float DrawLine_GetF(float x) => x < 0 ? 1 - (x - MathF.Floor(x)) : x - MathF.Floor(x);

    public static float DrawLine_GetRF(float x) => 1 - DrawLine_GetF(x);

    /// <summary>The hook for drawing along a function. It draws nothing.</summary>
    public static void DrawFunction(TextureXBitmap target, float x0, float y0, TextureXDrawFunction? func, float size) { }

    static byte FloorToByte(float ratio) => ToByte(Maths.FloorToInt(ratio * byte.MaxValue));
}
