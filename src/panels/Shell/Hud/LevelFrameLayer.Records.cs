namespace Kestrune.Games.Common;

/// <summary>One slot of the frame's level map, with the label for its level's number.</summary>
public class LevelFrameLayer_LevelMeter_Level
{
    public UiImage? Container;
    public Label? Text;
}

/// <summary>One bar of the frame's level map: its track and its fill.</summary>
public class LevelFrameLayer_LevelMeter_Progress
{
    public UiImage? Container, Slider;
}
