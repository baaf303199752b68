namespace Facetry;

/// <summary>The modeller's random source and array fill.</summary>
public static class Helper
{
    // Fixed, so that a run which goes wrong can be repeated.
    const int Seed = 1;

    static readonly Random rnd = new(Seed);

    /// <summary>The next number in [0, 1).</summary>
    public static double random() => rnd.NextDouble();

    public static void fill<T>(T[] self, T value) => Array.Fill(self, value);
}
