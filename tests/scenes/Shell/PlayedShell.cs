using Kestrune.Common;
using Kestrune.Games.Common;
using Kestrune.Panel;

namespace Kestrune.Scenes;

/// <summary>The shell scene in a world, headless or drawn, and what a player can do to it.</summary>
sealed class PlayedShell : IDisposable
{
    /// <param name="preferences">Those of an earlier run, for a restart.</param>
    public PlayedShell(bool isDrawn, PreferenceStore? preferences = null)
    {
        Test = isDrawn ? new DrawnWorld(Scene.Size) : new TestWorld();
        (Test as DrawnWorld)?.Offscreen.DrawsEveryFrame = false;
        Test.World.Preferences = preferences ?? new();
        Test.World.Device.OpenAddress = OpenedAddresses.Add;
        Scene.Load(Test.World);
        Test.Step();
    }

    public ShellScene Scene { get; } = new();

    public TestWorld Test { get; }

    public List<string> OpenedAddresses { get; } = [];

    public PagePanel? Page => Scene.Canvas.ActivePage;

    public LevelPage Level => Assert.IsType<LevelPage>(Page);

    public static GameUserPrefs Prefs => GameGlobals.Required.LastUserPrefs;

    public void Dispose() => Test.Dispose();

    /// <summary>The one control on screen that has this name.</summary>
    public Control Control(string name) =>
        Assert.Single(Scene.Canvas.Object.GetAllInTree<Control>(), control => control.Name == name);

    public void Click(string control) => Test.Click(Control(control));

    public void ClickPlate(MouseButton button = MouseButton.Left) =>
        Test.Click(Camera.Main!.WorldToScreen(ShellScene.Plate).XY, button);

    public void WaitForPage(string name) => Test.StepUntil($"{name} is the active page", () => Page?.Name == name);

    public void WaitFor(LevelPage.Actions action) => Test.StepUntil($"the action is {action}", () => Level.Action == action);

    public void WaitForLayer(string name, Kestrune.Panel.Panel.Statuses status) =>
        Test.StepUntil($"{name} is {status}", () => Scene.Canvas.GetPanelByName(name).Status == status);

    public void Win()
    {
        for (int i = 0; i < ClickGame.ClicksToWin; i++) ClickPlate();
        WaitFor(LevelPage.Actions.Ready);
    }

    /// <summary>Lets what has just appeared come to rest, then draws it and saves it in artifacts/scenes.</summary>
    public Screenshot Shoot(string moment, int afterFrames = 35)
    {
        Test.Step(afterFrames);
        return Assert.IsType<DrawnWorld>(Test).Capture($"scenes/{Scene.Name}-{moment}");
    }
}
