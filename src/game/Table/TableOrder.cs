namespace Varnicle;

/// <summary>The sorting orders of what is blended on the table. All come before the default.</summary>
public enum TableOrder { Rim = -6, Shadow, Ring, PaintDab, ControlDab, Melting }
