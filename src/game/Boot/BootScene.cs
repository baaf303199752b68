using Kestrune.Desktop;

namespace Varnicle;

/// <summary>
/// The first scene: the globals, which stay for good, and the splash that shows until the game scene replaces it.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <param name="prepareGame">Sets off the drawing of what the game scene starts with, once the splash shows.</param>
    public static void Build(Action prepareGame)
    {
        BuildGlobals();
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Ink.Paper });
        Splash.Build(prepareGame);
        new SceneObject("Loading").Add(new Loading
        {
            SuggestedVersion = Loading.Versions.First,
            NextScenes = [GameScene.Name],
            TimeToNextScene = Splash.ShowTime,
        });
    }

    static void BuildGlobals()
    {
        var globals = new SceneObject("Globals") { Tag = Globals.Tag }.Add<Globals>();
        globals.DesignSize = new((int)Layout.ReferenceSize.X, (int)Layout.ReferenceSize.Y);
        globals.EventSystem = World.Current.EventSystem;

        new SceneObject("Desktop", globals.Transform).Add(new PlatformGlobals
        {
            Platform = Globals.Platforms.Desktop,
            Qualities =
            [
                // Where the processor does the drawing, multisampling would cost the frame rate. Models get a fringe instead.
                new() { Order = 1, QualityName = "Low", IsLow = true },
                new() { Order = 2, QualityName = "High", VideoMemoryMinimum = DesktopHost.HardwareVideoMemory },
            ],
        });
    }
}
