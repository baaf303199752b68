/*
 * Runs the start-up pages (loading, consent, advert) and the level selector on the fixture's
 * canvas and checks which page they lead to. The constructor adds two plain pages, First and
 * Second, as destinations. A test then adds the page under test and stores its layers under the
 * names that its links carry, and loads the page by name after that, since loading sets the whole
 * flow going. Time passes through stepped frames or waits for a panel's status.
 */
using Kestrune.Services;

namespace Kestrune.Panels.Tests;

public sealed class StartUpTests : CanvasFixture
{
    /// <summary>
    /// The test framework makes a new instance for each case, so these pages start fresh and no
    /// status carries over.
    /// </summary>
    readonly PagePanel first, second;

    public StartUpTests() => (first, second) = (Page("First", new PagePanel()), Page("Second", new PagePanel()));

    /// <summary>
    /// Three kinds times five stored names make fifteen cases. "Second" is the one name that wins;
    /// null, empty, "Gone" (which no page has) and "Passing" (the page that is itself passing) must
    /// fall back to First.
    /// </summary>
    public static MatrixTheoryData<string, string?> PassingPages { get; } =
        new(["Loading", "Consent", "Advert"], [null, "", "Second", "Gone", "Passing"]);

    // With no layer and no animator, each of these pages is done while it is still loading.
    [Theory]
    [MemberData(nameof(PassingPages))]
    public void APassingPageResumesOnTheStoredPageIfThatIsOne(string kind, string? stored)
    {
        Page("Passing", NewPassingPage(kind));
        Prefs.NextLevelName = stored;
        Load("Passing");
        Test.Step(2);

        AssertOnlyOpenPage(stored == "Second" ? second : first);
    }

    [Theory]
    [InlineData("Loading")]
    [InlineData("Consent")]
    [InlineData("Advert")]
    public void APassingPageCanLeadBackToThePageThatIsStillClosing(string kind)
    {
        Page("Passing", NewPassingPage(kind));
        // With a fade, First needs time to close. The passing page needs none, so it leads back
        // while First is still on its way out.
        first.Object.Fading();
        Load("First");

        // The second round shows that turning First round once leaves it able to close and turn
        // again.
        for (int visit = 0; visit < 2; visit++)
        {
            WaitFor(first, Statuses.Active);
            Test.Step();
            Canvas.OpenPage("Passing");
            // First was Active just before, so it can only reach Opening by having begun to close
            // and been called back. Waiting for Active here could prove nothing.
            WaitFor(first, Statuses.Opening);
        }
        WaitFor(first, Statuses.Active);
        AssertOnlyOpenPage(first);
    }

    /// <summary>
    /// A minimum of 3 seconds brings First after 4, so one second passes besides the minimum. A
    /// minimum of 0 brings it at once, although the same fading layer is stored.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(0, 0)]
    public void TheLoadingLayerStaysItsTimeAndIsShownOnlyOnce(float minimum, float seconds)
    {
        var consent = Page("Consent", new ConsentPage());
        var page = Page("Loading", new LoadingPage { LoadingLayer = To("Splash"), ConsentPage = To("Consent") });
        (page.FirstLevelPage, page.LoadingTimeMin, consent.xLog) = (To("First"), minimum, true);
        Stored("Splash", new LoadingLayer { IsRemovingAfterInactivated = true }).Object.Fading();
        Load("Loading");
        Assert.Equal(seconds, SecondsUntil("the game begins", () => first.IsActive), Slack);
        AssertOnlyOpenPage(first);

        // Opening the page again must trace nothing, and a single step later First is the open
        // page again, with no second wait.
        Assert.Equal("", Test.TraceOf(() => page.OpenPanel()));
        Test.Step();
        AssertOnlyOpenPage(first);
    }

    [Fact]
    public void TheAdvertPageListensFromLoadingUntilItIsActive()
    {
        // The advertiser must be in the globals before the page loads, because the page registers
        // itself there as the listener while loading.
        var advertiser = Globals.Required.Advertiser = new SceneObject().Add<AdvertiserManager>();
        var page = Page("Advert", new AdvertPage { NextLevel = To("First") });
        page.Object.Fading();
        Load("Advert");
        // The fade keeps the page from becoming active during these thirty frames, so the listener
        // is seen while it is still set.
        Test.Step(30);
        Assert.Equal((AdvertPage.Actions.ShowAds, page), (page.Action, advertiser.Listener));

        WaitFor(first, Statuses.Active);
        Assert.Equal((AdvertPage.Actions.GoingToNextLevel, null), (page.Action, advertiser.Listener));
    }

