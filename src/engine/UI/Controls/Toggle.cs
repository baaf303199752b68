namespace Kestrune.Engine;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Called with the new value whenever it changes, by a click or from code.</summary>
    public Action<bool>? Changed;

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

    internal override void OnClicked() => IsOn = !IsOn;

    void ShowMark() => Mark.IfAlive()?.IsActive = IsOn;
}
