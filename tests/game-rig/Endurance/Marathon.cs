namespace Varnicle.Testing;

/// <summary>Plays a drawn game level after level, to see what piles up.</summary>
public sealed class Marathon
{
    /// <summary>The share by which a figure may lie above that of the first pass.</summary>
    public const float Allowance = 0.1f;

    /// <summary>Often enough to send each table and picture to the GPU.</summary>
    const float SecondsBetweenDrawings = 1.5f;

    readonly PlayedGame game;
    readonly AutoPlayer player;

    public Marathon(PlayedGame game)
    {
        (this.game, player) = (game, new(game));
        game.Rig.FrameTime = 1 / 30f;
        game.Offscreen.DrawingInterval = game.Frames(SecondsBetweenDrawings);
    }

    public int LevelsPlayed { get; private set; }

    /// <summary>Takes the census at the last level's price tag. Two are comparable if that level is the same.</summary>
    public Census Play(int levels)
    {
        for (int i = 0; i < levels; i++, LevelsPlayed++) player.PlayLevel();
        return Census.Of(game);
    }
}
