namespace Kestrune.Testing;

/// <summary>A test world that the real renderer draws offscreen.</summary>
public class DrawnWorld : TestWorld
{
    public DrawnWorld(Int2 size)
    {
        World.Display.Size = size;
        Offscreen = new(World);
    }

    public Offscreen Offscreen { get; }

    /// <summary>Draws the world as it is now, without stepping it.</summary>
    /// <param name="name">If given, the picture is also saved under this name in artifacts/.</param>
    public Screenshot Capture(string? name = null)
    {
        var screenshot = Offscreen.Capture();
        if (name is not null) screenshot.Save(name);
        return screenshot;
    }

    public override void Dispose()
    {
        GC.SuppressFinalize(this);

        // The objects go first: they may still draw as they are destroyed.
        World.Dispose();
        Offscreen.Dispose();
        base.Dispose();
    }
}
