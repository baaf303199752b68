namespace Varnicle;

/// <summary>The eight paints. A paint's number holds its primaries as bits: red 1, yellow 2 and blue 4.</summary>
public enum Paint { Clear, Red, Yellow, Orange, Blue, Purple, Green, Black }
