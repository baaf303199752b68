namespace Kestrune.UI;

/// <summary>
/// The rules of a level map: slots for a stage's levels and for the next stage's first, where bar i joins slot i to the next.
/// </summary>
/// <param name="Value">The progress in the current level, towards <paramref name="Total"/>.</param>
readonly record struct LevelMap(
    int SlotCount, int IndexInGame, int IndexInStage, int LevelsInStage, bool HasNextStage, float Value, float Total)
{
    /// <summary>The slots that the stage's levels take. The one after them is the next stage's.</summary>
    public int Shown => Math.Min(LevelsInStage, SlotCount - 1);

    public int EmptySlots => SlotCount - Shown - 1;

    public static T? RecordAt<T>(T?[] records, int index) where T : class => index < records.Length ? records[index] : null;

    public bool IsSlotVisible(int slot) => slot < Shown || (slot == Shown && HasNextStage);

    public bool IsBarVisible(int bar) => IsSlotVisible(bar + 1);

    public bool IsReached(int slot) => slot <= IndexInStage || (slot == IndexInStage + 1 && Value >= Total);

    /// <summary>The slot's level as the player counts it, from 1.</summary>
    public int NumberOf(int slot) => IndexInGame - IndexInStage + slot + 1;

    /// <summary>The position and size are those of a full bar; their x scales with the fill.</summary>
    public void DrawSlider(UiImage? slider, int bar, Color color, Vector2 fullPosition, Vector2 fullSize)
    {
        slider.Show(bar <= IndexInStage, color);
        if (slider.IfAlive()?.Transform is not UiRect rect) return;

        var scale = new Vector2(FillOf(bar), 1);
        rect.AnchoredPosition = fullPosition * scale;
        rect.Size = fullSize * scale;
    }

    float FillOf(int bar)
    {
        bool isUnderWay = bar >= IndexInStage && Value < Total;
        if (!isUnderWay) return 1;
        return Total == 0 ? 0 : Value / Total;
    }
}
