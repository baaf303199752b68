namespace Kestrune.Scenes;

/// <summary>
/// A test scene, loaded and past its first frame. To keep tests quick, only the frames that are captured are drawn.
/// </summary>
public sealed class Drawn<TScene> : DrawnWorld where TScene : TestScene, new()
{
    public Drawn() : this(new()) { }

    Drawn(TScene scene) : base(scene.Size)
    {
        Scene = scene;
        Offscreen.DrawsEveryFrame = false;
        try
        {
            scene.Load(World);
            Step();
        }
        catch
        {
            // Or the context would stay on this thread, and every later test would fail too.
            Dispose();
            throw;
        }
    }

    public TScene Scene { get; }

    /// <summary>Draws the scene as it is now, and saves it as artifacts/scenes/NAME.png, or NAME-MOMENT.png.</summary>
    public Screenshot Shoot(string? moment = null) =>
        Capture(moment is null ? $"scenes/{Scene.Name}" : $"scenes/{Scene.Name}-{moment}");
}
