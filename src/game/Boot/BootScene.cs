namespace Varnicle;

/// <summary>The first scene: the globals, which stay for good, and the splash that shows until the game scene replaces it.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        var globals = new SceneObject("Globals") { Tag = Globals.Tag }.Add<Globals>();
        globals.Object.Add<PlatformGlobals>();

        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.White });
        new SceneObject("Loading").Add(new Loading
        {
            SuggestedVersion = Loading.Versions.First,
            NextScenes = [GameScene.Name],
            TimeToNextScene = 1,
        });
    }
}
