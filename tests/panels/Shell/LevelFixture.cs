/*
 * Builds the shared scene for the level tests and offers shortcuts into it. Pages refer to
 * templates and to each other by name, so A can link to B before B exists. Tests adjust the
 * templates, Prefs or Game first and then call Start; from there Handler and Frame lead to the
 * live layers. RecordingGame notes the hooks that a page calls, which lets a test check their
 * order.
 */
namespace Kestrune.Panels.Tests;

/// <summary>
/// The level pages A and B, with B leading back to A, around a game that a test speaks for. Only the menu and the fader animate.
/// </summary>
public abstract class LevelFixture : CanvasFixture
{
    protected LevelFixture()
    {
        Game = new SceneObject("Game").Add<RecordingGame>();
        // Together the stages hold seven levels, so index 2 is already the first level of the
        // second stage.
        Game.Stages = [StageOf(2), StageOf(5)];
        A = Page("A", new LevelPage { LevelLayer = Instanced("Level"), NextLevel = To("B") });
        // The loop flag is on B, so the loop count rises on the way from B to A and not from A to
        // B.
        B = Page("B", new LevelPage { LevelLayer = Instanced("Level"), NextLevel = To("A"), IsNextALoop = true });

        // Both pages instance this template, so each gets its own level layer with its own game
        // and frame layers. Menu and fader are plain links by name and are shared.
        LevelTemplate = Template("Level", new LevelLayer
        {
            GameLayer = Instanced("Game"),
            FrameLayer = Instanced("Frame"),
            MenuPanel = To("Menu"),
            InterFaderLayer = To("Fader"),
            IsRemovingAfterInactivated = true,
        });
        GameTemplate = Template("Game", new LevelGameLayer { Game = Game });
        FrameTemplate = Template("Frame", new LevelFrameLayer());
        Menu = Stored("Menu", new LevelMenuLayer { IsRemovingAfterInactivated = true });
        Menu.Object.Fading();
        Stored("Fader", new InterFaderLayer { IsRemovingAfterInactivated = true }).Object.Fading();
    }

    protected RecordingGame Game { get; }

    /// <summary>
    /// Holds a value only while a level page has the game; closing the page sets it back to null.
    /// </summary>
    protected GameHandler Handler => Game.Handler!;

    protected LevelPage A { get; }

    protected LevelPage B { get; }

    protected LevelLayer LevelTemplate { get; }

    protected LevelGameLayer GameTemplate { get; }

    protected LevelFrameLayer FrameTemplate { get; }

    protected LevelMenuLayer Menu { get; }

    protected LevelFrameLayer Frame => Handler.GetFrameLayer()!;

    /// <summary>Opens page A, and steps until everything has started.</summary>
    protected void Start()
    {
        Load("A");
        Test.Step(2);
    }

    /// <summary>
    /// Watches page A alone. A wait on B needs its own condition.
    /// </summary>
    protected float SecondsUntil(LevelPage.Actions action) => SecondsUntil($"A's action is {action}", () => A.Action == action);

    static PanelLink Instanced(string name) => new() { LinkedName = name, IsInstanced = true, IsLoadedByOwner = true };

    static GameRoot_Stage StageOf(int levels) =>
        new() { Levels = [.. Enumerable.Range(0, levels).Select(_ => new SceneObject("Level").Add<GameLevel>())] };

    protected sealed class RecordingGame : GameRoot
    {
        public bool AllowsHint;

        /// <summary>
        /// Emptied whenever it is read, so an assertion sees only the hooks since the previous one.
        /// </summary>
        readonly List<string> calls = [];

        /// <summary>The hooks that have run since the last time this was asked.</summary>
        public string TakeCalls()
        {
            string taken = string.Join(' ', calls);
            calls.Clear();
            return taken;
        }

        public override void LoadLevel(GameLevel? level, int levelIndex)
        {
            // The base call comes first, so the level is in place when the handler is told about
            // the hint. The handler can be missing, and the recorded number is the argument, which
            // may differ from the stored index.
            base.LoadLevel(level, levelIndex);
            Handler?.OnShowingFirstTap(AllowsHint);
            calls.Add($"Load{levelIndex}");
        }

        public override void BeginControl() => calls.Add("Control");

        public override void BeginLevelReady() => calls.Add("Ready");

        public override void ShowTapScreen() => calls.Add("Hint");

        public override void SetOption(int index) => calls.Add($"Option{index}");
    }
}
