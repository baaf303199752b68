namespace Kestrune.Visuals;

/// <summary>How the design area sits on a screen, and where the two bands beside it go.</summary>
/// <param name="Aspect">Of the design area.</param>
/// <param name="Scale">The visible height, in heights of the design area.</param>
/// <param name="Span">The visible extent across the bands, in extents of the design area.</param>
/// <param name="IsSideways">The bands stand left and right, not below and above.</param>
readonly record struct Letterbox(float Aspect, float Scale, float Span, bool IsSideways)
{
    public bool HasBands => Span > 1;

    public Rect NegativeBand => IsSideways ? new(-Thickness, 0, Thickness, 1) : new(0, -Thickness, 1, Thickness);

    public Rect PositiveBand => IsSideways ? new(1, 0, Thickness, 1) : new(0, 1, 1, Thickness);

    float Thickness => (Span - 1) / 2;

    public static Letterbox Fit(float screenAspect, float coreAspect, float zoomOut)
    {
        if (screenAspect < coreAspect)
        {
            float scale = coreAspect / screenAspect * zoomOut;
            return new(coreAspect, scale, scale, IsSideways: false);
        }

        // A portrait core already fills the height of a wider screen, so only the sides need covering.
        return coreAspect is > 0 and < 1
            ? new(coreAspect, zoomOut, screenAspect / coreAspect * zoomOut, IsSideways: true)
            : new(screenAspect, zoomOut, zoomOut, IsSideways: screenAspect < 1);
    }
}
