using Kestrune.Common;
using Kestrune.Services;
using static Kestrune.Common.Globals;

namespace Kestrune.Framework.Tests;

public sealed class GlobalsTests : WorldTests
{
    [Fact]
    public void WithoutTheTaggedObjectOnlyTheSingletonAnswers()
    {
        Assert.Null(Singleton);
        Assert.Contains("\"Globals\"", Assert.Throws<ConfigurationException>(() => IsDesktop).Message);
    }

    [Fact]
    public void TheFirstGlobalsOutliveTheirSceneAndFindEachScenesCamera()
    {
        GameGlobals first = null!, second = null!;
        World.Scenes.LoadNow("boot", () => first = Test.AddGlobals());
        var bootHub = Test.AddMainCamera();
        Assert.True(first.IsGameJustStarted);

        World.Scenes.LoadNow("game", () => second = Test.AddGlobals());
        Test.Step();
        var gameHub = Test.AddMainCamera();

        Assert.Equal((false, false), (second.Object.IsAlive(), bootHub.IsAlive()));
        Assert.Equal((first, gameHub), (GameGlobals.Singleton, first.PureCamera));
    }

    [Fact]
    public void GlobalsThatTheEngineStartsLoadJustTheSame()
    {
        var globals = Test.AddGlobals(globals => globals.Advertiser = globals.Object.Add<AdvertiserManager>());
        globals.Transform.SetParent(new SceneObject().Transform);

        Test.Step();

        Assert.Equal((60, 0), (World.Display.TargetFrameRate, World.Display.VSyncCount));
        Assert.Equal(LoadableComponent.LoadingStates.Ready, globals.Advertiser!.LoadingState);
        Assert.Contains("Can't set dont destroy on PersistenceGlobals!", Test.LogLines);
    }

    [Theory]
    [InlineData(RuntimePlatform.Linux, 100, Platforms.NotSelected, Platforms.Desktop)]
    [InlineData(RuntimePlatform.Web, 100, Platforms.NotSelected, Platforms.Browser)]
    [InlineData(RuntimePlatform.Android, 251, Platforms.NotSelected, Platforms.Phone)]
    [InlineData(RuntimePlatform.IPhone, 250, Platforms.NotSelected, Platforms.Tablet)]
    [InlineData(RuntimePlatform.Android, 0, Platforms.NotSelected, Platforms.Tablet)]
    [InlineData(RuntimePlatform.Android, 300, Platforms.Tablet, Platforms.Tablet)]
    [InlineData(RuntimePlatform.Linux, 150, Platforms.Phone, Platforms.Phone)]
    [InlineData(RuntimePlatform.Android, 300, Platforms.Desktop, Platforms.Desktop)]
    public void ThePlatformIsDetectedOrForced(RuntimePlatform device, float dpi, Platforms forced, Platforms expected)
    {
        (World.Device.Platform, World.Display.Size, World.Display.Dpi) = (device, new(900, 1200), dpi);
        Test.AddGlobals(globals => globals.xUsePlatform = forced);

        Assert.Equal((expected, expected), (Platform, Globals.PlatformGlobals!.Platform));
        Assert.Equal(Enumerable.Range(0, 4).Select(index => index == (int)expected), [IsPhone, IsTablet, IsDesktop, IsBrowser]);
    }

    [Fact]
    public void APlatformWithoutSettingsIsAnError()
    {
        Test.AddGlobals().Transform.FindChild("Desktop")!.Object.IsActive = false;

        var error = Assert.Throws<ConfigurationException>(() => Singleton);

        Assert.Equal("There is no platform dependent globals for this platform:Desktop", error.Message);
    }

