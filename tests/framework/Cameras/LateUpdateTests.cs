using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class LateUpdateTests : WorldTests
{
    readonly PureCamera hub;
    readonly Follower a, b, c;

    public LateUpdateTests()
    {
        hub = Test.AddMainCamera();
        (a, b, c) = (Add("a"), Add("b"), Add("c"));
    }

    [Fact]
    public void EveryoneIsCalledOnceAtFirstAndAfterEachCameraMove()
    {
        Assert.Equal(["abc", ""], [Frame(), Frame()]);

        c.RefreshOnLateUpdate();
        hub.Transform.Position += Vector3.UnitX;

        Assert.Equal(["cab", ""], [Frame(), Frame()]);
    }

    [Fact]
    public void TheQueueIsASetInFirstQueuedOrder()
    {
        Frame();
        foreach (var follower in (Follower[])[b, a, b, c, a]) follower.RefreshOnLateUpdate();
        b.RemoveFromOnLateUpdate();
        c.RemoveFromOnLateUpdate();
        c.RemoveFromOnLateUpdate();
        b.RefreshOnLateUpdate();

        Assert.Equal("ab", Frame());
    }

    [Fact]
    public void WhatACallbackQueuesWaitsAndWhatItDestroysIsNotCalled()
    {
        a.WhenCalled = () =>
        {
            a.RefreshOnLateUpdate();
            Toolkit.Destroy(b);
        };

        Assert.Equal(["ac", "a"], [Frame(), Frame()]);
        Assert.Same(c, a.NextToCameraLateUpdate);
    }

    [Fact]
    public void ACallbackThatThrowsSpoilsOnlyItsOwnFrame()
    {
        b.WhenCalled = () => throw new InvalidOperationException("broken");
        Frame();
        Test.ExpectError("broken");

        c.RefreshOnLateUpdate();

        Assert.Equal("c", Frame());
    }

    [Fact]
    public void AComponentMayQueueItselfBeforeItIsAwake()
    {
        var early = new SceneObject("e") { IsActive = false }.Add<Follower>();
        early.RefreshOnLateUpdate();
        a.RefreshOnLateUpdate();

        early.LoadComponent();

        Assert.Equal(("eabc", 1), (Frame(), early.HubsFound));
    }

    [Fact]
    public void AComponentThatOutlivesItsSceneJoinsTheNextHub()
    {
        a.Object.TryKeepAcrossScenes();
        c.Object.TryKeepAcrossScenes();
        World.Scenes.LoadNow("next", () => { });
        Assert.Equal("There is no main camera on scene!", Assert.Throws<ConfigurationException>(() => Add("d")).Message);

        var next = Test.AddMainCamera();

        Assert.Equal((next, "a"), (a.MainCamera, Frame()));
    }

    [Fact]
    public void TheHubsFrameMakesNoGarbage()
    {
        var quiet = new SceneObject().Add<PureCameraComponent>();
        hub.Object.Add<PureCameraInteractor>();
        hub.SetMoveForKey(Key.W, Vector2.UnitY);
        a.IsSilent = b.IsSilent = c.IsSilent = true;
        Test.Input.Press(MouseButton.Left);
        Test.Step(3);

        Assert.Equal(0, Garbage.MadeBy(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                hub.Transform.Position += Vector3.UnitX;
                quiet.RefreshOnLateUpdate();
                Test.Step();
            }
        }));
    }

    string Frame() => string.Concat(LinesOf(() => Test.Step()));

    static Follower Add(string name) => new SceneObject(name).Add<Follower>().LoadIt<Follower>();

    sealed class Follower : PureCameraComponent
    {
        public Action? WhenCalled;
        public bool IsSilent;
        public int HubsFound;

        protected override void OnCameraIsLoaded() => HubsFound++;

        protected override void OnCameraIsLateUpdating()
        {
            if (!IsSilent) Log.Info(Name);
            WhenCalled?.Invoke();
        }
    }
}
