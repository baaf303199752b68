/*
 * Builds what a level is played in: two level pages that lead to each other, templates for the
 * level, game and frame layers, and the shared menu and fader. BuildLevelPages is the entry; it
 * registers the page links by name and calls the other Build methods, which hang parts on a layer
 * and store references to them in its fields. Game, Canvas and the store are used here, so they
 * must be ready before it runs. BuildMap also serves the level meter on the selector page.
 */
using Kestrune.Games.Common;
using Kestrune.Panel;
using static Kestrune.Scenes.ShellKit;

namespace Kestrune.Scenes;

// Each level page clones its own layers from templates, and destroys them when it closes. The menu and the fader are shared, and
// go back to the store.
public sealed partial class ShellScene
{
    /// <summary>The measures of a level map, in canvas units.</summary>
    const float SlotSize = 44, SlotSpacing = 70, BarLength = 30, BarThickness = 8;

    /// <summary>
    /// Both map displays are laid out for this many slots; the bars between them number one fewer.
    /// </summary>
    const int MapSlots = 4;

    /// <summary>
    /// The name must match one given to NewTemplate, since the link finds its layer by it.
    /// </summary>
    static PanelLink OwnCopyOf(string name) => new() { LinkedName = name, IsInstanced = true, IsLoadedByOwner = true };

    /// <summary>
    /// The layer returned is the template's own. It is registered while still empty, so callers
    /// must finish its parts before a page makes a copy.
    /// </summary>
    static T NewTemplate<T>(string name, T layer) where T : LayerPanel
    {
        var template = SceneObject.Template(name, UiRect.Stretched());
        World.Current.Templates.Register(template);
        return template.Add(layer);
    }

    /// <summary>The bars and slots of a level map. The slots come last, so that they cover the ends of the bars.</summary>
    static ((UiImage Track, UiImage Slider)[] Bars, (UiImage Disc, UiLabel Number)[] Slots) BuildMap(SceneObject map)
    {
        return ([.. Enumerable.Range(0, MapSlots - 1).Select(Bar)], [.. Enumerable.Range(0, MapSlots).Select(Slot)]);

        // Centres the row on zero: four slots stand at -105, -35, 35 and 105, and the bars, half a
        // slot on, at -70, 0 and 70. Dividing by 2f matters, as 3 / 2 in integers would push the
        // row aside.
        static float XOf(float slot) => (slot - (MapSlots - 1) / 2f) * SlotSpacing;

        (UiImage, UiImage) Bar(int index)
        {
            // Slots leave a gap of 70 - 44 = 26, so a bar of 30 reaches 2 units under the slot at
            // either end.
            var track = map.Box("Bar", XOf(index + 0.5f), 0, BarLength, BarThickness).Add<UiImage>();
            var slider = track.Object.Box("Slider", 0, 0, 0, 0).Add<UiImage>();
            // The slider hangs from the left end of its track and starts with no size; the offset
            // and size given to the map's owner provide its measures.
            slider.UiRect.Anchor = new(0, 0.5f);
            return (track, slider);
        }

        (UiImage, UiLabel) Slot(int index)
        {
            var disc = map.Box("Slot", XOf(index), 0, SlotSize, SlotSize).Painted(Sand);
            return (disc, disc.Object.Fill("Number").Lettered("", 20, Ink, isBold: true));
        }
    }

    void BuildLevelPages()
    {
        NewPage("Level1").Add(LevelPageBefore("Level2"));
        // Level2 leads back to Level1, so play goes round the two pages, and this link is marked
        // as the loop.
        NewPage("Level2").Add(LevelPageBefore("Level1")).IsNextALoop = true;
        NewTemplate("LevelLayer", new LevelLayer
        {
            IsRemovingAfterInactivated = true,
            GameLayer = OwnCopyOf("GameLayer"),
            FrameLayer = OwnCopyOf("Frame"),
            MenuPanel = To("Options"),
            InterFaderLayer = To("Fader"),
        });
        BuildGameLayer();
        BuildFrame();
        BuildMenu();

        // The order indices run from the game at 0 through frame and menu to the fader at 3, which
        // leaves the fader the highest of them.
        var fader = store.Fill("Fader").Fading().Add(new InterFaderLayer { OrderIndex = 3, IsRemovingAfterInactivated = true });
        fader.Object.Cover(Ink);

        static LevelPage LevelPageBefore(string next) =>
            new() { LevelLayer = OwnCopyOf("LevelLayer"), NextLevel = To(next), AdvertPage = To("Advert") };
    }

