using static Varnicle.Pastels;

namespace Varnicle;

/// <summary>What hangs on the studio's wall. The wall is the plane z = 0, and the room lies towards -z.</summary>
static class WallFittings
{
    public static Vector2 WindowSize => new(5, 6.2f);

    /// <summary>Centred on the origin, with a sill and curtains.</summary>
    public static void Window(this Model model)
    {
        var paint = Finish.Glossy(Cream);
        var (right, top) = (WindowSize.X / 2, WindowSize.Y / 2);
        var frame = model.At(0, 0, -0.15f);
        frame.Beam(paint, new(-right - 0.2f, top, 0), new(right + 0.2f, top, 0), new(0.42f, 0.4f), 0.1f);
        frame.Beam(paint, new(-right, 0.3f, 0), new(right, 0.3f, 0), new(0.18f, 0.2f), 0.06f);
        frame.Box(paint, new(0.2f, WindowSize.Y, 0.24f), 0.06f);
        model.At(0, -top, -0.55f).Box(paint, new(WindowSize.X + 1.2f, 0.34f, 1.2f), 0.13f);
        model.At(0.7f, 0.17f - top, -0.65f).Scaled(0.33f).PottedPlant(Terracotta, leaves: 7);

        var rail = model.At(0, top + 0.55f, -0.6f);
        rail.Rod(Oak, new(-right - 1.3f, 0, 0), new(right + 1.3f, 0, 0), 0.11f);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            frame.At(side * right, 0, 0).Box(paint, new(0.42f, WindowSize.Y, 0.38f), 0.1f);
            rail.At(side * (right + 1.35f), 0, 0).Ball(Oak, 0.24f);
            rail.At(side * (right + 0.95f), 0.25f, 0).Curtain(inwards: -side);
        }
    }

    /// <summary>The origin is the middle of its top, at the wall.</summary>
    public static void Shelf(this Model model, float width)
    {
        model.Beam(Beech, new(-width / 2, -0.15f, -0.75f), new(width / 2, -0.15f, -0.75f), new(0.3f, 1.5f), 0.1f);
        foreach (float x in (ReadOnlySpan<float>)[0.8f - width / 2, width / 2 - 0.8f])
        {
            model.At(x, -0.8f, -0.1f).Box(Oak, new(0.28f, 1.2f, 0.2f), 0.07f);
            model.Rod(Oak, new(x, -1.2f, -0.1f), new(x, -0.25f, -1.1f), 0.1f);
        }
    }

    /// <summary>A framed ring of the six colours that can be mixed.</summary>
    public static void ColourWheel(this Model model)
    {
        var face = model.Turned(-90, 0, 0);
        face.Lathe(Beech, 0.12f, [(1.7f, 0), (1.7f, 0.32f), (1.42f, 0.32f), (1.42f, 0.1f)], sides: 40);
        face.Drum(Finish.Matt(Cream), 1.45f, 0.14f, 0.02f, sides: 40);
        for (int i = 0; i < Rainbow.Length; i++)
            face.Turned(0, 60 * i, 0).At(0, 0.16f, 0.8f).Scaled(1, 0.45f, 1).Ball(Finish.Glossy(Rainbow[i]), 0.37f);
    }

    /// <summary>A string of flags that sags between two points, a span apart and level with the origin.</summary>
    public static void Bunting(this Model model, float span, float sag, int flags)
    {
        var cord = Finish.Matt(Cream);
        (float, float)[] flag = [(0, -0.06f), (0.52f, -0.06f), (0.03f, 1.05f), (0, 1.06f)];
        for (int i = 0; i < flags; i++)
        {
            var (from, to) = (OnCord(i), OnCord(i + 1));
            float slope = MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.RadiansToDegrees;
            model.Rod(cord, from, Vector3.Lerp(from, to, 1.04f), 0.03f);
            model.At((from + to) / 2).Turned(0, 0, 180 + slope).Scaled(1, 1, 0.14f)
                .Lathe(Finish.Matt(Rainbow[i % Rainbow.Length]), 0.12f, flag, sides: 12);
        }
        model.At(OnCord(0)).Ball(Finish.Brass, 0.13f);
        model.At(OnCord(flags)).Ball(Finish.Brass, 0.13f);

        Vector3 OnCord(int knot)
        {
            float across = 2f * knot / flags - 1;
            return new(across * span / 2, sag * (across * across - 1), -0.25f);
        }
    }

    /// <summary>Hangs from its outer top corner, and is gathered by a tie two thirds of the way down.</summary>
    static void Curtain(this Model model, int inwards)
    {
        const float Drop = 6.7f, Tie = 4.5f, FoldWidth = 0.44f;
        const int Folds = 5;

        var gathered = model.Warped(point => point with { X = point.X * Spread(-point.Y) });
        (float, float)[] fold = [(0, -Drop), .. Enumerable.Range(0, 13).Select(step => (0.29f, Drop * (step / 12f - 1))), (0, 0)];
        for (int i = 0; i < Folds; i++)
        {
            var cloth = Finish.Matt(i % 2 == 0 ? 0xFBB9A6 : 0xFDCDB9);
            gathered.At(inwards * i * FoldWidth, 0, 0).Lathe(cloth, 0.25f, fold, sides: 10);
        }
        model.At(inwards * 0.33f, -Tie, 0).Box(Finish.Matt(Butter), new(1.05f, 0.32f, 0.72f), 0.15f);

        static float Spread(float depth) => depth < Tie
            ? float.Lerp(1, 0.37f, MathF.Pow(MathF.Max(depth, 0) / Tie, 2.4f))
            : float.Lerp(0.37f, 0.62f, MathF.Sin((depth - Tie) / (Drop - Tie) * MathF.PI / 2));
    }
}
