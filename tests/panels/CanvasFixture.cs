/*
 * Builds the scene that the panel tests share: a camera, a root with a PanelCanvas and an inactive
 * store for panels not in use. A test first adds pages, stored panels and templates, then calls
 * Load, and only then opens or closes anything. After that, time moves only when the test steps
 * the world, directly or through the waiting helpers.
 */
namespace Kestrune.Panels.Tests;

using Kestrune.Panel;

/// <summary>A world with a panel canvas and its store, to be filled and then loaded.</summary>
public abstract class CanvasFixture : IDisposable
{
    /// <summary>Seconds by which a wait may miss its time, since each of its steps ends on a whole frame.</summary>
    protected const float Slack = 0.08f;

    protected CanvasFixture()
    {
        Test.AddMainCamera();
        var root = new SceneObject("Canvas", transform: new UiRect());
        root.Add<Canvas>();
        Store = Child(root, "Store");
        // Keeps stored panels hidden until they are moved out to a parent that is active.
        Store.IsActive = false;
        // The store has to exist by now, as the canvas is given it on creation.
        Canvas = root.Add(new PanelCanvas { DefaultLayerPanels = Store });
    }

    protected TestWorld Test { get; } = new();

    protected World World => Test.World;

    protected PanelCanvas Canvas { get; }

    protected SceneObject Store { get; }

    protected static GameUserPrefs Prefs => GameGlobals.Required.LastUserPrefs;

    public void Dispose()
    {
        // Spares derived classes that add a finalizer from having to implement Dispose again.
        GC.SuppressFinalize(this);
        Test.Dispose();
    }

    protected static PanelLink To(string name) => new() { LinkedName = name };

    protected static PanelLink Owned(string name) => new() { LinkedName = name, IsLoadedByOwner = true };

    protected static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform, UiRect.Stretched());

    protected static T Part<T>(Component parent) where T : Component, new() =>
        new SceneObject("Part", parent.Transform, new UiRect()).Add<T>();

    protected static RichTextSprite Text(Component parent) => Part<UiLabel>(parent).Object.Add<RichTextSprite>();

    protected static bool IsShown(Component? part) => part!.Object.IsActive;

    /// <summary>
    /// Only the start of the message is compared, so the details that follow may change.
    /// </summary>
    protected static void AssertFails(string start, Action action) =>
        Assert.StartsWith(start, Assert.Throws<ConfigurationException>(action).Message, StringComparison.Ordinal);

    protected T Page<T>(string name, T page) where T : PagePanel => Child(Canvas.Object, name).Add(page);

    protected T Stored<T>(string name, T panel) where T : Panel => Child(Store, name).Add(panel);

    /// <summary>
    /// A template is registered with the world and is not a child of the store, so links have to
    /// clone it.
    /// </summary>
    protected T Template<T>(string name, T panel) where T : Panel
    {
        var template = SceneObject.Template(name, UiRect.Stretched());
        World.Templates.Register(template);
        return template.Add(panel);
    }

    /// <summary>
    /// Call this last, since names are checked and links registered during loading.
    /// </summary>
    protected void Load(string? firstPage = null)
    {
        Canvas.FirstPage = firstPage;
        Canvas.LoadComponent();
    }

    /// <summary>Steps until the condition holds, and returns the seconds that took.</summary>
    protected float SecondsUntil(string what, Func<bool> condition) => Test.StepUntil(what, condition) * Test.FrameTime;

    protected void WaitFor(Panel panel, Statuses status) =>
        Test.StepUntil($"{panel.Name} is {status}", () => panel.Status == status);

    /// <summary>
    /// Checks the other pages as well, since a page may still be closing when the next is already
    /// the active one.
    /// </summary>
    protected void AssertOnlyOpenPage(PagePanel page)
    {
        Assert.Same(page, Canvas.ActivePage);
        Assert.Equal([page], Canvas.Pages.Where(other => !other.IsInactive));
    }
}
