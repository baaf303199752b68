namespace Kestrune.Engine;

/// <summary>How a control and everything below it is drawn in one of its states.</summary>
public readonly record struct ControlLook(Color Tint, float Scale = 1)
{
    public static ControlLook Plain => new(Color.White);
}

/// <summary>Something to click. Any image or label on its object or below it takes the pointer for it.</summary>
public abstract class Control : Component
{
    /// <summary>Seconds in which the look covers about two thirds of the way to that of a new state.</summary>
    const float EaseTime = 0.05f;

    public bool IsInteractable = true;
    public ControlLook HoveredLook = new(Color.White, 1.05f);
    public ControlLook PressedLook = new(new(0.88f, 0.88f, 0.88f), 0.94f);
    public ControlLook DisabledLook = new(new(0.85f, 0.85f, 0.85f, 0.55f));

    bool hasEased;

    /// <summary>Running, interactable, and in no group that is not.</summary>
    public bool AcceptsInput => IsRunning && IsInteractable && UiGroup.AllowsInteraction(Transform);

    public bool IsHovered => AcceptsInput && World.EventSystem.IsHovering(this);

    /// <summary>A pointer went down on it and is over it now: letting go would click.</summary>
    public bool IsPressed => AcceptsInput && World.EventSystem.IsPressing(this);

    /// <summary>The look on screen now. A control that has just appeared starts in the look of its state.</summary>
    public ControlLook Look
    {
        get => hasEased ? field : WantedLook;
        private set;
    }

    ControlLook WantedLook =>
        !AcceptsInput ? DisabledLook : IsPressed ? PressedLook : IsHovered ? HoveredLook : ControlLook.Plain;

    internal abstract void OnClicked();

    protected override void OnLateFrame()
    {
        // Real time, so that the buttons of a paused game still answer.
        float ratio = 1 - MathF.Exp(-World.Time.RealDelta / EaseTime);
        var (from, to) = (Look, WantedLook);
        Look = new(Color.Lerp(from.Tint, to.Tint, ratio), Maths.Lerp(from.Scale, to.Scale, ratio));
        hasEased = true;
    }

    protected override void OnDisabled() => hasEased = false;
}
