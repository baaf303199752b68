/*
 * Builds one flower twice from the same code, so that any difference between the two halves of the
 * picture comes from flattening. Flower makes the nested groups with Node and hangs pictures on
 * them with Layer. The right-hand flower then gets an ImportedRoot, which must come last because
 * it works on the finished tree.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>The same flower twice: in its nested, turned and scaled groups on the left, and flattened on the right.</summary>
public sealed class FlattenedArtworkScene : TestScene
{
    const int Petals = 8;

    public override Int2 Size => new(640, 400);

    public Transform Grouped { get; private set; } = null!;

    public Transform Flattened { get; private set; } = null!;

    protected override void Build()
    {
        Hub(new PureCamera());
        Grouped = Flower("In groups", -4);
        Flattened = Flower("Flattened", 4).Object.Add(new ImportedRoot { DefaultMaterial = new(Shader.Sprite) }).Transform;
    }

    static Transform Flower(string caption, float x)
    {
        Caption(caption, new(x, -4.3f, 0), size: 0.42f);
        var root = Node(caption, null, new(x, 0, 0));
        // The tilt and scale here, with the head's turn and the hinges below, make each petal's
        // final pose a product of several groups.
        var plant = Node("Plant", root, new(-0.4f, -3.4f, 0), angle: -8, scale: new(1.2f));
        // The stem is 4 long and centred at y = 2, so it runs from 0 to 4 and ends just below the
        // head at 4.2.
        Layer(Node("Stem-z3", plant, new(0, 2, 0.3f), scale: new(0.16f, 4)), Teal, isRound: false);
        Layer(Node("Leaf-z2", plant, new(0.7f, 1.3f, 0.2f), angle: 35, scale: new(1.7f, 0.6f)), Teal);

        var head = Node("Head-xpivot-centre", plant, new(0, 4.2f, 0), angle: 20);
        for (int i = 0; i < Petals; i++)
        {
            // The hinges turn in steps of 360 / 8 = 45 degrees. A petal is moved out along its
            // hinge's own x axis, so all eight ring the head.
            var hinge = Node("Hinge", head, default, angle: 360f * i / Petals);
            Layer(Node("Petal-z1", hinge, new(1.1f, 0, 0.1f), scale: new(1.5f, 0.75f)), Coral);
        }

        Layer(Node("Heart", head, default, scale: new(1.2f)), Gold);
        // The sketch is inactive and 4 units wide. If flattening brought it in, it would show in
        // the picture and raise the count of sprites.
        Layer(Node("Sketch", head, new(0, 0, -0.1f), scale: new(4)), Indigo).IsActive = false;
        return root;
    }

    static Transform Node(string name, Transform? parent, Vector3 position, float angle = 0, Vector2? scale = null)
    {
        var node = new SceneObject(name, parent).Transform;
        // Scale leaves z at 1, so depths add up unchanged through scaled groups.
        node.SetLocalPose(position, Quaternion.Euler(0, 0, angle), (scale ?? Vector2.One).WithZ(1));
        return node;
    }

    /// <summary>One unit across. Its colour is in its picture, as an artist's is.</summary>
    static SceneObject Layer(Transform node, Color color, bool isRound = true)
    {
        // The square is a single pixel, stretched to its size by the node's scale.
        var picture = isRound ? Stage.Disc(color) : Picture(1, 1, (_, _) => (Color32)color);
        return node.Object.Add(new SpriteRenderer { Sprite = new(picture, pixelsPerUnit: picture.Width) }).Object;
    }
}
