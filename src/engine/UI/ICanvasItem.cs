namespace Kestrune.Engine;

/// <summary>A component that a canvas draws in its object's rectangle, and that the pointer can hit there.</summary>
interface ICanvasItem
{
    bool IsRaycastTarget { get; }

    void Draw(in Matrix4x4 localToScreen, Color tint, List<DrawCall> calls);
}
