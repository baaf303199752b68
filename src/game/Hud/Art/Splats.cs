namespace Varnicle;

/// <summary>Splats of paint in any colour.</summary>
static class Splats
{
    /// <summary>Returns the image to tint. The gloss is an image of its own on top, so that it stays white.</summary>
    public static UiImage AddSplat(this HudArt art, int number, Transform parent, float zoom = 1)
    {
        var paint = art.Place($"splat-{number}", parent, default, zoom);
        art.Place($"splat-{number}-gloss", paint.Transform, default, zoom);
        return paint;
    }
}
