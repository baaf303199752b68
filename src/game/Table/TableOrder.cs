namespace Varnicle;

/// <summary>The sorting orders of what is blended on the table. All lie under the brush and whatever else has the default.</summary>
public enum TableOrder { Rim = -5, Shadow, Ring, PaintDab, ControlDab }
