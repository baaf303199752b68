namespace Kestrune.Testing;

/// <summary>A drawn picture to probe. Positions are pixels from the bottom left, as on the screen.</summary>
public sealed class Screenshot(Int2 size, Color32[] pixels)
{
    /// <summary>For each channel, 0..1: room for rounding and dithering.</summary>
    public const float Tolerance = 0.02f;

    public Int2 Size => size;

    public ReadOnlySpan<Color32> Pixels => pixels;

    public Color this[int x, int y]
    {
        get
        {
            Assert.True(x >= 0 && x < size.X && y >= 0 && y < size.Y, $"{new Int2(x, y)} is outside a picture of {size}.");
            return pixels[x + y * size.X];
        }
    }

    public Color At(Vector2 position) => this[Maths.FloorToInt(position.X), Maths.FloorToInt(position.Y)];

    /// <summary>Where the main camera shows a point of the world.</summary>
    public Color At(Vector3 point) => At(OnScreen(point));

    public void Expect(Color expected, Vector2 position, float tolerance = Tolerance)
    {
        var found = At(position);
        Assert.True(Difference(expected, found) <= tolerance, $"Expected {expected} at {position} but found {found}.");
    }

    public void Expect(Color expected, Vector3 point, float tolerance = Tolerance) =>
        Expect(expected, OnScreen(point), tolerance);

    /// <summary>Counts the matching pixels of an area, or of the whole picture.</summary>
    public int Count(Func<Color, bool> matches, Rect? area = null)
    {
        int count = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            var centre = new Vector2(i % size.X + 0.5f, i / size.X + 0.5f);
            if (area?.Contains(centre) != false && matches(pixels[i])) count++;
        }
        return count;
    }

    public int Count(Color color, Rect? area = null, float tolerance = Tolerance) =>
        Count(pixel => Difference(pixel, color) <= tolerance, area);

    /// <summary>Writes artifacts/NAME.png; the name may have folders in it.</summary>
    public void Save(string name) =>
        File.WriteAllBytes(Artifacts.PathOf(name + ".png"), ImageCodec.EncodePng(pixels, size.X, size.Y));

    /// <summary>The largest difference in any one channel.</summary>
    public static float Difference(Color a, Color b)
    {
        var gap = Vector4.Abs((Vector4)(a - b));
        return MathF.Max(MathF.Max(gap.X, gap.Y), MathF.Max(gap.Z, gap.W));
    }

    public static float Brightness(Color color) => (color.R + color.G + color.B) / 3;

    static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY;
}
