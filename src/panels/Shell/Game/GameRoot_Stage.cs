namespace Kestrune.Games.Common;

/// <summary>A run of regular levels that share a look.</summary>
public class GameRoot_Stage
{
    /// <summary>Unless it is empty, every level of the stage takes it at load.</summary>
    public string? MaterialSet;

    public GameLevel?[] Levels = [];

    /// <summary>For the level map, by index in the stage.</summary>
    public Color[] LevelColours = [], LevelTextColours = [];

    /// <summary>How many times the levels are played in a row; at least once, whatever this says.</summary>
    public int Loop = 1;

    /// <summary>Set at load; null for the last stage.</summary>
    public GameRoot_Stage? NextStage { get; set; }

    public int LevelNumber => Levels.Length;

    public int LevelNumberByLoop => LevelNumber * Math.Max(Loop, 1);
}
