/*
 * Covers what Toolkit does with living scene objects: naming, cloning, destroying, copying,
 * searching references, and testing animators and the pointer. Each test case gets a world of its
 * own from WorldTests, and Test.Step advances it by frames. Several tests compare the state right
 * after a call with the state one step later, because destruction and input take effect in stages.
 * Log lines serve as the record of what ran and in which order.
 */
using Kestrune.Common;
using static Kestrune.Common.LoadableComponent;

namespace Kestrune.Framework.Tests;

public sealed class ObjectTests : WorldTests
{
    /// <summary>
    /// Outer spaces and the last bracket such as "(Clone)" are dropped. Without a given index an
    /// existing number counts up, from 3 to 4, and brackets without a number start at 1. A given
    /// index replaces the number.
    /// </summary>
    [Theory]
    [InlineData("Foo", null, "Foo (1)")]
    [InlineData(" Foo (3)(Clone)", "", "Foo (4)")]
    [InlineData("Foo (3)(x)", "7", "Foo (7)")]
    [InlineData("Foo (x)", null, "Foo (1)")]
    [InlineData("Foo ()", null, "Foo (1)")]
    [InlineData("Bar(5", null, "Bar (1)")]
    [InlineData("", "7", "")]
    public void NamesAreIndexed(string name, string? index, string expected) =>
        Assert.Equal(expected, Toolkit.GetIndexedName(name, index));

    /// <summary>
    /// A plain clone of an inactive template gets only as far as LoadAndStart. The loading variant
    /// brings it to Ready without switching it on.
    /// </summary>
    [Theory]
    [InlineData(false, false, LoadingStates.LoadAndStart)]
    [InlineData(false, true, LoadingStates.Ready)]
    [InlineData(true, true, LoadingStates.Ready)]
    public void ACloneIsWokenButKeepsItsTemplatesActivity(bool isActive, bool loads, LoadingStates expected)
    {
        var template = SceneObject.Template("Tile").Add<Probe>();
        template.Object.IsActive = isActive;
        var parent = new SceneObject().Transform;

        // The clone is named "Tile (1)" because the copy's name is indexed, and it no longer
        // counts as a template.
        var clone = loads ? Toolkit.InstantiateAndLoad(template, parent) : Toolkit.Instantiate(template, parent);

        Assert.Equal(("Tile (1)", parent), (clone.Name, clone.Transform.Parent));
        Assert.Equal((isActive, expected), (clone.Object.IsActive, clone.LoadingState));
        Assert.Equal((true, false), (Toolkit.IsTemplate(template), Toolkit.IsTemplate(clone)));
    }

    [Fact]
    public void WhatAlreadyLiesBelowTheParentIsNotCloned()
    {
        var parent = Probe.On("parent");
        var (inside, outside) = (Probe.On("inside", parent, isActive: false), Probe.On("outside"));

        // The object is already below the parent, so it is returned itself, yet still loaded
        // although inactive.
        Assert.Same(inside, Toolkit.InstantiateIfNotInHiearachyAndLoad(inside, parent.Transform));
        Assert.Equal((false, LoadingStates.Ready), (inside.Object.IsActive, inside.LoadingState));
        // Without a parent there is nothing to clone into, so the object itself comes back.
        Assert.Same(outside, Toolkit.InstantiateIfNotInHiearachy(outside, null));

        var clone = Toolkit.InstantiateIfNotInHiearachy(outside, parent.Transform, isKeepingName: true);
        Assert.Equal("$ROOT$/parent/outside", clone.HierarchyPath);
        Assert.NotSame(outside, clone);
    }

    [Fact]
    public void DestroyRunsEveryHookOnceWhileTheHierarchyIsIntact()
    {
        var top = Probe.On("top");
        var target = Probe.On("target", top);
        var neverAwake = Probe.On("leaf", target, isActive: false);
        // The hook logs its own path, which proves that the leaf still hangs below its ancestors
        // while it is being destroyed.
        neverAwake.WhileDestroying = () => Log.Info(neverAwake.HierarchyPath);

        Assert.Equal(["target destroying", "leaf destroying", "$ROOT$/top/target/leaf"], LinesOf(() => Toolkit.Destroy(target)));
        // The target is detached and switched off at once. A second call then runs no hook again,
        // and the objects count as null after the next step.
        Assert.Equal((0, false), (top.Transform.Children.Length, target.Object.IsActive));
        Assert.Empty(LinesOf(() => Toolkit.Destroy(target)));

        Test.Step();
        Assert.True(Toolkit.IsNullOrEmpty(neverAwake));
    }

    [Fact]
    public void ChildrenAndSingleComponentsGoAtOnceAndLeaveTheObject()
    {
        var top = Probe.On("top");
        var owner = top.Object;
        Probe.On("b", Probe.On("a", top));

        Assert.Equal(["a destroying", "b destroying"], LinesOf(() => Toolkit.DestroyChildren(owner)));
        Assert.Equal(["top destroying"], LinesOf(() => Toolkit.DestroyComponent<Probe>(owner)));
        Assert.Equal((0, null), (owner.Transform.Children.Length, owner.Get<Probe>()));

        // The step gives a delayed destruction its chance, so the check proves that the object
        // itself was never marked.
        Test.Step();
        Assert.True(owner.IsAlive());
    }