    [Fact]
    public void AnAdvertPageThatLeadsNowhereSaysSo()
    {
        Page("Advert", new AdvertPage());

        // The page has neither layer nor fade, so it becomes active inside Load and the failure
        // comes out of that call.
        AssertFails("No next level is defined! ACTIVE PagePanel:@advert", () => Load("Advert"));
    }

    /// <summary>
    /// Five frames press Back soon after the layer starts to open, ninety long after.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(false, 90)]
    [InlineData(true, 5)]
    public void BackClosesAnInformationLayerHoweverEarlyItComes(bool isServices, int frames)
    {
        var (page, main) = NewConsentPage();
        var info = Stored("Info", new ConsentServicesLayer());
        info.Object.Fading();
        (isServices ? page.ServicesInfoLayer : page.ConsentInfoLayer).LinkedName = "Info";
        Load("Consent");

        // Without an address, the privacy policy is the consent information.
        if (isServices) main.OnServicesInfoIsClicked();
        else main.OnPrivacyPolicyIsClicked();
        Test.Step(frames);
        Assert.True(info.IsVisible);

        // Play is clicked while the information layer lies over the main one. It must have no
        // effect: the page is still at ConsentMain after Back.
        main.OnPlayIsClicked();
        info.OnBackIsClicked();
        WaitFor(info, Statuses.Inactive);
        Assert.Equal((ConsentPage.Actions.ConsentMain, true), (page.Action, main.IsActive));

        main.ClosePanel();
        Test.Step();
        AssertOnlyOpenPage(first);
    }

    [Fact]
    public void TheConsentLayerNamesTheProductOpensLinksAndShowsWhatIsStored()
    {
        List<string> opened = [];
        (World.Device.ProductName, World.Device.OpenAddress) = ("Paints", opened.Add);
        var (page, main) = NewConsentPage();
        page.PrivacyPolicyURL = "policy";
        // The label is inactive and holds the placeholder twice, so the text must be filled in on
        // hidden labels and at each place.
        var label = Part<UiLabel>(main);
        (label.Text, label.Object.IsActive) = ("{APP} is {APP}", false);
        var age = main.SwitchForAgeToggle = Part<Toggle>(main);
        age.Changed = _ => main.OnSwitchForAgeIsChanged();
        Load("Consent");

        main.OnPrivacyPolicyIsClicked();
        Test.Step(3);
        // An empty link opens nothing, which is why the list ends with two entries and not three.
        main.OnLinkIsClicked("");
        main.OnLinkIsClicked("link");
        // Switching off calls back into the layer, which puts the toggle on what is stored, so it
        // ends up on again.
        age.IsOn = false;
        Assert.Equal(["policy", "link"], opened);
        Assert.Equal(("Paints is Paints", true), (label.Text, age.IsOn));
    }

    /// <summary>
    /// Number 1 is index 0, so 1 gives First and 2 gives Second. 0 and 3 lie outside the two links
    /// and leave the selector open, although Play can be pressed after them too.
    /// </summary>
    [Theory]
    [InlineData(0, "Selector")]
    [InlineData(1, "First")]
    [InlineData(2, "Second")]
    [InlineData(3, "Selector")]
    public void TheSelectorCountsItsPagesFromOne(int number, string expected)
    {
        PanelLink[] levels = [To("First"), To("Second")];
        Page("Selector", new LevelSelectorPage { LevelSelectorLayer = Owned("Choices"), LevelPages = levels });
        var layer = Stored("Choices", new LevelSelectorLayer());
        layer.PlayButton = Part<Button>(layer);
        Load("Selector");
        Assert.False(layer.PlayButton.IsInteractable);

        layer.OnLevelButtonClicked(number);
        Assert.True(layer.PlayButton.IsInteractable);
        layer.OnPlayButtonClicked();
        Assert.Equal(expected, Canvas.ActivePage?.Name);
    }

    static PagePanel NewPassingPage(string kind) => kind switch
    {
        "Loading" => new LoadingPage { FirstLevelPage = To("First") },
        "Consent" => new ConsentPage { FirstLevelPage = To("First") },
        _ => new AdvertPage { NextLevel = To("First") },
    };

    (ConsentPage, ConsentLayer) NewConsentPage() => (
        Page("Consent", new ConsentPage { ConsentLayer = To("Main"), FirstLevelPage = To("First") }),
        Stored("Main", new ConsentLayer()));
}
