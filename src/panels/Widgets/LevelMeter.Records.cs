namespace Kestrune.UI;

/// <summary>The parts of one slot of a <see cref="LevelMeter"/>.</summary>
public class LevelMeter_Level
{
    public UiImage? Container, Shadow;

    /// <summary>Shown once the level is reached. Without it, the container takes the level's colour.</summary>
    public UiImage? Ready;

    public Label? Text;
}

/// <summary>The parts of one bar of a <see cref="LevelMeter"/>.</summary>
public class LevelMeter_Progress
{
    public UiImage? Container, Shadow, Slider;
}
