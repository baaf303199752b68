/*
 * Draws whole scenes and checks the colours found at chosen world positions in the picture. Each
 * test builds its scene through Drawn, takes a shot and then probes that shot, so a change to the
 * scene shows only in a shot taken afterwards. Fixed colours are expected where they are known,
 * and ExpectAlike compares two parts of one picture where they should merely match.
 */
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

public sealed class ArtworkTests
{
    [Fact]
    public void MeshShapesShowTheirPictureUprightAndNothingOutsideTheirOutline()
    {
        using var drawn = new Drawn<MeshShapesScene>();
        (int Cell, float X, float Y, Color Color)[] probes =
        [
            (0, -0.5f, 0.9f, Coral),
            (0, 1.1f, -0.9f, Stage.Backdrop),
            (1, 0.3f, 0.9f, Gold),
            (1, -0.3f, -0.9f, Indigo),
            (1, 0.9f, 0.3f, Stage.Backdrop),
            (2, 0.8f, -0.8f, Teal),
            (2, 0.9f, -0.9f, Stage.Backdrop),
            (3, 0, 0.8f, Coral),
            (3, 0.5f, 0.7f, Color.White),
            (3, 0, 0, Stage.Backdrop),
            (4, 0.9f, 0.9f, Stage.Backdrop),
        ];

        var picture = drawn.Shoot();

        // Probes are offsets from their cell's position. Some come in pairs on either side of an
        // outline: in cell 2, Teal at (0.8, -0.8) and the backdrop at (0.9, -0.9) pin the edge
        // between them.
        Assert.All(probes, p => picture.Expect(p.Color, MeshShapesScene.Cell(p.Cell) + new Vector3(p.X, p.Y, 0)));
        picture.Expect(Coral, MeshShapesScene.Cell(4) + new Vector3(-0.5f, 0.6f, 0), tolerance: 0.1f);
    }

    [Fact]
    public void BezierMeshesFollowTheirPathsAndFadeWithTheirSprite()
    {
        using var drawn = new Drawn<MeshShapesScene>();
        var (ribbon, road, tube) = (drawn.Scene.Ribbon, drawn.Scene.Road, drawn.Scene.Tube);
        // The road alternates along its path, so these two close points fall on a white dash and
        // on the Indigo between dashes.
        var (dash, gap) = (road.GetWorldPointAt(0.11f), road.GetWorldPointAt(0.135f));

        var picture = drawn.Shoot();
        // Zero makes the road invisible. It is set after the first shot, so the same two points
        // can be compared before and after.
        road.LocalTransparency = 0;
        var faded = drawn.Shoot("faded");

        // The ribbon's colour depends on the place along its path, so it is asked for at each
        // point.
        Assert.All([0.2f, 0.4f, 0.6f, 0.8f], t => picture.Expect(ribbon.GetColorAt(t), ribbon.GetWorldPointAt(t), 0.04f));
        // The tube is held to a range of red and green, not to one exact colour.
        Assert.All([0.01f, 0.5f, 0.99f], t => Assert.True(picture.At(tube.GetWorldPointAt(t)) is { R: < 0.25f, G: > 0.3f }));
        picture.Expect(Color.White, dash, 0.15f);
        picture.Expect(Indigo, gap);
        picture.Expect(Stage.Backdrop, road.Transform.PointToWorld(new(0.95f, 0.8f, 0)));
        Assert.All([dash, gap], point => faded.Expect(Stage.Backdrop, point));
    }

    [Fact]
    public void BothKindsOfAlphaShowAlikeAndAClippedJpegLeavesOutItsPadding()
    {
        using var drawn = new Drawn<JpegScene>();
        (int Cell, float X, float Y, Color Color)[] probes =
        [
            (0, -0.85f, 0.85f, Coral),
            (0, 0.85f, -0.85f, Teal),
            (1, 0.5f, -0.5f, Teal),
            (1, -0.4f, 0.35f, Color.Lerp(Color.White, Coral, 0.5f)),
            (1, 0.85f, -0.85f, Stage.Backdrop),
            (3, -0.3f, -0.3f, Indigo),
            (3, -0.5f, -0.3f, Stage.Backdrop),
            (3, 0.85f, 0.85f, Gold),
            (3, 1.05f, 0.85f, Stage.Backdrop),
        ];

        var picture = drawn.Shoot();

        Assert.All(probes, probe => picture.Expect(probe.Color, JpegScene.Cell(probe.Cell) + new Vector3(probe.X, probe.Y, 0)));
        // Cell 2 has no probes of its own. It is checked through its likeness to cell 1, whose
        // colours the probes have just confirmed.
        ExpectAlike(picture, JpegScene.Cell(1), JpegScene.Cell(2), reach: 1.1f);
    }

    [Fact]
    public void FlatteningChangesNothingInThePicture()
    {
        using var drawn = new Drawn<FlattenedArtworkScene>();
        var (grouped, flattened) = (drawn.Scene.Grouped, drawn.Scene.Flattened);

        var picture = drawn.Shoot();

        // One stem, one leaf, eight petals and one heart make 11. The inactive sketch must not be
        // among them, and the rest must be direct children.
        Assert.Equal(11, flattened.Children.ToArray().Count(child => child.Object.Get<ImportedSprite>() is not null));
        picture.Expect(Gold, flattened.FindChild("Heart")!.Position);
        // The flowers stand 8 units apart, so squares reaching 3.8 to each side do not overlap.
        ExpectAlike(picture, grouped.Position, flattened.Position, reach: 3.8f);
    }

    /// <summary>Compares two squares of the picture, which must lie a whole number of pixels apart.</summary>
    static void ExpectAlike(Screenshot picture, Vector3 first, Vector3 second, float reach)
    {
        for (float y = -reach; y < reach; y += 0.0731f)
        {
            for (float x = -reach; x < reach; x += 0.0731f)
            {
                var offset = new Vector3(x + 0.001f, y, 0);
                // What the first square shows is the expected colour, so two empty squares would
                // pass. The callers therefore also probe for known colours.
                picture.Expect(picture.At(first + offset), second + offset);
            }
        }
    }
}