    void BuildGameLayer()
    {
        var layer = NewTemplate("GameLayer", new LevelGameLayer
        {
            OrderIndex = 0,
            Game = Game,
            ScoreSuffix = " points",
            ReadyPerfectTexts = ["Perfect!", "Brimful!"],
            FailedTexts = ["Spilt!"],
        });
        var root = layer.Object;
        // A box of 340 units, 60 above the middle.
        layer.ContainerT = root.Box("Container", 0, 60, 340, 340).UiRect;

        layer.TapText = root.RichText("Hint", -170, 26, Ink, "Click three times to fill the plate");
        layer.TapText.UiRect.Size = new(500, 26);
        var cursor = root.Box("Cursor", 34, 26, 64, 64).Painted(Ink with { A = 0.25f });
        var tip = cursor.Object.Fill("Tip", 16).Painted(Color.White);
        // ClickGame ignores presses while the pointer is over UI, so a cursor that caught the
        // pointer would block the very clicks it invites.
        cursor.IsRaycastTarget = tip.IsRaycastTarget = false;
        layer.TapCursorAnimator = cursor.Object.Tapping();

        // The result card is built first so that the texts and buttons after it lie on top. The
        // delays of 0, 0.1 and 0.2 bring in card, praise and points one after the other.
        layer.HiderLayer = root.Box("Result", 0, -295, 460, 270).Painted(Color.White, radius: 32).Popping("Hider");
        layer.ReadyPerfectText = root.RichText("Praise", -222, 46, Ink).Popping("Perfect", delay: 0.1f);
        layer.ReadyScore = root.RichText("Points", -275, 24, Muted).Popping("Score", delay: 0.2f);
        // Praise and verdict share the state name Perfect, so renaming it for one means looking at
        // what plays the other.
        layer.FailedText = root.RichText("Verdict", -245, 46, Coral).Popping("Perfect", delay: 0.1f);
        layer.ReplaySmallButton = root.Box("Replay", -120, -360, 150, 64).AsButton(Paper, layer.OnReplayButtonClicked);
        layer.NextButton = root.Box("Next", 85, -360, 220, 64).AsButton(Teal, layer.OnNextButtonClicked);
        layer.ReplayBigButton = root.Box("Try again", 0, -350, 300, 68).AsButton(Coral, layer.OnReplayButtonClicked);
    }

    void BuildFrame()
    {
        // A row that loses its last slot has its middle 35 units too far left;
        // MapLevelOffsetByLessLevels, half a spacing, makes up for that.
        var frame = NewTemplate("Frame", new LevelFrameLayer
        {
            OrderIndex = 1,
            FillSuffix = "% full",
            RotatorSpeed = Vector2.One,
            PaintImageSize = new(1, 64),
            MapLevelOffset = new(0, 420),
            MapLevelOffsetByLessLevels = new(SlotSpacing / 2, 0),
            MapLevelUncompletedColour = Sand,
            MapLevelUncompletedTextColour = Muted,
            MapProgressSliderOffset = new(BarLength / 2, 0),
            MapProgressSliderSize = new(BarLength, BarThickness),
        });
        var root = frame.Object;
        // A box's name is also its button's text and what PlayedShell.Control looks for, so a new
        // name changes the screen and the tests together.
        root.Box("Menu", -200, 420, 100, 46).AsButton(Color.White, frame.OnMenuButtonClicked);
        root.Box("Levels", -200, 362, 100, 46).AsButton(Color.White, Binding.With(Canvas.OpenPage, "Selector"));
        frame.ResetButton = root.Box("Reset", 200, 420, 100, 46).AsButton(Color.White, frame.OnReplayButtonClicked);
        frame.Score = root.RichText("Score", 340, 56, Ink);
        frame.Fill = root.RichText("Fill", 290, 20, Muted);

        // The map box has no size and serves as an origin, from which BuildMap measures its slots.
        frame.MapT = root.Box("Map", 0, 0, 0, 0).UiRect;
        var (bars, slots) = BuildMap(frame.MapT.Object);
        frame.MapLevels =
            [.. slots.Select(slot => new LevelFrameLayer_LevelMeter_Level { Container = slot.Disc, Text = slot.Number })];
        frame.MapProgresses =
            [.. bars.Select(bar => new LevelFrameLayer_LevelMeter_Progress { Container = bar.Track, Slider = bar.Slider })];

        frame.PaintT = root.Box("Paint", -235, 60, 10, 260).UiRect;
        frame.PaintImage = frame.PaintT.Object.Fill("Strip").Add<UiImage>();
        frame.RotatorT = root.Box("Rotator", 0, -340, 130, 130).Painted(Sand).UiRect;
        frame.RotatorHandler = frame.RotatorT.Object.Box("Handle", 0, 0, 60, 60).Add<LevelFrameRotatorDragHandler>();
        frame.RotatorHandler.Object.Painted(Color.White);
    }

    void BuildMenu()
    {
        var menu = store.Fill("Options").Fading().Add(new LevelMenuLayer { OrderIndex = 2, IsRemovingAfterInactivated = true });
        var card = Dialog(menu.Object, "Options", height: 400);
        // The row's label goes straight into the menu's field, so the layer can rewrite the text.
        card.Switch("Full screen", 55, out menu.Fullscreen).Clicked = menu.OnFullscreenButtonClicked;
        card.Switch("Tutorials", -17, out menu.Tutorials).Clicked = menu.OnTutorialsButtonClicked;
        card.Box("Cancel", -100, -125, 180, 60).AsButton(Paper, menu.OnCancelButtonClicked);
        card.Box("OK", 100, -125, 180, 60).AsButton(Teal, menu.OnOKButtonClicked);
    }
}
