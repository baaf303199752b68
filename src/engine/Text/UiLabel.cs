namespace Kestrune.Engine;

/// <summary>A label on a canvas.</summary>
public sealed class UiLabel : Label
{
    public bool IsRaycastTarget = true;

    public override void CollectDrawCalls(Camera camera, List<DrawCall> calls) { }
}
