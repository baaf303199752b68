using Kestrune.Desktop;

namespace Varnicle;

/// <summary>
/// Sits on a picture's template, which the level activates only for the moment of cloning it. The picture is read and drawn just
/// then, and afterwards only the clone holds on to its textures. A broken picture ends the program.
/// </summary>
public sealed class PictureOnDemand : Component
{
    const string BaseGroup = "base";

    // Not settings: the copy of this component that comes along with the clone has no level and does nothing.
    readonly LevelData? level;
    readonly int size;

    /// <param name="size">Pixels along a side.</param>
    public PictureOnDemand(LevelData level, int size) => (this.level, this.size) = (level, size);

    PictureOnDemand() { }

    DabroBoardLayers Picture => Object.Get<DabroBoardLayers>()!;

    protected override void OnEnabled()
    {
        if (level is null) return;

        try
        {
            var drawing = Drawing.Load(level.PicturePath);
            Drawing[] layers = [.. level.Layers.Select(layer => drawing.Group(layer.Group))];
            PictureBuilder.Fill(Picture, drawing.Group(BaseGroup), layers, size);
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            World.RequestExit(DesktopHost.FailureExitCode);
        }
    }

    protected override void OnDisabled()
    {
        if (level is null) return;

        foreach (var renderer in Object.GetAllInTree<SpriteRenderer>(includeInactive: true)) renderer.Sprite = null;
    }
}
