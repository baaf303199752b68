namespace Kestrune.Games.Common;

/// <summary>The base of a hosted game's levels. Its settings are for the game; the shell reads none of them.</summary>
public class GameLevel : LoadableComponent
{
    public GameRoot? Game;

    /// <summary>The containers of the level's fixed items and of those that it creates.</summary>
    public Transform? FixItemsT, FixCreatedItemsT;

    /// <summary>Replaced by its stage's, if that has one.</summary>
    public string? MaterialSet;

    public string? CameraName;

    public void RecreateIt() { }

    public void FlushIt() { }
}
