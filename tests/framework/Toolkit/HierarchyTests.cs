/*
 * Checks Toolkit's searches and moves in a scene tree against one small hierarchy. The constructor
 * builds it afresh for each test case, with A as the only inactive child of root. Node finds or
 * creates nodes by path, and PathsOf turns results back into paths relative to root, so
 * expectations are plain strings. Expected lists depend on the order in which the constructor
 * creates the children.
 */
using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class HierarchyTests : WorldTests
{
    readonly Transform root;

    public HierarchyTests()
    {
        root = new SceneObject("root").Transform;
        foreach (string path in (string[])["A/B", " Layer 1 /C", "C", "Row1/Cell", "Row1/Cell2", "Row2/Cell"]) Node(path);
        Node("A").Object.IsActive = false;
    }

    /// <summary>
    /// Outer spaces of a name don't count but case does. A star allows a longer name: "Lay*" finds
    /// " Layer 1 " and plain "Lay" does not. ".." climbs, though not above the start, and "/C"
    /// finds the C below " Layer 1 " although root has a C of its own.
    /// </summary>
    [Theory]
    [InlineData("A/B", "$ROOT$/root/A/B")]
    [InlineData(" A / B ", "$ROOT$/root/A/B")]
    [InlineData("A/", "$ROOT$/root/A")]
    [InlineData("A/../C", "$ROOT$/root/C")]
    [InlineData("A/B/..", "$ROOT$/root/A")]
    [InlineData("Lay*", "$ROOT$/root/ Layer 1 ")]
    [InlineData("/C", "$ROOT$/root/ Layer 1 /C")]
    [InlineData("/Cell2*", "$ROOT$/root/Row1/Cell2")]
    [InlineData("", "$ROOT$/root")]
    [InlineData("A//B", "null")]
    [InlineData("/A/B", "null")]
    [InlineData("Lay", "null")]
    [InlineData("a", "null")]
    [InlineData("../root", "null")]
    public void APathLeadsToItsFirstMatch(string path, string expected) =>
        Assert.Equal(expected, Toolkit.GetHierarchy(Toolkit.FindChild(root, path, includeInactives: false, isPathPrefix: true)));

    /// <summary>
    /// With isPathPrefix, "Row" also stands for Row1; without it, "Row1/Cell" leaves Cell2 out.
    /// </summary>
    [Theory]
    [InlineData("Row*/Cell", false, "Row1/Cell Row1/Cell2 Row2/Cell")]
    [InlineData("Row/Cell2", true, "Row1/Cell2")]
    [InlineData("Row1/Cell", false, "Row1/Cell")]
    [InlineData("A/B", false, "A/B")]
    [InlineData("/C", false, "")]
    [InlineData("A/../C", false, "")]
    public void AllMatchesOfAPathAreCollected(string path, bool isPathPrefix, string expected) =>
        Assert.Equal(expected, PathsOf(Toolkit.FindChildren<Transform>(root, path, includeInactives: false, null, isPathPrefix)));

    /// <summary>
    /// Filters are parts of names, matched without case. Row2 fits both "OW2" and "row" but appears
    /// once, and results keep the order of the children, not of the filters. The empty part after
    /// the semicolon in "x;" lets every active child through.
    /// </summary>
    [Theory]
    [InlineData("OW2; row, c", false, "C Row1 Row2")]
    [InlineData("a", true, "A  Layer 1 ")]
    [InlineData("x;", false, " Layer 1  C Row1 Row2")]
    [InlineData("", true, "")]
    public void FiltersKeepEachChildOnce(string filters, bool includeInactives, string expected) =>
        Assert.Equal(expected, PathsOf(Toolkit.FilterDirectChildren<Transform>(root, filters, includeInactives)));

    [Fact]
    public void TheSingleChildMustBeTheOnlyOneThatCounts()
    {
        Node("A").Object.Add<Camera>();
        var shown = Node("C").Object.Add<Camera>();

        // A is inactive, so its camera is passed over until inactives are included; then two count
        // and the call throws.
        Assert.Same(shown, Toolkit.GetDirectChild<Camera>(root));
        var error = Assert.Throws<ConfigurationException>(() => Toolkit.GetDirectChild<Camera>(root, includeInactives: true));
        Assert.Equal("GetChild only works when only one instance in children!", error.Message);
    }

    [Fact]
    public void AncestryIsStrict()
    {
        var (leaf, camera) = (Node("A/B"), root.Object.Add<Camera>());

        Assert.Equal([true, false, false], new[] { root, leaf, Node("C") }.Select(other => Toolkit.IsAnyParent(leaf, other)));
        Assert.Same(camera, Toolkit.GetAnyParent<Camera>(leaf));
        Assert.Same(camera, Toolkit.GetHereOrAnyParent<Camera>(root));
        Assert.Same(camera, Toolkit.GetRootParent<Camera>(leaf));
        Assert.Same(camera, Toolkit.GetRootComponent<Camera>());
        // The search starts above the given node, so root's own camera is not found.
        Assert.Null(Toolkit.GetAnyParent<Camera>(root));
        Assert.Null(Toolkit.GetDirectParent<Camera>(leaf));
        Assert.Null(Toolkit.GetPathOfChild(Node("C"), leaf));
    }

    [Fact]
    public void MovingKeepsTheWorldPoseButTakesTheWorldScaleAsLocal()
    {
        var (moved, target) = (Node("A/B"), Node("C"));
        Node("A").SetLocalPose(new(1, 2, 3), Quaternion.Euler(new(0, 90, 0)), new(2));
        target.SetLocalPose(new(5, 0, 0), Quaternion.Euler(new(30, 0, 0)), new(3));

        Toolkit.MoveToChildOf(moved.Object, target, isKeepingWorldPos: true);

        Assert.Same(target, moved.Parent);
        Near.Equal(new(1, 2, 3), moved.Position);
        Near.Equal(Node("A").Rotation, moved.Rotation);
        // B had world scale 2 from A. That becomes its local scale, so below C's 3 it ends at 6 in
        // the world.
        Near.Equal(new(2), moved.LocalScale);
    }

    [Fact]
    public void NothingIsMovedBelowItself()
    {
        var target = Node("A/B");

        Toolkit.MoveToChildOf(root.Object, target);
        // A holds the target, so it stays while its siblings move.
        Toolkit.MoveChildrenToChildOf(root.Object, target);

        Assert.Equal("A", PathsOf(root.Children.ToArray()));
        Assert.Equal([" Layer 1 ", "C", "Row1", "Row2"], target.Children.ToArray().Select(child => child.Name));
    }

    [Fact]
    public void AComponentIsAddedOnceToEveryObjectOfATree()
    {
        var existing = Node("A").Object.Add<RectSurface>();

        Assert.Same(existing, Toolkit.AddOneComponent<RectSurface>(Node("A"), isRecursiveOnChildren: true));
        Assert.Equal("A A/B", PathsOf(root.Object.GetAllInTree<RectSurface>(includeInactive: true).Select(s => s.Transform)));
    }

    [Fact]
    public void AnObjectThatStillExistsIsResetInsteadOfCreated()
    {
        var first = Toolkit.CreateObjectAndReset<RectSurface>(null, "First", root);
        first.Transform.LocalPosition = Vector3.One;

        // As first still exists, the new name and parent are ignored and only its pose is reset.
        Assert.Same(first, Toolkit.CreateObjectAndReset(first, "Second", Node("C")));
        Assert.Equal(("$ROOT$/root/First", Vector3.Zero), (first.HierarchyPath, first.Transform.LocalPosition));
    }

    /// <summary>
    /// Creates each missing part on the way, so a misspelt path yields a new node instead of a
    /// failure.
    /// </summary>
    Transform Node(string path) =>
        path.Split('/').Aggregate(root, (parent, name) => parent.FindChild(name) ?? new SceneObject(name, parent).Transform);

    string PathsOf(IEnumerable<Transform> nodes) => string.Join(' ', nodes.Select(node => Toolkit.GetPathOfChild(root, node)));
}
