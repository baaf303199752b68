using System.Runtime.CompilerServices;

namespace Kestrune.Varnicle;

/// <summary>Repaints a picture that was drawn in a target colour in the colour that was mixed, keeping its shading.</summary>
public sealed class Recolouring
{
    /// <summary>Fainter pixels are wiped, and are not part of the painted area.</summary>
    const byte LeastAlpha = 10;

    /// <summary>A mix that misses by this much replaces the picture's colours fully.</summary>
    const float FullMiss = 0.1f;

    readonly HSBColor target, mixed;

    /// <summary>0 keeps the picture's own pixels.</summary>
    readonly float strength;

    public Recolouring(HSBColor target, HSBColor mixed)
    {
        (this.target, this.mixed) = (target, mixed);
        float miss = Maths.Lerp(HueMatch.Offset(target.h, mixed.h), 1, 1 - HueMatch.Ratio(target, mixed));
        strength = MathF.Min(MathF.Abs(miss) / FullMiss, 1);
    }

    /// <summary>The picture's pixels, repainted. The cores share the rows, so that the brush does not stutter.</summary>
    public Color32[] Apply(Texture2D picture)
    {
        int width = picture.Width;
        var pixels = picture.Pixels.ToArray();
        Parallel.For(0, picture.Height, row => RepaintRow(pixels.AsSpan(row * width, width)));
        return pixels;
    }

    /// <summary>The first recolouring in a process pays for compiling it. This has that happen while a level loads.</summary>
    public static void WarmUp() => FindPaintedBox(new Recolouring(default, default).Apply(Texture2D.White), 1);

    /// <summary>The first and last column and row of repainted pixels that show; all 0 when none does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Int2 Min, Int2 Max) FindPaintedBox(ReadOnlySpan<Color32> pixels, int width)
    {
        IntRect box = default;
        for (int y = 0; y < pixels.Length / width; y++)
        {
            var row = pixels.Slice(y * width, width);
            int first = 0, end = width;
            while (first < end && row[first].A < LeastAlpha) first++;
            while (first < end && row[end - 1].A < LeastAlpha) end--;
            box = box.Including(IntRect.FromEdges(first, y, end, y + 1));
        }
        return box.IsEmpty ? default : (new(box.X, box.Y), new(box.XMax - 1, box.YMax - 1));
    }

    // Optimised from its first call: it runs too seldom for the runtime to warm it up before the player sees a stutter.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void RepaintRow(Span<Color32> row)
    {
        // Flat areas repeat one colour. The first lookup always misses, as only opaque colours are looked up.
        Color32 lastColour = default, lastResult = default;
        foreach (ref var pixel in row)
        {
            if (pixel.A == 0) continue;

            var colour = pixel with { A = byte.MaxValue };
            if (colour != lastColour) (lastColour, lastResult) = (colour, Repaint(colour));
            pixel = lastResult with { A = pixel.A >= LeastAlpha ? pixel.A : default };
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Color32 Repaint(Color colour)
    {
        var drawn = HSBColor.FromColor(colour);
        return (Color32)HSBColor.Lerp(drawn, InMixedColour(drawn), strength).ToColor();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    HSBColor InMixedColour(HSBColor drawn)
    {
        if (HueMatch.IsNearWhite(mixed)) return mixed;

        float hue = mixed.h + HueMatch.Offset(target.h, drawn.h) / 3;
        float saturation = Recentred(drawn.s, mixed.s), brightness = Recentred(drawn.b, mixed.b);
        if (HueMatch.IsDark(mixed)) (saturation, brightness) = (Darkened(saturation), Darkened(brightness));
        return new(hue, saturation, brightness);
    }

    /// <summary>Bends 0..1 so that its middle lands on <paramref name="middle"/> and its ends stay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Recentred(float value, float middle) =>
        value <= 0.5f ? Maths.Lerp(0, middle, 2 * value) : Maths.Lerp(middle, 1, 2 * value - 1);

    float Darkened(float value) => value * Maths.Lerp(0.25f * value, value, 4 * mixed.b);
}
