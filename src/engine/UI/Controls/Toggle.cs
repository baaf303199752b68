namespace Kestrune.Engine;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Called with the new value whenever it changes, by a click or from code.</summary>
    public Action<bool>? Changed;

    /// <summary>Called after a click has switched it, and never for a change from code.</summary>
    public Action? Clicked;

    /// <summary>Active only while the toggle is on.</summary>
    [field: Setting]
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            ShowMark();
        }
    }

    [field: Setting]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ShowMark();
            Changed?.Invoke(value);
        }
    }

    internal override void OnClicked()
    {
        IsOn = !IsOn;
        Clicked?.Invoke();
    }

    void ShowMark() => Mark.IfAlive()?.IsActive = IsOn;
}
