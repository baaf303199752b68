namespace Varnicle;

/// <summary>
/// Keeps all that a 9:16 window shows in view in a narrower one too. It works on the projection, because the level writes the
/// field of view itself.
/// </summary>
public sealed class CameraFit : Component
{
    const float DesignAspect = 9f / 16;

    Camera camera = null!;

    protected override void OnCreated() => camera = Object.Get<Camera>()!;

    protected override void OnLateFrame()
    {
        camera.CustomProjection = null;
        float zoom = camera.Aspect / DesignAspect;
        if (zoom < 1) camera.CustomProjection = camera.Projection * Matrix4x4.CreateScale(zoom, zoom, 1);
    }
}
