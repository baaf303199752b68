/*
 * Checks the loader that settles which version is installed, waits and then opens the scene for
 * that version. The constructor fixes the frame time and registers two empty scenes, which must
 * exist before a loader can open them. The tests then add a Loading component, step the world and
 * look at the log, the stored preference and the objects left alive.
 */
using Kestrune.Common;
using static Kestrune.Common.Loading.Versions;

namespace Kestrune.Framework.Tests;

public sealed class BootTests : WorldTests
{
    /// <summary>
    /// 40 frames of 1/16 s are 2.5 s; sixteenths add up without rounding in binary, so the frame
    /// count is exact.
    /// </summary>
    const int FramesOfTheWait = 40;

    public BootTests()
    {
        Test.FrameTime = 1 / 16f;
        World.Scenes.Register("one", () => { });
        World.Scenes.Register("two", () => { });
    }

    /// <summary>
    /// A defined version wins over a stored one, and a stored one over the suggestion. Version 1
    /// opens the first scene and 2 the second; 0 and 5 fall to the nearest end of the list. First
    /// and the stored 1 both print as Ferlow, whereas 5 has no name and prints as a number.
    /// </summary>
    [Theory]
    [InlineData(NotDefined, 0, Nubrick, "First time loaded, the version:Nubrick", 2, "two")]
    [InlineData(NotDefined, 0, NotDefined, "First time loaded, the version:NotDefined", 0, "one")]
    [InlineData(NotDefined, 1, Nubrick, "It was installed, use that version:Ferlow", 1, "one")]
    [InlineData(NotDefined, 5, Nubrick, "It was installed, use that version:5", 5, "two")]
    [InlineData(First, 2, Nubrick, "Defined version:Ferlow", 2, "one")]
    public void TheVersionIsSettledAndItsSceneLoadsAfterTheWait(
        Loading.Versions defined, int stored, Loading.Versions suggested, string line, int storedAfter, string scene)
    {
        if (stored != 0) World.Preferences.SetInt("InstalledVersion", stored);
        var loader = new Loading { InstalledVersion = defined, SuggestedVersion = suggested, NextScenes = ["one", "two"] };
        new SceneObject().Add(loader);

        int frames = Test.StepUntil("the scene has loaded", () => Toolkit.GetActiveSceneName() == scene);

        Assert.Equal([line, "Loading scene:" + scene], Test.LogLines);
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal((FramesOfTheWait, storedAfter), (frames, World.Preferences.GetInt("InstalledVersion", -1)));
    }

    [Fact]
    public void WithoutScenesOneErrorIsLoggedAndNothingLoads()
    {
        var loader = new SceneObject().Add<Loading>();

        // Three times the wait leaves room for a late load, which would have destroyed the loader.
        Test.Step(3 * FramesOfTheWait);

        Assert.Null(Test.ExpectError("NextScenes").Exception);
        Assert.True(loader.IsAlive());
    }

    [Fact]
    public void AHolderSurvivesTheLoaderThatIsReplaced()
    {
        var loader = new SceneObject().Add(new Loading { NextScenes = ["one"] });
        var holder = new SceneObject().Add<BrumelHolder>();

        Test.Step(FramesOfTheWait);

        Assert.Equal((false, true), (loader.IsAlive(), holder.IsAlive()));
    }
}
