namespace Varnicle;

/// <summary>Gives the game, and the templates of the mixing controller and the easel, their sounds.</summary>
public static class SoundBuilder
{
    /// <summary>The brush goes there and back six times in 4.75 seconds, whatever the size of the layer.</summary>
    const float StrokeSeconds = 4.75f / 12;

    /// <summary>A pentatonic scale, in semitones: plops in any order make a tune, and go with the chime.</summary>
    static readonly int[] PlopNotes = [-5, -3, 0, 2, 4, 7];

    public static void Build(DabroGame game, DabroMixing mixing, DabroBoard board)
    {
        game.SoundClick = AddSource(game, Synth.Click());
        mixing.MixingSounds = [.. PlopNotes.Select(note => AddSource(mixing, Synth.Plop(Synth.Note(note))))];

        // Loudest in the middle of the reveal, where the strokes are longest.
        board.PaintSound = AddSource(board, Synth.Swish(StrokeSeconds));
        board.PaintSound.IsLooping = true;
        board.PaintSoundVolume = Curve.Eased((0, 0), (0.08f, 0.65f), (0.5f, 1), (0.9f, 0.65f), (1, 0));

        board.Object.Add(new FinishChime { Board = board, Sound = AddSource(board, Synth.Chime()) });
    }

    static AudioSource AddSource(Component owner, AudioClip clip) => owner.Object.Add(new AudioSource { Clip = clip });
}
