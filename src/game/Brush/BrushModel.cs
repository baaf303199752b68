namespace Varnicle;

/// <summary>The shape of a round brush. Its point is at the origin and its handle runs up y.</summary>
static class BrushModel
{
    public const float Length = 4.8f;

    /// <summary>From the point to the ferrule.</summary>
    public const float TuftLength = 1.15f;

    public static void Tuft(this Model model, Finish finish) =>
        model.Lathe(finish, 1, [(0, 0), (0.09f, 0.16f), (0.33f, 0.55f), (0.33f, 0.92f), (0.19f, TuftLength + 0.05f)]);

    public static void FerruleAndHandle(this Model model, int color)
    {
        model.Lathe(Finish.Steel, 0.025f,
        [
            (0, 1.12f), (0.245f, 1.12f), (0.2f, 1.62f), (0.225f, 1.66f), (0.195f, 1.71f), (0.225f, 1.76f),
            (0.2f, 1.8f), (0.205f, 1.9f), (0, 1.9f),
        ]);
        model.Lathe(Finish.Glossy(color), 1, [(0.18f, 1.88f), (0.27f, 2.45f), (0.2f, 3.4f), (0.135f, 4.22f)]);
        model.Lathe(Finish.Glossy(Pastels.Cream), 0.1f, [(0.135f, 4.22f), (0.09f, Length), (0, Length)]);
    }

    /// <summary>One that only stands about, with dry paint on it.</summary>
    public static void WholeBrush(this Model model, int handle, int paint)
    {
        model.Tuft(Finish.Glossy(paint));
        model.FerruleAndHandle(handle);
    }
}
