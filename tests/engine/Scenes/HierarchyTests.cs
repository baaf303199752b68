/*
 * Covers the tree of transforms: search order, reparenting, and conversion between local and world
 * space. `Node` builds small trees by parent, and tests then change an ancestor or a parent and
 * read world values from a descendant.
 */
namespace Kestrune.Engine.Tests;

public sealed class HierarchyTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void SearchesGoDepthFirstInChildOrderAndAReparentedChildGoesLast()
    {
        var root = Node("root");
        var a = Node("a", root);
        var moved = Node("moved", a);
        Node("a1", a);
        var hidden = Node("hidden", root);
        Node("below", hidden);
        hidden.Object.IsActive = false;

        // "moved" was the first child of "a" and now follows "hidden", the last child of the root.
        moved.SetParent(root);

        Assert.Equal("root a a1 moved", Names(includeInactive: false));
        Assert.Equal("root a a1 hidden below moved", Names(includeInactive: true));
        // The root cannot go below its own descendant, as that would close a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(a));

        string Names(bool includeInactive) =>
            string.Join(' ', root.Object.GetAllInTree<Transform>(includeInactive).Select(t => t.Name));
    }

    [Fact]
    public void WorldValuesFollowAnAncestorThatMovesAfterTheyWereRead()
    {
        var root = Node("root");
        var leaf = Node("leaf", Node("middle", root));
        leaf.LocalPosition = Vector3.UnitZ;
        // Reading a world value first lets any cached one go stale when the root moves.
        Near.Equal(Vector3.Zero, leaf.PointFromWorld(Vector3.UnitZ));

        root.SetLocalPose(new(0, 5, 0), Quaternion.Euler(0, 90, 0), new(2));

        // Local (0, 0, 1) is doubled, turned onto X and raised by 5. The way back takes (4, 5, 0)
        // to z = 4 / 2 - 1 = 1.
        Near.Equal(new Vector3(2, 5, 0), leaf.Position);
        Near.Equal(Vector3.UnitX, leaf.Forward);
        Near.Equal(Vector3.UnitZ, leaf.PointFromWorld(new(4, 5, 0)));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPose()
    {
        var parent = Node("parent");
        // The scale is the same on all axes, so the child's pose can be expressed below the turned
        // parent without shear.
        parent.SetLocalPose(new(1, 2, 3), Quaternion.Euler(20, 30, 40), new(4));
        var child = Node("child");
        child.SetLocalPose(new(5, 0, 1), Quaternion.Euler(-10, 0, 70), new(1, 2, 3));

        child.SetParent(parent, keepWorldPose: true);

        Near.Equal(new Vector3(5, 0, 1), child.Position);
        Near.Equal(Quaternion.Euler(-10, 0, 70), child.Rotation);
        Near.Equal(new Vector3(1, 2, 3), child.WorldScale);
    }

    [Fact]
    public void ZeroScaleMakesNoNaN()
    {
        var flat = Node("flat");
        flat.LocalScale = new(2, 0, 2);

        // The axis with scale 0 gives 0 instead of dividing 3 by 0; the others halve as usual.
        Assert.Equal(new Vector3(1, 0, 2), flat.PointFromWorld(new(2, 3, 4)));
    }

    static Transform Node(string name, Transform? parent = null) => new SceneObject(name, parent).Transform;
}
