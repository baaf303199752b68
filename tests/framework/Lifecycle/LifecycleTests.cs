using Kestrune.Common;
using static Kestrune.Common.LoadableComponent;

namespace Kestrune.Framework.Tests;

public sealed class LifecycleTests : WorldTests
{
    [Fact]
    public void EachHookRunsOnceAndSiblingsLoadFirst()
    {
        var first = Probe.On("a");
        first.Object.Add(new Probe { Label = "b" });

        Test.Step(2);
        first.LoadComponent();
        first.DestroyComponent();
        first.Object.Destroy();
        Test.Step();
        first.LoadComponent();

        Assert.Equal(
            ["a awaking", "b awaking", "b loading", "b loaded", "a loading", "a loaded", "a destroying", "b destroying"],
            Test.LogLines);
        Assert.Equal(LoadingStates.Destroyed, first.LoadingState);
    }

    [Fact]
    public void AComponentInTheMiddleOfItsLoadIsHandedOutUnreadyAndCannotBeDestroyed()
    {
        var parent = Probe.On("parent");
        var child = Probe.On("child", parent);
        LoadingStates? seen = null;
        parent.WhileLoading = child.LoadComponent;
        child.WhileLoading = () =>
        {
            seen = child.LoadParent<Probe>()?.LoadingState;
            parent.DestroyComponent();
        };

        Assert.Equal(["parent loading", "child loading", "child loaded", "parent loaded"], LinesOf(parent.LoadComponent));
        Assert.Equal((LoadingStates.Processing, LoadingStates.Ready), (seen, parent.LoadingState));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void LoadingGivesTheObjectItsStartingActivity(bool wasActive, bool isActiveByStart)
    {
        var probe = Probe.On("a", isActive: wasActive);
        probe.IsActiveByStart = isActiveByStart;

        probe.LoadComponent();

        Assert.Equal(isActiveByStart, probe.Object.IsActive);
        Assert.Equal(["a awaking", "a loading", "a loaded"], Test.LogLines);
    }

    [Fact]
    public void AnObjectThatIsResetToInactiveStaysSoWhenLoaded()
    {
        var probe = Probe.On("a");
        probe.Object.Add<InactivateOnReset>();
        Assert.False(probe.Object.IsActive);

        probe.LoadComponent();

        Assert.Equal((false, LoadingStates.Ready), (probe.Object.IsActive, probe.LoadingState));
    }

    [Fact]
    public void NoStepRunsOutsidePlay()
    {
        World.IsPlaying = false;
        var probe = Probe.On("a");

        Test.Step();
        probe.DestroyComponent();

        Assert.Equal(LoadingStates.Awake, probe.LoadingState);
        Assert.Empty(Test.LogLines);
    }

    [Theory]
    [InlineData(false, new[] { "root", "shown" })]
    [InlineData(true, new[] { "hidden", "shown", "root" })]
    public void BulkLoadingGoesDownOverActiveObjectsOrUpOverAll(bool isStatic, string[] expected)
    {
        var root = Probe.On("root");
        Probe.On("hidden", root, isActive: false);
        Probe.On("shown", root);

        if (isStatic) LoadAllComponents(root.Object);
        else root.LoadAllComponents();

        Assert.Equal(expected.Select(name => $"{name} loaded"), Test.LogLines.Where(line => line.Split(' ')[1] == "loaded"));
    }

    [Fact]
    public void EachLoaderLooksWhereItShouldAndLoadsWhatItFinds()
    {
        var top = Probe.On("top");
        var middle = new SceneObject("middle", top.Transform).Add<LoadableComponent>();
        var leaf = Probe.On("leaf", middle, isActive: false);

        Assert.Null(middle.LoadComponent<Probe>());
        Assert.Null(middle.LoadComponents<Probe>());
        Assert.Null(leaf.LoadParent<Probe>());
        Assert.Null(top.LoadAnyParent<Probe>());
        Assert.Null(LoadChildren<Probe>(null));
        Assert.Empty(middle.LoadChildren<RectSurface>());
        Assert.Throws<InvalidCastException>(middle.LoadIt<Probe>);

        Assert.Equal(["top loading", "top loaded"], LinesOf(() => Assert.Same(top, leaf.LoadAnyParent<Probe>())));
        Assert.Equal(
            ["leaf awaking", "leaf loading", "leaf loaded"], LinesOf(() => Assert.Same(leaf, middle.LoadChild<Probe>())));
        Assert.Equal([leaf, top, leaf], top.LoadChildrenList<Probe>([leaf]));
    }

    [Fact]
    public void ALastValueIsKeptUnloadedUntilItIsDestroyed()
    {
        var owner = Probe.On("owner");
        var last = Probe.On("last", isActive: false);

        Assert.Same(last, owner.LoadComponent(last));
        Assert.Same(last, LoadComponent(owner.Object, last));
        Assert.Equal(LoadingStates.Awake, last.LoadingState);

        last.Destroy();
        Test.Step();

        Assert.Same(owner, owner.LoadComponent(last));
        Assert.Same(owner, LoadComponent(owner.Object, last));
    }
}
