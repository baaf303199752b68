namespace Varnicle;

/// <summary>
/// Sits on a picture's template, which the level activates only for the moment of cloning it. The picture is fetched just
/// then, and afterwards only the clone holds on to its textures. The game loads the level only once the picture is ready, so
/// fetching it never waits. A broken picture ends the program, as the supply's watch does.
/// </summary>
public sealed class PictureOnDemand : Component, ILevelPrerequisite
{
    // Not settings: the copy of this component that comes along with the clone has no level and does nothing.
    readonly LevelData? level;
    readonly PictureSupply? supply;

    public PictureOnDemand(LevelData level, PictureSupply supply) => (this.level, this.supply) = (level, supply);

    PictureOnDemand() { }

    DabroBoardLayers Picture => Object.Get<DabroBoardLayers>()!;

    public bool IsReady => level is null || supply!.IsReady(level);

    protected override void OnEnabled()
    {
        if (level is null) return;

        try
        {
            PictureBuilder.Fill(Picture, supply!.Take(level));
        }
        catch (ContentException fault)
        {
            supply!.Refuse(fault);
        }
    }

    protected override void OnDisabled()
    {
        if (level is null) return;

        foreach (var renderer in Object.GetAllInTree<SpriteRenderer>(includeInactive: true)) renderer.Sprite = null;
    }
}
