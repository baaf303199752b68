namespace Kestrune.Desktop;

/// <summary>Draws the overlays on top of the cameras' finished picture.</summary>
sealed class OverlayDrawer(ShaderLibrary shaders, Painter painter)
{
    readonly List<DrawCall> calls = [];
    readonly DrawList list = new();

    public void Draw(World world, Surface screen)
    {
        foreach (var overlay in world.Running<IOverlay>())
            world.Guard(overlay, (drawer: this, overlay), static s => s.drawer.Gather(s.overlay));

        // The edges of images and glyphs are smooth in their textures, so overlays can do without multisampling.
        screen.BindForDrawing(samples: 1);
        painter.Begin(Pass.Overlay, screen.Whole, View.Flat(world.Display.Size));
        list.Draw(painter);
        list.Clear();
        calls.Clear();
    }

    void Gather(IOverlay overlay)
    {
        calls.Clear();
        overlay.CollectDrawCalls(calls);
        var rank = new Rank { SortingOrder = overlay.SortingOrder };
        foreach (var call in calls) list.Add(call, shaders.ProgramFor(call, ShaderVariant.Plain), rank);
    }
}
