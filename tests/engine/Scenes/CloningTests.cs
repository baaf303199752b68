/*
 * Shows what cloning copies, shares, remaps and resets, using a `Gadget` with nested settings, a
 * material, an action and run-time counters. Each test clones a source object and compares both
 * sides. Plain settings objects are duplicated, references into the cloned subtree point to the
 * twins, and references outside it stay as they are.
 */
namespace Kestrune.Engine.Tests;

public sealed class CloningTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void SettingsAreCopiedDeeplyAndReferencesIntoTheSubtreeAreRemapped()
    {
        var outside = new SceneObject("outside").Transform;
        var source = new SceneObject("gadget").Add<Gadget>();
        var inside = new SceneObject("inside", source.Transform).Transform;
        source.Look = new(Shader.Lit);
        // One target lies in the subtree and one outside, held in a list and a tuple inside a
        // nested object, so remapping has to reach through all of these.
        source.Slots = [new() { Targets = [inside, outside], Pair = (7, inside) }];

        var clone = source.Object.Clone().Get<Gadget>()!;

        var twin = clone.Transform.FindChild("inside")!;
        Assert.Equal("gadget(Clone)", clone.Name);
        Assert.NotSame(source.Slots[0], clone.Slots[0]);
        Assert.Equal([twin, outside], clone.Slots[0].Targets);
        Assert.Equal((7, twin), clone.Slots[0].Pair);
        // The material is shared, not copied.
        Assert.Same(source.Look, clone.Look);
    }

    [Fact]
    public void ACloneOfALoadedSourceStartsFreshAndIsCreatedWithItsSettingsInPlace()
    {
        var source = new SceneObject().Add<Gadget>();
        source.Slots = [new(), new()];
        source.Press();

        var clone = source.Object.Clone().Get<Gadget>()!;

        // The press count starts again at 0. One creation means that the source's own count was
        // not carried over, and 2 slots mean that settings are in place before `OnCreated` runs.
        Assert.Equal((0, 1, 2), (clone.Presses, clone.Creations, clone.SlotsAtCreation));
    }

    [Fact]
    public void BindingsFollowTheirComponentIntoTheClone()
    {
        var outside = new SceneObject().Add<Gadget>();
        var source = SceneObject.Template("gadget").Add<Gadget>();
        // The first two bindings aim at the source and must move to the clone, giving 1 + 10 = 11
        // presses there. The third aims at an outside object and keeps its target.
        source.Clicked = source.Press;
        source.Clicked += Binding.With(source.PressTimes, 10);
        source.Clicked += outside.Press;

        var clone = source.Object.Clone().Get<Gadget>()!;
        clone.Clicked!();

        Assert.Equal((11, 0, 1), (clone.Presses, source.Presses, outside.Presses));
        Assert.True(clone.IsRunning);
    }

    /// <summary>
    /// Under a parent at x = 10 with scale 2, the local position 1 lands at 10 + 2 * 1 = 12.
    /// Keeping the world pose leaves x at 1 and the scale at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 1)]
    public void ACloneKeepsItsLocalOrItsWorldPose(bool keepWorldPose, float expectedX)
    {
        var parent = new SceneObject { Transform = { LocalPosition = new(10, 0, 0), LocalScale = new(2) } }.Transform;
        var source = new SceneObject { Transform = { LocalPosition = new(1, 0, 0) }, IsActive = false };

        var clone = source.Clone(parent, keepWorldPose);

        Near.Equal(new Vector3(expectedX, 0, 0), clone.Transform.Position);
        Near.Equal(new Vector3(keepWorldPose ? 1 : 2), clone.Transform.WorldScale);
        Assert.False(clone.IsActive);
    }

    sealed class Slot
    {
        public List<Transform> Targets = [];
        public (int, Transform?) Pair;
    }

    sealed class Gadget : Component
    {
        public Slot[] Slots = [];
        public Material? Look;
        public Action? Clicked;
        /// <summary>
        /// The attribute marks state that a clone must not inherit; without it the count would be
        /// copied like the other public fields.
        /// </summary>
        [RunTime] public int Presses;

        public int Creations { get; private set; }

        public int SlotsAtCreation { get; private set; }

        public void Press() => Presses++;

        public void PressTimes(int times) => Presses += times;

        /// <summary>
        /// Records how many slots exist at this moment, which makes the order of copying and
        /// creation visible.
        /// </summary>
        protected override void OnCreated() => (Creations, SlotsAtCreation) = (Creations + 1, Slots.Length);
    }
}