    [Theory]
    [InlineData("2 Low; 2 medium; 1 High", 0, "medium", 1)]
    [InlineData("2 Medium; 1 High; 3 Low", 0, "Low", 0)]
    [InlineData("1 Low; 9 Ultra", 0, "Low", 0)]
    [InlineData("-1 Medium; -5 Low", 0, "Low", 0)]
    [InlineData("1 Low; 2 Medium 2048", 2048, "Medium", 1)]
    [InlineData("1 Low; 2 Medium 2048", -1, "Medium", 1)]
    [InlineData("1 Low; 2 Medium 2048", 1024, "Low", 0)]
    [InlineData("1 Low 2048", 1024, "Default", 2)]
    public void TheLastQualifyingSetOfTheHighestOrderIsChosen(string sets, int memory, string expected, int level)
    {
        World.Device.SystemMemory = memory;
        AddDesktopQualities([.. sets.Split("; ").Select(QualityFrom)]);

        Assert.Equal(expected == "Default" ? 1 : 4, PlatformQualityTextureDivider);
        Assert.Equal((expected, level), (PlatformQuality.QualityName, World.Quality.LevelIndex));
    }

    [Fact]
    public void LoadingReportsWhatItFound()
    {
        (World.Display.Size, World.Display.Dpi) = (new(900, 1200), 200);
        (World.Device.SystemMemory, World.Device.VideoMemory) = (3000, 512);
        AddDesktopQualities(
            new() { QualityName = "Low", VideoMemoryMinimum = 512, ScreenWidth = 900, ScreenHeight = 1200 },
            new() { QualityName = "High", VideoMemoryMinimum = 513 },
            new() { QualityName = "High", ScreenWidth = 901 },
            new() { QualityName = "High", ScreenHeight = 1201 });

        Test.AddMainCamera();

        Assert.Equal(
        [
            "Globals: Detected platform:: sys:Desktop, app:Linux, isWeb:False, isMobile:False",
            "Screen:900x1200, inch:7.5, safe:(x:0.00, y:0.00, width:900.00, height:1200.00)",
            "Globals: Quality infos: sys:3000, vid:512, res:900x1200, quality sets:Low, Medium, High",
            "Globals: SET new quality:Low, limits sys:-1, vid:512, res:900x1200",
        ], Test.LogLines);
    }

    [Theory]
    [InlineData(1920, 0.05f, 96)]
    [InlineData(320, 0.05f, 20)]
    [InlineData(1920, 0, 10)]
    public void TheDragThresholdFollowsTheScreensHeight(int height, float ratio, int expected)
    {
        World.Display.Size = new(100, height);

        Test.AddGlobals(globals => globals.EventDragTresholdRatioToScreenY = ratio).LoadComponent();

        Assert.Equal(expected, World.EventSystem.DragThreshold);
    }

    [Fact]
    public void TheDebugAnswerIsKeptUntilItIsCheckedAgain()
    {
        var globals = Test.AddGlobals().LoadIt<Globals>();
        Assert.False(globals.IsDebug);

        globals.FBManager = globals.Object.Add<FBManager>();
        Assert.False(globals.IsDebug);

        globals.CheckDebug();
        Assert.True(globals.IsDebug);
    }

    [Theory]
    [InlineData(9, "2.250000")]
    [InlineData(2, "2.25")]
    [InlineData(-1, "2")]
    public void FloatTextsHaveUpToSixDecimals(int fractions, string expected) =>
        Assert.Equal(expected, Test.AddGlobals().GetFloatText(2.25f, fractions));

    /// <summary>Reads "order name" with an optional least system memory.</summary>
    static PlatformGlobalsQuality QualityFrom(string text)
    {
        string[] words = [.. text.Split(' '), "-1"];
        return new()
        {
            Order = int.Parse(words[0], provider: null),
            QualityName = words[1],
            SystemMemoryMinimum = int.Parse(words[2], provider: null),
            QualityOnTexture = PlatformGlobalsQuality.QualityOnTextures.Quarter,
        };
    }

    void AddDesktopQualities(params PlatformGlobalsQuality[] sets) =>
        Toolkit.FindChild<PlatformGlobals>(Test.AddGlobals().Transform, "Desktop")!.Qualities = sets;
}
