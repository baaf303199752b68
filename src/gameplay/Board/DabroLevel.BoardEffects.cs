namespace Kestrune.Varnicle;

// The droplets, the sound, the price tag and the confetti of the easel.
public partial class DabroLevel
{
    AudioSource? BrushSound => Brush is null ? null : Board?.PaintSound.IfAlive();

    /// <summary>Droplets take the colour of the pixel under the brush as far as it is like the brush's own.</summary>
    public void SetBoardPaintPxByBrush(bool enabled, Color32 pixelColour)
    {
        if (Brush is not { } brush || Board?.PaintPx.IfAlive() is not { } droplets) return;

        float likeness = HueMatch.RatioUnlessWhite(new(brush.Colour), new(pixelColour));
        droplets.Transform.Position = brush.Transform.Position;
        droplets.StartColor = Color.Lerp(brush.Colour, pixelColour, likeness) with { A = 1 };
        if (enabled)
        {
            droplets.Play();
            droplets.Emit(1);
        }
        else
        {
            droplets.Stop();
        }
    }

    public void PlayBoardPaintSound()
    {
        BrushSound?.Volume = 0;
        BrushSound?.Play();
    }

    /// <summary>Sets the volume for the reveal's progress <paramref name="r"/>.</summary>
    public void SetBoardPaintSound(float r)
    {
        if (Board is { } board) BrushSound?.Volume = board.PaintSoundVolume.Evaluate(r);
    }

    public void StopBoardPaintSound() => BrushSound?.Stop();

    public void SetBoardPriceTag(bool enabled, int price)
    {
        if (Board is not { } board || !board.PriceTagT.IsAlive()) return;

        bool isShown = enabled && price > 0;
        board.PriceTagT.Show(isShown);
        if (isShown) board.PriceText.Write(FormattableString.Invariant($"${price}"));
    }

    public void SetBoardCompletePx(bool enabled)
    {
        if (Board?.CompletePx.IfAlive() is not { } confetti) return;

        if (!enabled) confetti.Clear();
        confetti.Show(enabled);
        if (enabled) confetti.Play();
    }

    public void ClearBoardCompletePx() => SetBoardCompletePx(false);
}
