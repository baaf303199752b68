namespace Kestrune.UI;

/// <summary>Draws a stage's level map on a background, with a price marker where the next stage has to be bought.</summary>
public class LevelMeter : Meter<LevelMeter.AnimationParams>
{
    public enum AnimationParams { None, IsOpen, IsClosed, DoAlert, IsLevelUp, IsBoxOpen }

    public UiRect? MapT;

    /// <summary>The number of slots.</summary>
    public int MapLevelNumber = 4;

    /// <summary>The map's position when every slot is used, and what each empty slot adds to it.</summary>
    public Vector2 MapLevelOffset, MapLevelOffsetByLessLevels;

    public Color MapLevelUncompletedColour = Color.White, MapLevelUncompletedTextColour = Color.Black;

    /// <summary>The anchored position and the size of a full bar.</summary>
    public Vector2 MapProgressSliderOffset, MapProgressSliderSize;

    /// <summary>The names given to the current level's bar and to the next level's slot, by which animations find them.</summary>
    public string? MapNextProgressName = "MNext", MapNextLevelName = "Next";

    public UiImage? MapBG;

    /// <summary>The background's position before the map's offset.</summary>
    public Vector2 MapBGPos0;

    /// <summary>The background's size when every slot is used, and what each empty slot adds to it.</summary>
    public Vector2 MapBGSize0, MapBGSizeByLessLevels;

    public UiRect? MapPriceT;
    public UiImage? MapPriceBase, MapPriceShadow;
    public LevelMeter_Level?[] MapLevels = [];
    public LevelMeter_Progress?[] MapProgresses = [];

    /// <summary>Redraws everything.</summary>
    /// <param name="levelUncompletedColour">With an alpha of 0, the meter's own colours mark the levels not yet reached.</param>
    public void Setup(
        int levelIndexInGame, int levelIndexInStage, int levelNumberInStage, bool isNextStage, bool isNextStageHasPrice,
        Color bgColor, Color levelColour, Color levelUncompletedColour, Color levelTextColour,
        float targetValue, float targetTotal)
    {
        if (!MapT.IsAlive()) return;

        var map = new LevelMap(
            MapLevelNumber, levelIndexInGame, levelIndexInStage, levelNumberInStage, isNextStage, targetValue, targetTotal);
        Colours colours = levelUncompletedColour.A != 0
            ? new(levelColour, levelTextColour, levelUncompletedColour, levelTextColour)
            : new(levelColour, levelTextColour, MapLevelUncompletedColour, MapLevelUncompletedTextColour);

        SettleAnimator();
        PlaceMap(MapT, map.EmptySlots, bgColor);
        ResetPrice();
        for (int i = 0; i < MapLevelNumber; i++)
        {
            if (LevelMap.RecordAt(MapLevels, i) is { } slot)
            {
                if (i == levelIndexInStage + 1) Rename(slot.Container, MapNextLevelName);
                if (i == map.Shown && isNextStageHasPrice) PutPriceInPlaceOf(slot);
                else DrawSlot(slot, i, map, colours);
            }
            if (LevelMap.RecordAt(MapProgresses, i) is { } bar) DrawBar(bar, i, map, colours);
        }
    }

    /// <summary>An alert fires once and leaves no request behind.</summary>
    public override void RefreshAnimator()
    {
        if (!Animator.IsAlive()) return;

        RefreshBool(AnimationParams.IsOpen);
        RefreshBool(AnimationParams.IsClosed);
        if (AnimationParam == AnimationParams.DoAlert)
        {
            Animator.SetTrigger(nameof(AnimationParams.DoAlert));
            AnimationParam = AnimationParams.None;
        }
        RefreshBool(AnimationParams.IsLevelUp);
        RefreshBool(AnimationParams.IsBoxOpen);
    }

    static void Rename(UiImage? part, string? name)
    {
        if (part.IsAlive() && !string.IsNullOrEmpty(name)) part.Name = name;
    }

    static void DrawSlot(LevelMeter_Level slot, int index, in LevelMap map, in Colours colours)
    {
        var (isVisible, isReached) = (map.IsSlotVisible(index), map.IsReached(index));
        slot.Container.Show(isVisible, isReached && !slot.Ready.IsAlive() ? colours.Reached : colours.Unreached);
        slot.Container.IfAlive()?.Transform.LocalScale = Vector3.One;
        slot.Ready.Show(isReached, colours.Reached);
        slot.Shadow.Show(isVisible);
        slot.Text.Write(map.NumberOf(index), isReached ? colours.ReachedText : colours.UnreachedText);
    }

    void DrawBar(LevelMeter_Progress bar, int index, in LevelMap map, in Colours colours)
    {
        if (index == map.IndexInStage) Rename(bar.Container, MapNextProgressName);
        bar.Container.Show(map.IsBarVisible(index), colours.Unreached);
        bar.Shadow.Show(map.IsBarVisible(index));
        map.DrawSlider(bar.Slider, index, colours.Reached, MapProgressSliderOffset, MapProgressSliderSize);
    }

    void PlaceMap(UiRect root, int emptySlots, Color bgColor)
    {
        var position = MapLevelOffset + MapLevelOffsetByLessLevels * emptySlots;
        root.AnchoredPosition = root.AnchoredPosition with { X = position.X };
        if (!MapBG.IsAlive()) return;

        MapBG.UiRect.AnchoredPosition = MapBGPos0 - 2 * position;
        MapBG.UiRect.Size = MapBGSize0 + MapBGSizeByLessLevels * emptySlots;
        MapBG.Color = bgColor;
    }

    void ResetPrice()
    {
        MapPriceT.Show(false);
        MapPriceT.IfAlive()?.LocalScale = Vector3.One;
        MapPriceBase.Show(true, Color.White);
        MapPriceShadow.Show(true, Color.White);
    }

    void PutPriceInPlaceOf(LevelMeter_Level slot)
    {
        MapPriceT.Show();
        if (slot.Container.IsAlive()) MapPriceT.IfAlive()?.AnchoredPosition = slot.Container.UiRect.AnchoredPosition;
        slot.Container.Show(false);
    }

    readonly record struct Colours(Color Reached, Color ReachedText, Color Unreached, Color UnreachedText);
}
