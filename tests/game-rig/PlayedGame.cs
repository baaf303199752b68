using Kestrune.Visuals;
using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Testing;

/// <summary>The real game, started from its boot scene with preferences in memory, and played by injected input.</summary>
public sealed class PlayedGame : IDisposable
{
    /// <summary>Nobody looks at a headless picture, and a small one is quickly drawn and recoloured.</summary>
    const int HeadlessPictureSize = 48;

    /// <summary>Seconds of play after which something that should come by itself is given up on.</summary>
    const float Patience = 30;

    PlayedGame(
        TestWorld rig, int level, int pictureSize, IReadOnlyList<LevelData>? levels, PictureSupply.Drawer? drawPicture = null)
    {
        Rig = rig;
        Levels = levels ?? AllLevels;
        if (level > 1) World.Preferences.SetInt(DabroGame.LevelIndexKey, level - 1);
        VarnicleApp.Start(World, Levels, pictureSize, drawPicture ?? DrawAtOnce);
    }

    /// <summary>
    /// A test steps the world's clock far faster than the pictures are drawn, so by default each is finished before the game
    /// is told that its drawing has begun: as on a machine that draws in no time, and the same in every run.
    /// </summary>
    static Task<PictureArt> DrawAtOnce(LevelData level, int size, PictureWatch watch)
    {
        var drawing = PictureArt.Draw(level, size, watch);
        ((IAsyncResult)drawing).AsyncWaitHandle.WaitOne();
        return drawing;
    }

    /// <summary>For a picture drawn outside a game: its clock stands still, so it bounds only the threads.</summary>
    public static PictureWatch StillWatch() => new(_ => { }, new(() => 0, () => 0));

    public static IReadOnlyList<LevelData> AllLevels => field ??= VarnicleApp.ReadLevels();

    public TestWorld Rig { get; }

    public World World => Rig.World;

    public InputState Input => Rig.Input;

    /// <summary>Only a drawn game has one.</summary>
    public Offscreen Offscreen => ((DrawnWorld)Rig).Offscreen;

    public IReadOnlyList<LevelData> Levels { get; }

    public DabroGame Game => (field ??= FindGame()) ?? throw new InvalidOperationException("The splash is still showing.");

    public bool IsPastSplash => FindGame() is not null;

    public DabroLevel Level => Game.Level!;

    public DabroControl ControlDab => Level.GetControlDabro()!;

    /// <summary>The layer that is being mixed, or is next to be.</summary>
    public LayerData Layer => Levels[Game.LevelIndex].Layers[Level.GetNextBoardLayerIndexToMix()];

    /// <summary>Where the level's sequence is; none while the game is between levels or replaying.</summary>
    public Stage Stage => Game.Action == DabroGame.Actions.Game ? Level.Mixing!.Action : Stage.None;

    public bool IsMixing => Stage is Stage.MixingWaiting or Stage.MixingMoving;

    /// <summary>At the splash, with the level (counted from 1) stored as the one to resume.</summary>
    /// <param name="drawPicture">Left unset, each picture is drawn before the game goes on.</param>
    public static PlayedGame Headless(
        int level = 1, int framesPerSecond = 60, IReadOnlyList<LevelData>? levels = null,
        PictureSupply.Drawer? drawPicture = null) =>
        new(new() { FrameTime = 1f / framesPerSecond }, level, HeadlessPictureSize, levels, drawPicture);

    /// <summary>The same with the real renderer, which draws only the frames that are captured.</summary>
    public static PlayedGame Drawn(
        int level = 1, Int2? size = null, IReadOnlyList<LevelData>? levels = null, int pictureSize = PictureBuilder.DefaultSize)
    {
        var rig = new DrawnWorld(size ?? new(540, 960));
        rig.Offscreen.DrawsEveryFrame = false;
        return new(rig, level, pictureSize, levels);
    }

    /// <summary>Headless, with the table laid for the level's first layer.</summary>
    public static PlayedGame AtLevel(int level, int framesPerSecond = 60)
    {
        var game = Headless(level, framesPerSecond);
        game.GoToTable();
        return game;
    }

    /// <param name="name">If given, the picture is also saved under this name in artifacts/.</param>
    public Screenshot Capture(string? name = null) => ((DrawnWorld)Rig).Capture(name);

    public void Step(int frames = 1) => Rig.Step(frames);

    /// <summary>Steps through so many seconds of the game's own time.</summary>
    public void Wait(float seconds) => Step(Frames(seconds));

    public int Frames(float seconds) => Maths.RoundToInt(seconds / Rig.FrameTime);

    public void StepUntil(string what, Func<bool> condition) => Rig.StepUntil(what, condition, Frames(Patience));

    public void StepUntil(Stage stage) => StepUntil($"the level is in {stage}", () => Stage == stage);

    public void SkipSplash() => StepUntil("the game scene is loaded", () => IsPastSplash);

    /// <summary>For long runs. The jelly takes most of a headless frame's time, and moves only the dabs' looks.</summary>
    public PlayedGame WithoutJelly()
    {
        SkipSplash();
        foreach (var jelly in Game.Object.GetAllInTree<ElasticMesh>(includeInactive: true)) jelly.IsEnabled = false;
        return this;
    }

    /// <summary>Waits until the button has come to rest where the pointer can reach it, and clicks it there.</summary>
    public void Click(Button? button)
    {
        Assert.NotNull(button);
        Rect last = default;
        StepUntil($"{button.Name} can be clicked", () =>
        {
            (var before, last) = (last, button.UiRect.WorldRect);
            bool isSteady = Vector2.Distance(before.Center, last.Center) < 1 && last.Width > 0;
            return isSteady && button.AcceptsInput && World.EventSystem.ObjectAt(last.Center)?.GetHereOrAbove<Button>() == button;
        });
        Rig.Click(button);
    }

    /// <summary>From the splash, the title or any message, goes on to the next table.</summary>
    public void GoToTable()
    {
        SkipSplash();
        while (!IsMixing)
        {
            StepUntil("a message or a table shows", () => IsMixing || Stage is Stage.Board or Stage.BoardPaintingReady);
            if (!IsMixing) CloseMessage();
        }
    }

    public void CloseMessage()
    {
        var showing = Stage;
        Click(Game.PanelMessageNextButton);
        StepUntil("the message is gone", () => Stage != showing);
    }

    /// <summary>Clicks Next unless the bare table has ended the mixing already.</summary>
    public void EndMixing()
    {
        if (IsMixing) Click(Game.PanelMixingNextButton);
        StepUntil("the mixing is over", () => !IsMixing);
    }

    /// <summary>Ends the mixing and lets the brush do its work. Returns how well the colour matched, 0..1.</summary>
    public float PaintLayer()
    {
        EndMixing();
        StepUntil(Stage.BoardPaintingReady);
        return Level.GetLastBoardLayer()!.ReadyRatio;
    }

    public void Dispose() => Rig.Dispose();

    DabroGame? FindGame()
    {
        foreach (var game in World.Running<DabroGame>()) return game;
        return null;
    }
}
