namespace Varnicle;

/// <summary>The logo that shows while the game starts. Behind it, the game's drawings and letters are made ready.</summary>
sealed class Splash(Action prepareGame) : Component
{
    /// <summary>Seconds. The dabs' hops are over by then.</summary>
    public const float ShowTime = 1;

    const int LettersEachFrame = 4;

    /// <summary>
    /// The SVG library's first use is slow. A throwaway logo gets that over with while the window is being opened.
    /// </summary>
    public static void Rehearse() => Task.Run(() => HudArt.Load("logo").Rasterize(1, 1));

    public static void Build(Action prepareGame)
    {
        var art = HudArt.FindOrCreate();
        var poster = new Poster(art, Layout.NewCanvas("Splash").Transform, "Poster");
        poster.Root.Animate(Motions.Play(new(Poster.Hops(delay: 0.08f))));
        poster.Root.Object.Add(new Splash(prepareGame));
    }

    protected override void OnStarted()
    {
        if (World.IsDrawn) StartRoutine(WarmUp());
    }

    static void DrawArtAhead()
    {
        try
        {
            HudArt.FindOrCreate().DrawAhead();
        }
        catch (ContentException)
        {
            // The game scene asks for the same drawing, and the program ends there with one sentence about it.
        }
    }

    IEnumerable<Wait> WarmUp()
    {
        // Nothing may hold up the first frame.
        yield return Wait.NextFrame;
        prepareGame();
        DrawArtAhead();

        var proof = new SceneObject("Letters").Add(new UiLabel { IsBold = true });
        foreach (char[] letters in Enumerable.Range('!', '~' - '!' + 1).Select(code => (char)code).Chunk(LettersEachFrame))
        {
            proof.Text = new(letters);
            proof.Rebuild();
            yield return Wait.NextFrame;
        }
    }
}
