namespace Varnicle;

/// <summary>The animations that a hint can show, in the order of <see cref="DabroGame.PanelHintTutorials"/>.</summary>
public enum Tutorial
{
    /// <summary>The arrow keys roll the dab.</summary>
    Keys,

    /// <summary>The switch brings up the handle, which the mouse drags.</summary>
    Handle,

    /// <summary>Next ends the mixing before the table is bare.</summary>
    Next,
}