    [Fact]
    public void TracesDescribeObjectsWithTheirAncestors()
    {
        var source = new SceneObject("Foo", new SceneObject("top").Transform);
        var mesh = new Mesh { Name = "Quad" };
        // The switch is static, and the assertion compares the whole log, so any further line
        // written in this test would fail it.
        Toolkit.xLogCreationsAndDestroys = true;

        var clone = Toolkit.Instantiate(source, source.Transform.Parent);
        Toolkit.Destroy(clone);
        Toolkit.DestroyObject(mesh);

        // The clone's number comes from its indexed name, and its Id can still be read after it
        // was destroyed.
        string described = $"top/Foo (1) ({clone.Id})";
        Assert.Equal(
            [$"Created:{described} source:top/Foo ({source.Id})", $"Destroys:{described}", $"Destroys:Quad ({mesh.Id})"],
            Test.LogLines);
    }

    [Fact]
    public void ACopyTakesPrivateFieldsAndSurvivesARefusingSetter()
    {
        var source = new SceneObject().Add<Holder>();
        // The source refers to itself, so the test also shows that the reference is copied as it
        // is and not redirected to the copy.
        source.Hide(source);

        // The call names the base type, but the copy has the source's run-time type. The setter of
        // Refusing throws during the copy, which must not stop it.
        var copy = Toolkit.GetCopyOf<Component>(source, new SceneObject());

        Assert.Same(source, Assert.IsType<Holder>(copy).Hidden);
    }

    [Fact]
    public void CopyingATransformTakesItsPoseAndLeavesTheHierarchyAlone()
    {
        var source = Probe.On("source", Probe.On("top")).Transform;
        source.LocalPosition = new(1, 2, 3);

        var copy = Toolkit.GetCopyOf(source, new SceneObject());

        // The source lies below "top", but the copy's owner keeps having no parent.
        Assert.Equal((new Vector3(1, 2, 3), null), (copy!.Position, copy.Parent));
    }

    [Fact]
    public void TheReferenceSearchFollowsArraysAndEndsOnCycles()
    {
        var wanted = new SceneObject("wanted").Add<Camera>();
        Holder[] holders = [.. "abcd".Select(name => new SceneObject($"{name}").Add<Holder>())];
        (holders[0].Others, holders[1].Others) = ([holders[1]], [holders[0]]);
        // c reaches the wanted camera only through d, the last entry, past a null. a and b refer
        // to each other alone, so they test that the search ends and are not reported.
        holders[2].Others = [holders[0], null, holders[3]];
        holders[3].Hide(wanted);
        List<SceneObject> results = [];

        Toolkit.FindObjectsReferencing(results, wanted);

        Assert.Equal(["c", "d"], results.Select(owner => owner.Name));
        Assert.Equal("Ref: Component Holder from Object $ROOT$/c references source component Camera", Test.LogLines.First());
    }

    /// <summary>
    /// Normalised time is elapsed time over clip length. The first row is at 3.6 / 2 = 1.8, below
    /// the length of 2, so it counts as playing; the second is at 0.4 / 0.5 = 0.8, above 0.5. A
    /// looping clip keeps playing, but only for the state asked for.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 3.6f, "", true)]
    [InlineData(0.5f, false, 0.4f, "", false)]
    [InlineData(0.5f, true, 3f, "Run", true)]
    [InlineData(0.5f, true, 0.1f, "Walk", false)]
    public void AnAnimatorPlaysUntilItsNormalisedTimePassesItsLength(
        float length, bool loops, float time, string name, bool expected)
    {
        var clip = new AnimationClip { Length = length, IsLooping = loops };
        var animator = new SceneObject().Add(new Animator { Controller = new(new AnimatorState("Run", clip)) });

        // The cast drops a part of a frame, so the time reached can be slightly short.
        Test.Step((int)(time / Test.FrameTime));

        Assert.Equal(expected, Toolkit.IsAnimatorPlaying(animator, name));
    }

    [Fact]
    public void ThePointerTestsSeeTheMouseAndNewFingers()
    {
        var cover = CoverLeftHalfWithUi();
        Test.Input.MovePointer(new(100, 100));
        Test.Step();
        Assert.Equal((true, cover), (Toolkit.IsPointerOverUIObject(), Toolkit.GetPointerOverUIObject()));

        Test.Input.ReportTouch(0, TouchPhase.Began, new(500, 100));
        // This finger lands where the mouse just hit the cover. One such finger is enough for the
        // first test, while the second names no object.
        Test.Input.ReportTouch(1, TouchPhase.Began, new(100, 100));
        Test.Step();
        Assert.Equal((true, null), (Toolkit.IsPointerOverUIObject(), Toolkit.GetPointerOverUIObject()));

        // One frame later the fingers are no longer new, so they stop counting.
        Test.Step();
        Assert.False(Toolkit.IsPointerOverUIObject());
    }

    /// <summary>
    /// Offers each kind of member that copying and reference search must cope with: a public array,
    /// a property with a private setter and a setter that throws.
    /// </summary>
    sealed class Holder : LoadableComponent
    {
        public Holder?[] Others = [];

        public Component? Hidden { get; private set; }

        public int Refusing
        {
            get => 0;
            set => throw new InvalidOperationException();
        }

        public void Hide(Component component) => Hidden = component;
    }
}
