namespace Kestrune.Games.Common;

/// <summary>
/// The handle of the frame's rotator: it is dragged within a circle, and glides back to the centre when it is let go. Positions
/// are ratios, 0..1 across the container. It does nothing before <see cref="LoadIt"/>.
/// </summary>
public class LevelFrameRotatorDragHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    const float Radius = 0.5f;

    public static readonly Vector2 HALF2 = new(0.5f);

    /// <summary>By default, the one on this object or its nearest ancestor.</summary>
    public LevelFrameLayer? FrameLayer;

    /// <summary>The area in which the handle moves; by default its parent.</summary>
    public UiRect? ContainerRect;

    public Vector2 DefaultHandlerRatios = HALF2;

    /// <summary>The share of its way back that a released handle covers in a second, at its present speed.</summary>
    public float HandlerRatioSlowDown = 4;

    // Outside the container, so that the first placement always counts as a change.
    Vector2 handlerRatios = new(-1);

    Vector2 lastDraggingPos;
    bool isDragging;
    bool isLoaded;

    public Vector2 GetHandlerRatios => handlerRatios;

    public void LoadIt()
    {
        FrameLayer = FrameLayer.IfAlive() ?? Toolkit.GetHereOrAnyParent<LevelFrameLayer>(this);
        ContainerRect = ContainerRect.IfAlive() ?? Transform.Parent as UiRect;
        isLoaded = true;
        SetHandler(DefaultHandlerRatios);
    }

    public void SetHandler(Vector2 handlerRatios)
    {
        if (!isLoaded || !ContainerRect.IsAlive() || handlerRatios.IsNear(this.handlerRatios)) return;

        this.handlerRatios = handlerRatios;
        float scale = FrameLayer?.PanelCanvas?.TopCanvas?.ScaleFactor ?? 1;
        Object.UiRect.AnchoredPosition = (handlerRatios - HALF2) * ContainerRect.WorldRect.Size / scale;
        FrameLayer.IfAlive()?.OnRotatorHandlerWasChanged(handlerRatios);
    }

    public void MoveHandler(Vector2 moveHandlerRatios)
    {
        var ratios = Vector2.Clamp(handlerRatios + moveHandlerRatios, Vector2.Zero, Vector2.One);
        var pull = ratios - HALF2;
        SetHandler(pull.Length() > Radius ? HALF2 + pull.Normalized * Radius : ratios);
    }

    public Vector2 ConvertScreenToInner(Vector2 screenPos)
    {
        if (!FrameLayer.IsAlive() || !ContainerRect.IsAlive()) return Vector2.Zero;

        var area = ContainerRect.WorldRect;
        return (screenPos - area.Min) / area.Size;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!isLoaded || !pointer.IsOver(Object)) return;

        isDragging = true;
        lastDraggingPos = ConvertScreenToInner(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer) => isDragging = false;

    // A hidden handle would never hear of the release.
    protected override void OnDisabled() => isDragging = false;

    protected override void OnFrame()
    {
        if (isDragging) FollowPointer();
        else SetHandler(HALF2 + (handlerRatios - HALF2) * Maths.Clamp01(1 - World.Time.Delta * HandlerRatioSlowDown));
    }

    void FollowPointer()
    {
        var position = ConvertScreenToInner(World.Input.PointerPosition);
        MoveHandler(position - lastDraggingPos);
        lastDraggingPos = position;
    }
}
