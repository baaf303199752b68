/*
 * Builds the screens around the levels: loading, page selector, privacy consent and advert. A
 * Build method makes a page, whose To links name other pages or layers, and then puts the layers
 * it needs in the store under those same names; the advert page carries its contents itself. Card
 * and Dialog give the layers a common look, and their parts are placed from the middle of the
 * card.
 */
using Kestrune.Games.Common;
using Kestrune.UI;
using static Kestrune.Scenes.ShellKit;

namespace Kestrune.Scenes;

public sealed partial class ShellScene
{
    public const string PrivacyPolicy = "https://example.com/privacy", ServiceAddress = "https://example.com/analytics";

    /// <summary>A titled card in the middle of the screen.</summary>
    static SceneObject Card(SceneObject layer, string title, float height)
    {
        // The title sits 62 units below the top edge whatever the height: a card of 400 has it at
        // 200 - 62 = 138. The card itself is returned, so callers place their parts from its
        // middle.
        var card = layer.Box("Card", 0, 0, 460, height).Painted(Color.White, radius: 32).Object;
        card.Caption(title, height / 2 - 62, 34, Ink, isBold: true);
        return card;
    }

    /// <summary>A card that dims and blocks what is behind it.</summary>
    static SceneObject Dialog(SceneObject layer, string title, float height)
    {
        // The cover has to come before the card; added later, it would dim the card and take its
        // clicks.
        layer.Cover(Ink with { A = 0.6f });
        return Card(layer, title, height);
    }

    /// <summary>
    /// The page holds the dark cover, while the title and dots are in the Splash layer, which fades
    /// over it.
    /// </summary>
    void BuildLoadingPage()
    {
        var page = NewPage("Loading");
        page.Cover(Ink);
        page.Add(new LoadingPage
        {
            LoadingLayer = To("Splash"),
            ConsentPage = To("Consent"),
            FirstLevelPage = To("Level1"),
            LoadingTimeMin = 1,
        });

        var splash = store.Fill("Splash").Fading().Add<LoadingLayer>().Object;
        splash.Caption(Title, 50, 56, Color.White, isBold: true);
        foreach (var (index, colour) in new[] { Coral, Gold, Teal }.Index())
        {
            // Indices 0, 1 and 2 give x = -56, 0 and 56 and delays of 0, 0.15 and 0.3, so the beat
            // runs from left to right.
            splash.Box("Dot", (index - 1) * 56, -40, 30, 30).Pulsing(delay: index * 0.15f).Painted(colour);
        }
    }

    void BuildSelectorPage()
    {
        NewPage("Selector").Add(new LevelSelectorPage
        {
            LevelSelectorLayer = new() { LinkedName = "Choices", IsLoadedByOwner = true },
            MenuPage = To("Consent"),
            LevelPages = [To("Level1"), To("Level2")],
        });

        var layer = store.Fill("Choices").Add<LevelSelectorLayer>();
        var card = Card(layer.Object, "Choose a page", height: 640);
        // The meters are arguments here, so they are built before the board is added and its
        // fields are filled from the start.
        card.Add(new ProgressBoard { Game = Game, Levels = BuildLevelMeter(card), Score = BuildScoreMeter(card) });

        layer.Levels = card.Box("Pages", 0, -20, 0, 0);
        // The numbers passed on count from 1, as on the buttons, whereas the LevelPages array
        // starts at 0.
        layer.Levels.Box("1", -65, 0, 104, 104).AsButton(Coral, Binding.With(layer.OnLevelButtonClicked, 1));
        layer.Levels.Box("2", 65, 0, 104, 104).AsButton(Indigo, Binding.With(layer.OnLevelButtonClicked, 2));
        layer.PlayButton = card.Box("Play", 0, -155, 380, 68).AsButton(Teal, layer.OnPlayButtonClicked);
        card.Box("Privacy", -100, -245, 180, 52).AsButton(Paper, layer.OnMenuButtonClicked);
        card.Box("Advert", 100, -245, 180, 52).AsButton(Paper, Binding.With(Canvas.OpenPage, "Advert"));
    }

