namespace Kestrune.Desktop;

/// <summary>The one conversion from the window's units, which run from its top left, to pixels from the bottom left.</summary>
public readonly record struct WindowSpace(Int2 SizeInUnits, Int2 SizeInPixels)
{
    /// <summary>The middle of the pixel, so that the pointer is on the screen in the first row and the last alike.</summary>
    public Vector2 PointToPixels(Vector2 point) =>
        RatioToPixels(point / Vector2.Max(SizeInUnits, Vector2.One)) + new Vector2(0.5f, -0.5f);

    /// <summary>For a position given as 0..1 across the window.</summary>
    public Vector2 RatioToPixels(Vector2 ratio) => new Vector2(ratio.X, 1 - ratio.Y) * SizeInPixels;
}
