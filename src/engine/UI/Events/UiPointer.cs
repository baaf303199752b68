namespace Kestrune.Engine;

/// <summary>Follows the mouse or one finger across the interface, and tells controls and handlers what it does.</summary>
sealed class UiPointer(World world)
{
    PointerEvent state;
    Vector2 pressPosition;
    SceneObject? pressTarget, dragTarget;
    bool isDragging;

    public bool IsDown { get; private set; }

    public bool IsOverUi => state.Hit is not null;

    public Control? Hovered { get; private set; }

    /// <summary>The control that a release over it would click.</summary>
    public Control? Pressed { get; private set; }

    public void MoveTo(Vector2 position, SceneObject? hit)
    {
        state = new(position, position - state.Position, hit);
        Hovered = FindPressTarget(hit)?.Get<Control>();
        if (IsDown && dragTarget is not null && state.Delta != Vector2.Zero) Drag();
    }

    public void Press()
    {
        (IsDown, isDragging, pressPosition) = (true, false, state.Position);
        pressTarget = FindPressTarget(state.Hit);
        dragTarget = FindTarget(state.Hit, static component => component is IDragHandler);
        Pressed = Hovered is { AcceptsInput: true } ? Hovered : null;
        world.EventSystem.Selected = Pressed?.Object;
        Send<IPointerDownHandler>(pressTarget, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release(bool mayClick)
    {
        var (control, target) = (Pressed, pressTarget);
        (IsDown, Pressed, pressTarget, dragTarget) = (false, null, null, null);

        Send<IPointerUpHandler>(target, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (mayClick && control == Hovered && control is { AcceptsInput: true })
            world.Guard(control, control, static clicked => clicked.OnClicked());
    }

    void Drag()
    {
        isDragging |= Vector2.Distance(state.Position, pressPosition) >= world.EventSystem.DragThreshold;
        if (!isDragging) return;

        // Dragging a list by one of its buttons is no click on that button.
        if (dragTarget != pressTarget) Pressed = null;
        Send<IDragHandler>(dragTarget, static (handler, pointer) => handler.OnDrag(pointer));
    }

    // A handler that was hidden during the press still hears of its end, or it would go on dragging when it comes back.
    void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class
    {
        if (!target.IsAlive()) return;

        foreach (var component in target.Components)
        {
            if (component.IsEnabled && component is T handler)
                world.Guard(component, (call, handler, state), static sent => sent.call(sent.handler, sent.state));
        }
    }

    static SceneObject? FindPressTarget(SceneObject? hit) =>
        FindTarget(hit, static component => component is Control or IPointerDownHandler or IPointerUpHandler);

    static SceneObject? FindTarget(SceneObject? hit, Func<Component, bool> isWanted)
    {
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.Object.Components)
            {
                if (component.IsRunning && isWanted(component)) return node.Object;
            }
        }
        return null;
    }
}
