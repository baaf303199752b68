namespace Varnicle;

/// <summary>The animations that a hint can show, in the order of <see cref="DabroGame.PanelHintTutorials"/>.</summary>
public enum Tutorial
{
    /// <summary>The arrow keys light up in turn; with the handle switched on, a hand drags that instead.</summary>
    Keys,

    /// <summary>A hand taps the switch and, once the handle is up, drags it.</summary>
    Handle,

    /// <summary>A hand taps Next as soon as it is awake.</summary>
    Next,
}
