namespace Kestrune.Varnicle;

/// <summary>A dab that lies on the table until the control dab scoops it up.</summary>
public class DabroPaint : DabroBase
{
    /// <summary>How far the dab has been absorbed; it is gone at 1.</summary>
    [RunTime] public float ScoopingRatio;
}
