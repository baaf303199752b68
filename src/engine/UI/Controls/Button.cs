namespace Kestrune.Engine;

/// <summary>A control that calls its handlers when it is clicked.</summary>
public sealed class Button : Control
{
    /// <summary>Give it a component's method or a <see cref="Binding"/>: those follow the button into a clone.</summary>
    public Action? Clicked;

    internal override void OnClicked() => Clicked?.Invoke();
}
