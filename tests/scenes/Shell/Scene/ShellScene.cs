/*
 * Assembles a playable game from code alone: globals and camera, then the plate with its four
 * levels, then the canvas and its pages. The canvas must come before the pages, because NewPage
 * hangs each one under Canvas, which is null until BuildCanvas has run. Pages refer to one another
 * by name through To, and the walk begins at the one called Loading.
 */
using Kestrune.Common;
using Kestrune.Games.Common;
using Kestrune.Panel;
using Kestrune.Services;
using static Kestrune.Scenes.ShellKit;

namespace Kestrune.Scenes;

/// <summary>
/// The <see cref="ClickGame"/> in the whole game shell. Two level pages take turns; a level's "Levels" button leads to the
/// selector, and from there to the consent and advert pages, which the shell would otherwise pass by.
/// </summary>
public sealed partial class ShellScene : TestScene
{
    /// <summary>The middle of the plate, in the world.</summary>
    public static readonly Vector3 Plate = new(0, 0.6f, 0);

    const string Title = "Three Clicks";

    SceneObject store = null!;

    public override Int2 Size => new(540, 960);

    public PanelCanvas Canvas { get; private set; } = null!;

    public ClickGame Game { get; private set; } = null!;

    protected override void Build()
    {
        World.Current.Device.ProductName = Title;
        var globals = TestWorld.NewGlobals();
        globals.Advertiser = globals.Object.Add<AdvertiserManager>();
        // Twice 4.8 units over 960 pixels makes 100 pixels to the unit, so the 3 unit plate is 300
        // pixels wide on a 540 pixel screen.
        Stage.FlatCamera(halfHeight: 4.8f).Object.Add<PureCamera>().Object.Get<Camera>()!.Background = Paper;

        BuildGame();
        BuildCanvas();
        BuildLoadingPage();
        BuildLevelPages();
        BuildSelectorPage();
        BuildConsentPage();
        BuildAdvertPage();
    }

    /// <summary>
    /// Holds just a name, so a page can point at one that has not been built yet.
    /// </summary>
    static PanelLink To(string name) => new() { LinkedName = name };

    void BuildGame()
    {
        var root = new SceneObject("Game");
        // Inactive from the start, so the discs parented to it stay hidden until it is switched
        // on.
        var items = new SceneObject("Items", root.Transform) { IsActive = false }.Transform;
        var disc = Stage.Disc(Color.White, 512);
        // A smaller Z is nearer the camera: sand at 0.2, white at 0.1 and paint at 0 lie over one
        // another in that order.
        Disc(Sand, new(0, -0.08f, 0.2f), 3.5f);
        Disc(Color.White, new(0, 0, 0.1f), 3.4f);

        Game = root.Add(new ClickGame
        {
            ItemsT = items,
            Paint = Disc(Coral, default, 3),
            PerfectEffects = [Confetti(root.Transform)],
            Stages = [StageOf(Coral, Teal), StageOf(Gold, Indigo)],
        });

        SpriteRenderer Disc(Color color, Vector3 offset, float width)
        {
            var shown = Stage.Show(disc, color, Plate + offset, width);
            shown.Transform.SetParent(items);
            return shown;
        }

        // Makes one level per colour in the same order, so both lists match in length. The two
        // stages give Coral, Teal, Gold, Indigo.
        GameRoot_Stage StageOf(params Color[] colours) => new() { LevelColours = colours, Levels = [.. colours.Select(LevelOf)] };

        ClickLevel LevelOf(Color colour) => new SceneObject("Level", root.Transform).Add(new ClickLevel { Colour = colour });
    }

    static ParticleSystem Confetti(Transform parent)
    {
        var owner = new SceneObject("Confetti", parent);
        owner.Transform.LocalPosition = Plate with { Z = -3 };
        // With a rate of 0 the particles come from the burst of 70. They fade out over the last
        // 30% of their life.
        return owner.Add(new ParticleSystem
        {
            IsLooping = false,
            EmissionRate = 0,
            Bursts = [new(Count: 70)],
            Palette = [Gold, Teal, Indigo, Color.White],
            ConeAngle = 70,
            Speed = new(3, 6),
            Drag = 1.5f,
            Gravity = new(0, -4, 0),
            Size = new(0.08f, 0.16f),
            Spin = new(-300, 300),
            Lifetime = new(1, 1.6f),
            AlphaOverLife = Curve.Linear((0.7f, 1), (1, 0)),
        });
    }

    void BuildCanvas()
    {
        var root = new SceneObject("Canvas", transform: new UiRect());
        root.Add<Canvas>();
        // Layers kept here are out of sight, because the holder is inactive.
        store = root.Fill("Store");
        store.IsActive = false;
        Canvas = root.Add(new PanelCanvas
        {
            CanvasDesignSize = Size,
            CanvasScaleToFit = 1,
            DefaultLayerPanels = store,
            FirstPage = "Loading",
        });
    }

    SceneObject NewPage(string name) => Canvas.Object.Fill(name).Fading();
}