    /// <summary>
    /// Building order is stacking order: background first, then bars and slots, then the price.
    /// </summary>
    static LevelMeter BuildLevelMeter(SceneObject card)
    {
        var root = card.Box("Level meter", 0, 165, 0, 0);
        var map = root.Box("Map", 0, 0, 0, 0);
        var background = map.Box("Background", 0, 0, 0, 0).Painted(Paper);
        var (bars, slots) = BuildMap(map);
        var price = map.Box("Price", 0, 0, SlotSize, SlotSize);
        price.Painted(Gold);
        price.Fill("Sign").Lettered("$", 22, Color.White, isBold: true);

        // The background is 4 * 70 = 280 wide about x = 35, so it runs from the first slot's
        // middle at -105 to 175, one spacing beyond the last slot. For a missing slot it narrows
        // by 70, and the row shifts by 35 to stay centred.
        return root.Add(new LevelMeter
        {
            MapT = map.UiRect,
            MapLevelOffsetByLessLevels = new(SlotSpacing / 2, 0),
            MapProgressSliderOffset = new(BarLength / 2, 0),
            MapProgressSliderSize = new(BarLength, BarThickness),
            MapBG = background,
            MapBGPos0 = new(SlotSpacing / 2, 0),
            MapBGSize0 = new(MapSlots * SlotSpacing, SlotSpacing),
            MapBGSizeByLessLevels = new(-SlotSpacing, 0),
            MapPriceT = price.UiRect,
            MapLevels = [.. slots.Select(slot => new LevelMeter_Level { Container = slot.Disc, Text = slot.Number })],
            MapProgresses = [.. bars.Select(bar => new LevelMeter_Progress { Container = bar.Track, Slider = bar.Slider })],
        });
    }

    static ScoreMeter BuildScoreMeter(SceneObject card)
    {
        var text = card.RichText("Score meter", 95, 22, Muted);
        // The meter sits on the same object as the text that it writes.
        return text.Object.Add(new ScoreMeter { ScoreText = text, ScoreSuffix = " points so far" });
    }

    /// <summary>
    /// Switches is the main layer, and the two information layers open over it. Their names in the
    /// To links must equal those passed to Information, or the links find nothing.
    /// </summary>
    void BuildConsentPage()
    {
        NewPage("Consent").Add(new ConsentPage
        {
            ConsentLayer = To("Switches"),
            ConsentInfoLayer = To("About consent"),
            ServicesInfoLayer = To("About services"),
            FirstLevelPage = To("Level1"),
            PrivacyPolicyURL = PrivacyPolicy,
        });

        var layer = store.Fill("Switches").Add<ConsentLayer>();
        var card = Card(layer.Object, "Your privacy", height: 620);
        // This string is not interpolated, so {APP} reaches the label as written.
        card.Caption("Choose what {APP} may do.", 195, 20, Muted);
        // The rows are 60 high and 72 apart, which leaves gaps of 12; a fourth would run into the
        // small buttons at -120.
        layer.SwitchForAdvertToggle = Switch("Show adverts", 115, layer.OnSwitchForAdvertIsChanged);
        layer.SwitchForAnalyticsToggle = Switch("Count my play", 43, layer.OnSwitchForAnalyticsIsChanged);
        layer.SwitchForAgeToggle = Switch("I am 16 or older", -29, layer.OnSwitchForAgeIsChanged);
        card.Box("Why?", -130, -120, 120, 46).AsButton(Paper, layer.OnConsentInfoIsClicked);
        card.Box("Services", 0, -120, 120, 46).AsButton(Paper, layer.OnServicesInfoIsClicked);
        card.Box("Policy", 130, -120, 120, 46).AsButton(Paper, layer.OnPrivacyPolicyIsClicked);
        layer.PlayButton = card.Box("Play", 0, -228, 380, 68).AsButton(Teal, layer.OnPlayIsClicked);

        Information(new ConsentInfoLayer(), "About consent", "{APP} plays the same whatever you choose here.");
        // Kept in a variable because the extra button below is bound to this layer's own handler.
        var services = new ConsentServicesLayer();
        Information(services, "About services", "{APP} counts finished levels with one service.")
            .Box("Visit it", 0, -40, 180, 46).AsButton(Paper, Binding.With(services.OnLinkIsClicked, ServiceAddress));

        // Wraps the card's Switch for rows whose label stays as it is, so the label is dropped and
        // the toggle returned for the layer's field.
        Toggle Switch(string name, float y, Action clicked)
        {
            var toggle = card.Switch(name, y, out _);
            toggle.Clicked = clicked;
            return toggle;
        }
    }

    /// <summary>
    /// The name serves twice, as the stored object's name that links look up and as the card's
    /// title. The card is returned so that a caller can add to it, as the services layer does with
    /// its link button between text and Back.
    /// </summary>
    SceneObject Information(ConsentInfoLayer layer, string name, string text)
    {
        (layer.OrderIndex, layer.IsRemovingAfterInactivated) = (1, true);
        var card = Dialog(store.Fill(name).Fading().Add(layer).Object, name, height: 380);
        card.Caption(text, 45, 22, Muted);
        card.Box("Back", 0, -120, 380, 60).AsButton(Indigo, layer.OnBackIsClicked);
        return card;
    }

    void BuildAdvertPage()
    {
        // Reached from the selector's Advert button and through the AdvertPage link of the level
        // pages; its own link leads to Level1, whichever level came before.
        var page = NewPage("Advert").Add(new AdvertPage { NextLevel = To("Level1") }).Object;
        page.Cover(Indigo);
        page.Caption("A short break", 24, 44, Color.White, isBold: true);
        page.Caption("No advert today. Back to the game!", -30, 22, Color.White);
    }
}
