namespace Kestrune.Engine;

/// <summary>A label on a canvas. No camera sees it: the canvas draws it, in its turn.</summary>
public sealed class UiLabel : Label, ICanvasItem
{
    public bool IsRaycastTarget = true;

    bool ICanvasItem.IsRaycastTarget => IsRaycastTarget;

    public override void CollectDrawCalls(Camera camera, List<DrawCall> calls) { }

    void ICanvasItem.Draw(in Matrix4x4 localToScreen, Color tint, List<DrawCall> calls) =>
        AddDrawCalls(localToScreen, tint, PixelRows.For(localToScreen, ShownFontSize), calls);
}
