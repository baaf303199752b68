namespace Kestrune.Engine;

/// <summary>
/// Data that objects share and clones do not copy. An asset may simply be dropped; destroying it frees it sooner.
/// </summary>
public abstract class Asset : EngineObject
{
    public override string Name { get; set; } = "";
}
