namespace Kestrune.Varnicle;

/// <summary>What a picture is worth.</summary>
/// <param name="Report">
/// The number of layers, followed by two decimal digits, 01 to 50, for each of the first four that are painted: 3502601.
/// </param>
public readonly record struct Appraisal(bool IsPerfect, int Price, int Report)
{
    /// <summary>A fifth pair of digits would overflow the report.</summary>
    const int MostReportedLayers = 4;

    const int BestLayerScore = 50;

    /// <summary>A match below this weighs on the price no more than one at it.</summary>
    const float WorstMatch = 0.05f;

    /// <summary>Appraises a finished picture. The price is partly drawn at random.</summary>
    public static Appraisal Of(DabroBoardLayers_Layer[] layers, DabroSet set)
    {
        var painted = Array.FindAll(layers, layer => layer is { IsReady: true });
        int report = painted.Take(MostReportedLayers).Aggregate(layers.Length, (digits, layer) => digits * 100 + ScoreOf(layer));
        return new(!painted.Any(DabroLevel.IsLayerReadyNotPerfectly), PriceOf(painted, layers.Length, set), report);
    }

    static int ScoreOf(DabroBoardLayers_Layer layer) => Maths.RoundToInt(layer.ReadyRatio * (BestLayerScore - 1) + 1);

    // Quality is the harmonic mean of the matches, so one bad layer spoils the price.
    static int PriceOf(DabroBoardLayers_Layer[] painted, int layerCount, DabroSet set)
    {
        float flaw = painted.Sum(layer => 1 / MathF.Max(layer.ReadyRatio, WorstMatch)) / layerCount;
        float quality = flaw > 0 ? 1 / flaw : 0;
        float factor = layerCount < set.PriceLayersMultiplicators.Length ? set.PriceLayersMultiplicators[layerCount] : 1;
        float low = DabroGame.RRange(set.PriceLowRange);
        float high = DabroGame.RRange(set.PriceHighRange);
        return Maths.RoundToInt(factor * Maths.Lerp(low, high, quality));
    }
}
