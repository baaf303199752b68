namespace Kestrune.Engine;

/// <summary>An image or a label under a screen position, by its object.</summary>
/// <param name="Distance">From the screen to the hit. Canvases lie on the screen itself.</param>
public readonly record struct UiHit(SceneObject Object, float Distance = 0);

/// <summary>The mouse or a finger as a handler sees it, in screen pixels.</summary>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Hit">The object of the frontmost image or label under the pointer.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, SceneObject? Hit)
{
    /// <summary>Whether the pointer is over this object or over one below it.</summary>
    public bool IsOver(SceneObject target) => Hit is not null && (Hit == target || Hit.Transform.IsBelow(target.Transform));
}

/// <summary>Hears of a press on its object, or on one below it that has no control or handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears of the end of such a press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears of each movement of a press that has gone beyond the drag threshold.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
