namespace Varnicle;

/// <summary>Gives the game, and the templates of the mixing controller and the easel, their sounds.</summary>
public static class SoundBuilder
{
    public static void Build(DabroGame game, DabroMixing mixing, DabroBoard board)
    {
        game.SoundClick = game.Object.Add<AudioSource>();
        mixing.MixingSounds = [mixing.Object.Add<AudioSource>()];
        board.PaintSound = board.Object.Add<AudioSource>();
    }
}
