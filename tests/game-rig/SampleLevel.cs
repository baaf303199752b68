namespace Varnicle.Testing;

/// <summary>Levels that are made up for one test. They borrow a real level's picture.</summary>
public static class SampleLevel
{
    /// <summary>The fox, with one layer to mix on this table.</summary>
    public static LevelData With(Paint target, int needed, params string[] rows)
    {
        var fox = PlayedGame.AllLevels[12];
        var table = TableLayout.Parse(rows, fault => new FormatException(fault));
        return fox with { Layers = [new(fox.Layers[0].Group, target, needed, table, Hint: null)] };
    }
}
