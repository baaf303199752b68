using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class RenderControlTests : WorldTests
{
    public RenderControlTests() => Test.FrameTime = 1 / 16f;

    (int Rate, int VSync) Pace => (World.Display.TargetFrameRate, World.Display.VSyncCount);

    [Theory]
    [InlineData(0, 45)]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    public void TheGlobalsRunFlatOutAndCanGiveTheFormerPaceBack(int vSync, int formerRate)
    {
        (World.Display.TargetFrameRate, World.Display.VSyncCount) = (45, vSync);
        Test.AddMainCamera();
        Assert.Equal((60, 0), Pace);

        Globals.Required.StopMaxPerformance();

        Assert.Equal((formerRate, vSync), Pace);
    }

    [Fact]
    public void BatterySavingWaitsThenRampsDownAndJumpsBackWhenSuspended()
    {
        var hub = Test.AddMainCamera();
        hub.StartBatterySaving();
        Assert.Equal([60, 56, 52, 11, 10, 10], RatesAfter(15, 1, 1, 11, 1, 50));

        hub.SuspendBatterySaving(0.5f);
        hub.SuspendBatterySaving(0.1f);
        Assert.Equal([60, 60, 56], RatesAfter(0, 7, 1));

        hub.PauseBatterySaving();
        Assert.Equal([60], RatesAfter(50));

        hub.UnpauseBatterySaving();
        hub.BatterySavingTargetingTime = -1;
        Assert.Equal([60, 10], RatesAfter(15, 1));

        hub.StopBatterySaving();
        Test.Step(50);
        Assert.Equal((60, 1), Pace);
    }

    [Fact]
    public void TheGlobalsSwitchKeepsBothControllersOffTheFrameRateButNotOffTheCamera()
    {
        Test.AddGlobals(globals => globals.xNoFrameRates = true);
        var hub = Test.AddMainCamera(hub => hub.Camera!.CullingMask = LayerMask.Of(3));

        hub.StartBatterySaving();
        hub.RenderOnce();
        Assert.Equal((-1, 1), Pace);
        Assert.Equal((ClearMode.Nothing, LayerMask.Nothing), (hub.Camera!.ClearMode, hub.Camera.CullingMask));

        Globals.Required.StartRender();
        Assert.Equal((ClearMode.Color, LayerMask.Of(3)), (hub.Camera.ClearMode, hub.Camera.CullingMask));
    }

    int[] RatesAfter(params int[] frameCounts) => Array.ConvertAll(frameCounts, frames =>
    {
        Test.Step(frames);
        return Pace.Rate;
    });
}
