namespace Kestrune.Games.Common;

public partial class LevelFrameLayer
{
    public UiRect? MapT;

    /// <summary>The number of slots.</summary>
    public int MapLevelNumber = 4;

    /// <summary>The map's position when every slot is used, and what each empty slot adds to it.</summary>
    public Vector2 MapLevelOffset, MapLevelOffsetByLessLevels;

    public Color MapLevelUncompletedColour = Color.White, MapLevelUncompletedTextColour = Color.Black;

    /// <summary>The anchored position and the size of a full bar.</summary>
    public Vector2 MapProgressSliderOffset, MapProgressSliderSize;

    public LevelFrameLayer_LevelMeter_Level?[] MapLevels = [];
    public LevelFrameLayer_LevelMeter_Progress?[] MapProgresses = [];

    /// <summary>
    /// Draws the map of the level's stage; a level that is in no stage leaves it as it was. A slot for which the stage lists no
    /// colour takes that of the slot before it, and the first takes the ones given here.
    /// </summary>
    public void SetLevelInfo(int levelIndexInGame, Color levelColour, Color levelTextColour, float targetValue, float targetTotal)
    {
        if (!MapT.IsAlive()) return;

        Game.GetStageTargetInfo(out var stage, out int indexInStage, out _, out _, levelIndexInGame);
        if (stage is null) return;

        bool hasNextStage = stage.NextStage is not null;
        var map = new LevelMap(
            MapLevelNumber, levelIndexInGame, indexInStage, stage.LevelNumber, hasNextStage, targetValue, targetTotal);
        MapT.AnchoredPosition = MapLevelOffset + MapLevelOffsetByLessLevels * map.EmptySlots;
        for (int i = 0; i < MapLevelNumber; i++)
        {
            if (i < map.Shown) TakeColours(stage, i, ref levelColour, ref levelTextColour);
            else if (i == map.Shown && stage.NextStage is { } next) TakeColours(next, 0, ref levelColour, ref levelTextColour);

            DrawSlot(i, map, levelColour, levelTextColour);
            DrawBar(i, map, levelColour);
        }
    }

    static void TakeColours(GameRoot_Stage stage, int index, ref Color colour, ref Color textColour)
    {
        if (index < stage.LevelColours.Length) colour = stage.LevelColours[index];
        if (index < stage.LevelTextColours.Length) textColour = stage.LevelTextColours[index];
    }

    void DrawSlot(int index, in LevelMap map, Color colour, Color textColour)
    {
        if (LevelMap.RecordAt(MapLevels, index) is not { } slot) return;

        bool isReached = map.IsReached(index);
        slot.Container.Show(map.IsSlotVisible(index), isReached ? colour : MapLevelUncompletedColour);
        slot.Text.Write(map.NumberOf(index), isReached ? textColour : MapLevelUncompletedTextColour);
    }

    void DrawBar(int index, in LevelMap map, Color colour)
    {
        if (LevelMap.RecordAt(MapProgresses, index) is not { } bar) return;

        bar.Container.Show(map.IsBarVisible(index), MapLevelUncompletedColour);
        map.DrawSlider(bar.Slider, index, colour, MapProgressSliderOffset, MapProgressSliderSize);
    }
}
