using Kestrune.Desktop;

namespace Varnicle;

/// <summary>
/// Sits on a picture's template, which the level activates only for the moment of cloning it. The picture is fetched just
/// then, and afterwards only the clone holds on to its textures. A broken picture ends the program.
/// </summary>
public sealed class PictureOnDemand : Component
{
    // Not settings: the copy of this component that comes along with the clone has no level and does nothing.
    readonly LevelData? level;
    readonly PictureSupply? supply;

    public PictureOnDemand(LevelData level, PictureSupply supply) => (this.level, this.supply) = (level, supply);

    PictureOnDemand() { }

    DabroBoardLayers Picture => Object.Get<DabroBoardLayers>()!;

    protected override void OnEnabled()
    {
        if (level is null) return;

        try
        {
            PictureBuilder.Fill(Picture, supply!.Take(level));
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
