namespace Varnicle;

/// <summary>
/// Lets a layer that is painted with an empty mix look wet and nothing more. The level recolours it to one flat white, which
/// would blot out the drawing, so the paint is thinned and the sketch stays under it.
/// </summary>
public sealed class WaterWash : Component
{
    /// <summary>Every paint but black and clear is far more saturated, and black is far darker.</summary>
    const float MostSaturation = 0.15f, LeastBrightness = 0.85f;

    static readonly Color Tint = Color.Hex(0x9CD6F2) with { A = 0.35f };

    public DabroBoardLayers? Picture;

    protected override void OnLateFrame()
    {
        foreach (var layer in Picture!.Layers)
        {
            if (!layer.IsReady || new HSBColor(layer.ReadyColour) is not { s: < MostSaturation, b: > LeastBrightness }) continue;

            layer.Ready!.Color = Tint;
            layer.Empty!.Object.IsActive = true;
        }
    }
}
