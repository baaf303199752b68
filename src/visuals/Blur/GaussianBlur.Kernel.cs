namespace Kestrune.Visuals;

// The blurs by weighted taps. Colours are weighted by their alpha too, so that transparent pixels darken nothing.
public partial class GaussianBlur
{
    const int blurForceOneShift = 10;

    /// <summary>The weight of the strongest tap.</summary>
    const int blurForceOne = 1 << blurForceOneShift;

    const int Full = byte.MaxValue;

    BlurRegion BlurByKernel(BlurRegion region, Int2 inner, Int2 outer, int steps)
    {
        var taps = MakeTaps(steps);
        var hsbPixels = IsBlurOnHSBColor ? Array.ConvertAll(region.Pixels, pixel => HSBColor.FromColor(pixel)) : null;
        var image = new BlurRegion(outer);
        for (int y = 0; y < outer.Y; y++)
        {
            int sourceY = SourceOf(y, outer.Y, inner.Y, region.Height);
            for (int x = 0; x < outer.X; x++)
            {
                var center = new Int2(SourceOf(x, outer.X, inner.X, region.Width), sourceY);
                image.Pixels[x + y * outer.X] = BlurPixel(region, hsbPixels, taps, center);
            }
        }
        return image;
    }

    /// <summary>Along one axis: the inner size, about the middle of the outer one, covers the whole source.</summary>
    static int SourceOf(int position, int outer, int inner, int source) => (position - outer / 2) * source / inner + source / 2;

    /// <summary>In grid order, but beginning with the centre and going round.</summary>
    Tap[] MakeTaps(int steps)
    {
        int radius = Radius;
        if (steps < 1 || steps > radius) steps = radius;

        // The centre is the strongest tap of every kind of kernel.
        float strongest = WeightAt(default);
        List<Tap> taps = [];
        for (int row = -steps; row <= steps; row++)
        {
            for (int column = -steps; column <= steps; column++)
            {
                var offset = new Int2(Spread(column), Spread(row));
                if (WeightAt(offset) is > 0 and var weight) taps.Add(new(offset, (int)(weight / strongest * blurForceOne)));
            }
        }

        int center = taps.FindIndex(tap => tap.Offset == default);
        return [.. taps[center..], .. taps[..center]];

        int Spread(int step) => step * (2 * radius + 1) / (2 * steps + 1);
    }

    float WeightAt(Int2 offset)
    {
        int distanceSquared = offset.X * offset.X + offset.Y * offset.Y;
        return BlurType switch
        {
            BlurTypes.Distance => (Reach - MathF.Sqrt(distanceSquared)) / Reach,
            BlurTypes.Gaussian => Bell(distanceSquared, Sigma),
            _ => 1,
        };
    }

    Color32 BlurPixel(BlurRegion region, HSBColor[]? hsbPixels, Tap[] taps, Int2 center)
    {
        var colors = new ColorSum();
        long weights = 0, alphas = 0;
        int firstAlpha = 0;
        foreach (var (offset, weight) in taps)
        {
            weights += weight;
            var (x, y) = center + offset;
            if ((uint)x >= region.Width || (uint)y >= region.Height) continue;

            int index = x + y * region.Width;
            var pixel = region.Pixels[index];
            if (pixel.A == 0) continue;

            if (firstAlpha == 0) firstAlpha = pixel.A;
            alphas += weight * pixel.A;
            if (hsbPixels is null) colors.Add(pixel, weight * pixel.A / Full);
            else colors.Add(hsbPixels[index], weight * pixel.A / Full);
        }

        if ((IsBlurKeepingSourceAlpha ? firstAlpha : alphas) == 0) return default;

        var color = WithOverlays(hsbPixels is null ? colors.MeanOfRgb : Truncated(colors.MeanOfHsb.ToColor()));
        return color with { A = (byte)(IsBlurKeepingSourceAlpha ? firstAlpha : alphas / weights) };
    }

    Color32 WithOverlays(Color32 color)
    {
        var overlay = BlurOverlayColor;
        int keep = Full - ShareOf(overlay.A);
        if (keep < Full) color = new(Mix(color.R, overlay.R), Mix(color.G, overlay.G), Mix(color.B, overlay.B));
        return BlurOverlayHSB.a > 0 ? Truncated(HSBColor.Add(new(color), BlurOverlayHSB).ToColor()) : color;

        byte Mix(byte channel, float over) => (byte)Math.Min(channel * keep / Full + ShareOf(overlay.A * over), Full);

        static int ShareOf(float ratio) => Maths.Clamp(Maths.FloorToInt(ratio * (Full + 1)), 0, Full);
    }

    static Color32 Truncated(Color color) => new(Truncated(color.R), Truncated(color.G), Truncated(color.B));

    readonly record struct Tap(Int2 Offset, int Weight);

    /// <summary>A weighted sum of colours in whole numbers, all of them either RGB or HSB.</summary>
    struct ColorSum
    {
        long first, second, third, total;

        /// <summary>One turn up, like all hues here, so that a hue that is moved a turn down stays positive.</summary>
        float? firstHue;

        public readonly Color32 MeanOfRgb => new((byte)Mean(first), (byte)Mean(second), (byte)Mean(third));

        public readonly HSBColor MeanOfHsb
        {
            get
            {
                float hue = Mean(first) / (float)Full - 1;
                return new(hue >= 1 ? hue - 1 : hue < 0 ? hue + 1 : hue, Mean(second) / (float)Full, Mean(third) / (float)Full);
            }
        }

        public void Add(Color32 color, int weight) => Add(color.R, color.G, color.B, weight);

        public void Add(HSBColor color, int weight)
        {
            // Each hue is taken on the side nearer the first one, so that two reds do not average to cyan.
            float hue = color.h + 1;
            float gap = hue - (firstHue ??= hue);
            if (MathF.Abs(gap) > 0.5f) hue -= MathF.Sign(gap);
            Add((int)(hue * Full), (int)(color.s * Full), (int)(color.b * Full), weight);
        }

        void Add(int a, int b, int c, int weight)
        {
            first += weight * a;
            second += weight * b;
            third += weight * c;
            total += weight;
        }

        readonly long Mean(long sum) => total > 0 ? sum / total : 0;
    }
}
