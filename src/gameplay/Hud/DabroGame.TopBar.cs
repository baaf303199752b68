/*
 * Fills the top bar with the target colour and the dab count. SetTop opens or closes the bar,
 * picks the image that carries the colour and passes the numbers on to SetDabroCounter, which can
 * also be called alone when only the count changes. Without a live PanelTopAnimator, SetTop does
 * nothing, so neither colour nor count is written through it.
 */
using System.Globalization;

namespace Kestrune.Varnicle;

// The top bar: the target colour and the dab counter.
public partial class DabroGame
{
    public const string PanelDabroCounterTextFormat_ReadyCounter = "{READY}";
    public const string PanelDabroCounterTextFormat_RemainCounter = "{LEFT}";
    public const string PanelDabroCounterTextFormat_AllCounter = "{ALL}";

    public Animator? PanelTopAnimator;

    /// <summary>One of these shows the target colour, and another one for the next layer.</summary>
    public UiImage[] PanelPaintImages = [];

    public int PanelPaintSelectedIndex;
    public Label? PanelDabroCounterText;
    public string PanelDabroCounterTextFormat = "{READY}/{ALL}";

    /// <summary>Takes the counter's place once enough dabs are absorbed.</summary>
    public UiImage? PanelDabrosReadyImage;

    int panelDabroCounterLast;

    public void SetTopOff()
    {
        if (!PanelTopAnimator.IsAlive()) return;

        PanelTopAnimator.Switch(IsOn, false);
        panelDabroCounterLast = 0;
    }

    public void SetTop(bool enabled, Color paintColour, int dabroCounter, int dabroNumberToReady)
    {
        if (!PanelTopAnimator.IsAlive()) return;

        PanelTopAnimator.Switch(IsOn, enabled);
        int count = PanelPaintImages.Length;
        // The step is 1 to count - 1, so the same image is never picked twice running: with 3
        // images and index 2, RRange(2) gives 0 or 1, and the index becomes 0 or 1. Closing the
        // bar keeps the index.
        if (enabled && count > 0)
            PanelPaintSelectedIndex = count > 1 ? (PanelPaintSelectedIndex + 1 + RRange(count - 1)) % count : 0;

        for (int i = 0; i < count; i++) PanelPaintImages[i].Show(i == PanelPaintSelectedIndex);
        PanelPaintImages.ElementAtOrDefault(PanelPaintSelectedIndex).IfAlive()?.Color = paintColour;
        SetDabroCounter(dabroCounter, dabroNumberToReady);
    }

    public void SetDabroCounter(int dabroCounter, int dabroNumberToReady)
    {
        if (!PanelDabroCounterText.IsAlive()) return;

        panelDabroCounterLast = dabroCounter;
        // Without a live ready image the text stays, even past the goal.
        var readyImage = dabroCounter >= dabroNumberToReady ? PanelDabrosReadyImage.IfAlive() : null;
        PanelDabrosReadyImage.Show(readyImage is not null);
        PanelDabroCounterText.Text = readyImage is null ? FormatCounter(dabroCounter, dabroNumberToReady) : "";

        var shown = readyImage?.Object ?? PanelDabroCounterText.Object;
        shown.Get<Animator>()?.SetTrigger(IsPulsing);
    }

    /// <summary>
    /// With 7 dabs of 5 needed, {READY} gives 7, {ALL} 5 and {LEFT} 0, since what is left stops at
    /// zero.
    /// </summary>
    string FormatCounter(int counter, int need) => PanelDabroCounterTextFormat
        .Replace(PanelDabroCounterTextFormat_AllCounter, Digits(Math.Max(need, 0)))
        .Replace(PanelDabroCounterTextFormat_ReadyCounter, Digits(counter))
        .Replace(PanelDabroCounterTextFormat_RemainCounter, Digits(Math.Max(need - counter, 0)));

    static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
