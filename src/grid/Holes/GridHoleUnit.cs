namespace Kestrune.Common;

/// <summary>One source vertex of a <see cref="GridHole"/>.</summary>
public class GridHoleUnit : GridUnit<GridHolePoint>
{
    /// <summary>The set-up leaves it at zero: the unit's position is that of its point.</summary>
    public Int2 MapPos;
}
