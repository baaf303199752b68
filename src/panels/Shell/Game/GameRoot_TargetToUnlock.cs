namespace Kestrune.Games.Common;

/// <summary>Something that the player works towards over a number of regular levels, perhaps with a level of its own.</summary>
public class GameRoot_TargetToUnlock
{
    /// <summary>Commands for editing a list of targets; nothing acts on them in play.</summary>
    public enum xControls { None, Up, Down, Delete, InsertBefore, InsertAfter }

    public string? Name;
    public xControls xControl;

    /// <summary>The number of regular levels that are played while this target is current.</summary>
    public int LevelNumber;

    /// <summary>The target's own level, played after the regular ones.</summary>
    public GameLevel? Level;

    public Color BGColour = Color.White;
    public Color LevelUncompletedColour = new(0.5f, 0.5f, 0.5f);
    public Color LevelColour = Color.White;
    public Color LevelTextColour = Color.Black;

    /// <summary>The target's own level is a bonus level.</summary>
    public bool IsBonus;

    /// <summary>Copies this target into the other, or into a new one, but for its own level and the bonus mark.</summary>
    public virtual GameRoot_TargetToUnlock Copy(GameRoot_TargetToUnlock? other = null)
    {
        other ??= new();
        other.Name = Name;
        other.xControl = xControls.None;
        other.LevelNumber = LevelNumber;
        other.BGColour = BGColour;
        other.LevelUncompletedColour = LevelUncompletedColour;
        other.LevelColour = LevelColour;
        other.LevelTextColour = LevelTextColour;
        return other;
    }
}
