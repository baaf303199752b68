namespace Kestrune.Engine;

/// <summary>A label that cameras see, in its object's xy plane.</summary>
public sealed class WorldLabel : Label
{
    public override void CollectDrawCalls(Camera camera, List<DrawCall> calls) =>
        AddDrawCalls(Transform.LocalToWorld, Color.White, default, calls);
}
