/*
 * Checks how layer names of imported artwork turn into commands, and how nested layers are
 * flattened under an ImportedRoot. The first two tests call the name and number parsing directly.
 * The last two build a small tree of SceneObjects, let Step or CreateImportedSprites flatten it,
 * and then read back parents, poses and components.
 */
using System.Globalization;

namespace Kestrune.Visuals.Tests;

public sealed class ImportedArtworkTests : SpriteFixture
{
    /// <summary>
    /// A repeated command keeps its first place but takes its last data: A-z1-f2-z3 gives z=3
    /// before f=2, and a bare later z clears the earlier 1. After x comes a longer command name, as
    /// in xpivot12; an x without one yields no command, yet is still cut from the plain name. A
    /// name that starts with the dash stays whole.
    /// </summary>
    [Theory]
    [InlineData("Tree-z5", "Tree", "z=5")]
    [InlineData("Tree-z-2.5-f", "Tree", "z=-2.5 f")]
    [InlineData("Arm-xpivot12", "Arm", "pivot=12")]
    [InlineData("Left-arm-xpivot-left-z1", "Left-arm", "pivot=left z=1")]
    [InlineData("A-z1-f2-z3", "A", "z=3 f=2")]
    [InlineData("A-z1-xglow-z-", "A", "z glow")]
    [InlineData("A-x7--b--c", "A", "b=-c")]
    [InlineData("A-x", "A", "")]
    [InlineData("-z5", "-z5", "")]
    public void ANameIsReadOnceAsAPlainNameAndCommands(string name, string simpleName, string expected)
    {
        var layer = new SceneObject(name) { IsActive = false };

        var commands = ImportedCommands.ProcessCommands(layer)!;
        // Renaming after the first call shows that the result is kept on the object: a second
        // parse would give Other and z=9.
        layer.Name = "Other-z9";
        layer.IsActive = true;

        Assert.Same(commands, ImportedCommands.ProcessCommands(layer));
        Assert.Equal(simpleName, commands.SimpleName);
        Assert.Equal(expected, string.Join(' ', commands.Commands.Select(c => c.Data is null ? c.Type : $"{c.Type}={c.Data}")));
    }

    /// <summary>
    /// Text that isn't a whole number gives 0 as an integer, so -2.5 is not cut to -2.
    /// </summary>
    [Theory]
    [InlineData("-2.5", -2.5f, 0)]
    [InlineData("12", 12, 12)]
    [InlineData("2,5", 0, 0)]
    [InlineData("NaN", 0, 0)]
    [InlineData(null, 0, 0)]
    public void NumbersReadTheSameInEveryCulture(string? data, float asFloat, float asInt)
    {
        var (before, command) = (CultureInfo.CurrentCulture, new ImportedCommand { Data = data });
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var read = (command.FloatData, command.IntData);
        // Restored before the assertion, so a mismatch can't leave the comma culture to later
        // tests on this thread.
        CultureInfo.CurrentCulture = before;

        Assert.Equal((asFloat, asInt), read);
    }

    [Fact]
    public void ActiveLayersComeUpToTheRootInPlaceAndTheirGroupsAreHidden()
    {
        var root = new SceneObject("Art").Add(new ImportedRoot { DefaultMaterial = new(Shader.Sprite) });
        var body = new SceneObject("Body", root.Transform).Transform;
        var arm = new SceneObject("Arm-xpivot3", body).Transform;
        var (hand, glove, leaf) = (Layer("Hand-z2", arm), Layer("Glove-z1", arm), Layer("Leaf-f", body));
        // The hand's world place must survive the move: its local x of 1 is doubled, turned onto
        // the y axis and shifted by 1, which gives (1, 2, 0).
        body.SetLocalPose(new(1, 0, 0), Quaternion.Euler(0, 0, 90), new(2));
        hand.Transform.LocalPosition = new(1, 0, 0);
        glove.IsActive = false;

        Step();

        Assert.Equal(["_junk", "Hand-z2", "Leaf-f"], ChildNames(root.Transform));
        Assert.Equal(["Arm-xpivot3", "Body"], ChildNames(body.Parent!));
        Assert.False(body.Object.IsActiveInHierarchy);
        Near.Equal(new Vector3(1, 2, 0), hand.Transform.Position);
        Assert.Same(root.DefaultMaterial, hand.Get<SpriteRenderer>()!.Material);

        var (handSprite, leafSprite) = (hand.Get<ImportedSprite>()!, leaf.Get<ImportedSprite>()!);
        Assert.Equal(("Hand", 2), (handSprite.SimpleName, handSprite.Commands!.GetCommand("z")!.IntData));
        // Leaf-f keeps its full name and has no commands, though -f is read as a command in
        // Tree-z-2.5-f.
        Assert.Equal(("Leaf-f", null), (leafSprite.SimpleName, leafSprite.Commands));
        // The inactive glove stays under its arm without a sprite, but its name has still been
        // parsed.
        Assert.Equal((arm, null), (glove.Transform.Parent, glove.Get<ImportedSprite>()));
        Assert.True(glove.Get<ImportedCommands>()!.IsCommand("z"));
    }

    [Fact]
    public void FlatteningRunsAgainOnlyAfterARebuild()
    {
        var root = new SceneObject("Art").Add<ImportedRoot>();
        var first = Layer("First", root.Transform);
        Step();
        Layer("Late", new SceneObject("Group", root.Transform).Transform);
        root.DefaultMaterial = new(Shader.Sprite);

        // Late stays inside Group here, because the first Step already flattened this root.
        root.CreateImportedSprites();
        Assert.Equal(["First", "_junk", "Group"], ChildNames(root.Transform));

        root.RebuildSprites();
        root.CreateImportedSprites();
        Assert.Equal(["First", "_junk", "Late"], ChildNames(root.Transform));
        // Single proves that the rebuild reuses the sprite component of First and gives it the new
        // material, with no second one added.
        Assert.Same(root.DefaultMaterial, Assert.Single(first.GetAll<ImportedSprite>()).Material);
    }

    static SceneObject Layer(string name, Transform parent) => new SceneObject(name, parent).Add<SpriteRenderer>().Object;

    static IEnumerable<string> ChildNames(Transform parent) => parent.Children.ToArray().Select(child => child.Name);
}
