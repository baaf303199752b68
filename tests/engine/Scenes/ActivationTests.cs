/*
 * Fixes when components are created, enabled, disabled and destroyed as objects are activated,
 * moved, destroyed or loaded with a scene. `Witness` components write each callback to the shared
 * `Diary`. `Expect` compares its entries in order and empties it, so each call covers only what
 * happened since the last one. Many checks come without a `Step` because activation does its work
 * inside the call itself.
 */
namespace Kestrune.Engine.Tests;

public class ActivationTests : DiaryTest
{
    [Fact]
    public void CreationRunsOnceInsideTheCallThatFirstActivatesTheObject()
    {
        var parent = new SceneObject { IsActive = false };
        new SceneObject("child", parent.Transform).Add(new Witness("a", Diary));
        Expect();

        parent.IsActive = true;
        Expect("a created", "a enabled");

        // Later activations only disable and enable; creation is not repeated.
        parent.IsActive = false;
        parent.IsActive = true;
        Expect("a disabled", "a enabled");
    }

    [Fact]
    public void CreationThatDeactivatesItsObjectMakesTheRestWait()
    {
        var host = new SceneObject { IsActive = false };
        // The hook runs in the middle of activating the host. "a" is then created but not enabled,
        // and "b" is not reached; the second activation takes up both where they stopped.
        host.Add(new Witness("a", Diary) { On = ("created", self => self.Object.IsActive = false) });
        host.Add(new Witness("b", Diary));

        host.IsActive = true;
        Expect("a created");

        host.IsActive = true;
        Expect("a enabled", "b created", "b enabled");
    }

    [Fact]
    public void CreationThatDestroysItsObjectLeavesTheRestUncreated()
    {
        var host = new SceneObject { IsActive = false };
        host.Add(new Witness("a", Diary) { On = ("created", self => self.Object.Destroy()) });
        new SceneObject("child", host.Transform).Add(new Witness("b", Diary));

        // The destruction asked for in the hook must also stop creation in the child object, so
        // "b" leaves no entry at all.
        host.IsActive = true;
        Test.Step();

        Assert.Contains("a destroyed", Diary);
        Assert.DoesNotContain(Diary, entry => entry.StartsWith('b'));
    }

    [Fact]
    public void AComponentThatSwitchesItselfOnIsEnabledOnlyOnceItsCreationIsOver()
    {
        // A disabled component is still created. Switching it on inside that callback takes effect
        // after the callback returns, which is why "a is set up" comes before "a enabled".
        new SceneObject().Add(new Witness("a", Diary) { IsEnabled = false, On = ("created", SwitchOn) });
        Expect("a created", "a is set up", "a enabled");

        void SwitchOn(Witness self)
        {
            self.IsEnabled = true;
            Diary.Add("a is set up");
        }
    }

    [Fact]
    public void WhatWaitedBelowADoomedObjectIsCreatedWhenItIsMovedOut()
    {
        var doomed = new SceneObject();
        // Destruction waits for the frame's end, so the object can still take a child, but nothing
        // new below it is created.
        doomed.Destroy();
        var witness = new SceneObject("child", doomed.Transform).Add(new Witness("a", Diary));
        Expect();

        witness.Transform.SetParent(null);
        Expect("a created", "a enabled");
    }

    [Fact]
    public void ADestroyedParentCountsAsNone()
    {
        var gone = new SceneObject();
        gone.Destroy();
        // Only after this step is the parent really gone. The constructor and `Clone` must then
        // both make a root instead of failing.
        Test.Step();

        SceneObject[] orphans = [new("made", gone.Transform), SceneObject.Template("cloned").Clone(gone.Transform)];

        Assert.Equal(orphans, Test.World.Scenes.Active.Roots.ToArray());
        Assert.All(orphans, orphan => Assert.True(orphan.IsActiveInHierarchy));
    }

    [Fact]
    public void WhatABuilderKeepsAcrossScenesComesUpWithTheScene()
    {
        Test.World.Scenes.LoadNow("first", () =>
        {
            // The object leaves the scene being built, yet its callbacks must still wait for the
            // builder to finish, as the empty `Expect` shows.
            new SceneObject().Add(new Witness("a", Diary)).Object.TryKeepAcrossScenes();
            Expect();
        });

        Expect("a created", "a enabled");
    }

    [Fact]
    public void TemplatesAndObjectsThatWereNeverActiveGetNoCallbacks()
    {
        SceneObject.Template("template").Add(new Witness("a", Diary));
        var hidden = new SceneObject { IsActive = false };
        hidden.Add(new Witness("b", Diary));

        // An object that was never active was never created, so it is not told of its destruction
        // either.
        hidden.Destroy();
        Test.Step();

        Expect();
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndMayBeAskedTwice()
    {
        var host = new SceneObject("host", new SceneObject("root").Transform);
        var root = host.Transform.Parent!;
        var witness = new SceneObject("child", host.Transform).Add(new Witness("a", Diary));
        Test.Step();
        Diary.Clear();

        host.Destroy();
        host.Destroy();
        Assert.True(witness.IsAlive());
        Test.Step();

        // The doomed component still gets its late callback in its last frame, and the second
        // request adds no second pair of entries.
        Assert.Equal(["a late", "a disabled", "a destroyed"], Diary[^3..]);
        Assert.False(host.IsAlive() || witness.IsAlive());
        // A destroyed component equals null although the reference is still there, and its name
        // stays readable.
        Assert.True(witness.Equals(null));
        Assert.Equal("child", witness!.Name);
        Assert.True(root.Children.IsEmpty);
    }

    [Fact]
    public void ARemovedComponentVanishesFromLookUpsAtOnce()
    {
        var host = new SceneObject();
        var witness = host.Add(new Witness("a", Diary));

        witness.Destroy();
        // Look-ups stop finding the component at once, while its object lives on.
        Assert.Null(host.Get<Witness>());
        Assert.Equal(0, Test.World.Running<Witness>().Count);
        Test.Step();

        Expect("a created", "a enabled", "a disabled", "a destroyed");
        Assert.True(host.IsAlive());
    }

    [Fact]
    public void ASceneLoadsAtTheFramesEndWiredBeforeAnyCallbackAndSparesKeptObjects()
    {
        var kept = new SceneObject();
        var old = new SceneObject();
        Assert.True(kept.TryKeepAcrossScenes());
        // Only the root is accepted; an object under a parent cannot be kept on its own.
        Assert.False(new SceneObject("child", old.Transform).TryKeepAcrossScenes());
        SceneObject? seen = null;
        Test.World.Scenes.Register("next", () =>
        {
            // The witness is added before the tagged object exists. Its creation hook can find
            // that object only if callbacks wait for the whole builder.
            new SceneObject().Add(new Witness("a", Diary) { On = ("created", _ => seen = Test.World.Scenes.FindTagged("last")) });
            _ = new SceneObject { Tag = "last" };
        });

        // Loading is only requested here; the old scene lives until the frame ends.
        Test.World.Scenes.Load("next");
        Assert.True(old.IsAlive());
        Test.Step();

        Assert.Equal((true, false), (kept.IsAlive(), old.IsAlive()));
        Assert.Equal("next", Test.World.Scenes.Active.Name);
        Assert.NotNull(seen);
        Assert.Throws<ConfigurationException>(() => Test.World.Scenes.Load("nowhere"));
    }
}
