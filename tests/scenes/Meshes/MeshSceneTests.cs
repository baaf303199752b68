/*
 * Renders the mesh scenes and checks the colours at chosen world points, so a wrong shape shows up
 * as a wrong colour. Scenes with physics are first stepped for a fixed time or until they come to
 * rest. Each test makes its own Drawn and disposes of it at its end, so no state passes from one
 * to the next.
 */
using static Kestrune.Scenes.MeshStage;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

public sealed class MeshSceneTests
{
    /// <summary>
    /// In steps of the scene.
    /// </summary>
    const int Second = 60;

    [Fact]
    public void TheOperatorShowsEachResultInPlaceOfItsOperands()
    {
        using var drawn = new Drawn<BooleansScene>();
        // A point on the cube's front that the ball doesn't reach, one on the ball outside the
        // cube, and the ball's centre, which is covered by the result in all three cases.
        Vector3 cubeOnly = new(-0.8f, 0.2f, -1), ballOnly = new(1.5f, 2.1f, -0.5f), both = new(0.7f, 1.7f, -0.7f);
        (string, bool, bool)[] results = [("union", true, true), ("intersection", false, false), ("difference", true, false)];
        foreach (var (name, hasCube, hasBall) in results)
        {
            // The operation changed by the last click takes frames to show, so the picture waits
            // for two.
            drawn.Step(2);
            var picture = drawn.Shoot(name);
            Assert.Equal((hasCube, hasBall), (picture.At(cubeOnly).IsShadeOf(Coral), picture.At(ballOnly).IsShadeOf(Coral)));
            picture.ExpectShade(Coral, both);
            Assert.Equal(0, picture.Count(pixel => pixel.IsShadeOf(Teal)));
            // The switcher ignores where a click lands, so a corner of the screen will do.
            drawn.Click(Vector2.One);
        }
    }

    [Fact]
    public void TheShapesStandInARowAndTheChainBendsAndBoresItsPlate()
    {
        using var drawn = new Drawn<ShapesScene>();

        var picture = drawn.Shoot();

        Color[] row = [Coral, Gold, Teal, Indigo, Coral, Gold];
        // The six shapes stand 2 apart, from x = -5 to 5.
        foreach (var (i, color) in row.Index()) picture.ExpectShade(color, new(2 * i - 5, 0.3f, -2.6f));
        Assert.False(picture.At(new Vector3(3, 0.3f, -2)).IsShadeOf(Coral), "The torus has no hole.");

        // Only a bent plate's lower corners come this far forward.
        Assert.Equal([false, true, true], IsPlateAt(new(1.3f, 0.1f, 2.2f)));
        // At the middle of each plate, from left to right: the last one shows no teal, as it is
        // bored through there.
        Assert.Equal([true, true, false], IsPlateAt(new(0, 1.7f, 3)));

        bool[] IsPlateAt(Vector3 point) =>
            [.. new[] { -4, 0, 4 }.Select(x => picture.At(point + Vector3.UnitX * x).IsShadeOf(Teal))];
    }

    /// <summary>
    /// The numbers bound the count of pieces. 32 is 2 to the power of 5, the scene's
    /// DestroyCascades, and a single slice gives exactly two.
    /// </summary>
    [Theory]
    [InlineData("shattered", 20, 32)]
    [InlineData("sliced", 2, 2)]
    public void ThePiecesOfAClickOrAStrokeShowTheirInsidesAndComeToRestOnTheFloor(string how, int fewest, int most)
    {
        using var drawn = new Drawn<FractureScene>();
        var whole = drawn.Shoot();
        whole.ExpectShade(Teal, FractureScene.Middle);
        // Gold is the inner material, so it may not be seen before the block is broken.
        Assert.Equal(0, whole.Count(pixel => pixel.IsShadeOf(Gold)));

        var middle = Camera.Main!.WorldToScreen(FractureScene.Middle).XY;
        if (how == "shattered") drawn.Click(middle);
        else drawn.Drag(middle + new Vector2(-120, -30), middle + new Vector2(70, 90), button: MouseButton.Right);
        drawn.Step(Second / 3);
        drawn.Shoot(how);

        // Collected once, so that the checks below follow the same pieces to the end.
        List<RigidBody> pieces = [];
        foreach (var piece in drawn.World.Running<RigidBody>()) pieces.Add(piece);
        Assert.InRange(pieces.Count, fewest, most);
        drawn.StepUntil("the pieces rest", () => pieces.TrueForAll(piece => piece.Velocity.Length() < 0.05f), 20 * Second);

        var fallen = drawn.Shoot(how + "-fallen");

        // Rounding decides how the pile falls: a few pieces lie on others, and one under them may be pressed in a little.
        Assert.InRange(pieces.Min(LowestPointOf), -0.15f, 0.03f);
        // At least half of the pieces must touch the floor: 10 of 20, for example.
        Assert.InRange(pieces.Count(piece => LowestPointOf(piece) < 0.03f), pieces.Count / 2, pieces.Count);
        Assert.True(fallen.Count(pixel => pixel.IsShadeOf(Gold)) > 300);

        // Takes the vertices to world space, as a tumbled piece's lowest point depends on how it
        // lies.
        static float LowestPointOf(RigidBody piece) =>
            piece.Object.Get<MeshRenderer>()!.Mesh!.Vertices.ToArray().Min(vertex => piece.Transform.PointToWorld(vertex).Y);
    }

    [Fact]
    public void EachFaceOfARollHasItsColourAndThePictureCutsTheLastOne()
    {
        using var drawn = new Drawn<SpiralScene>();

        var picture = drawn.Shoot();

        var box = drawn.Scene.Plain.Mesh!.WorldBounds;
        picture.ExpectShade(Coral, box.Center + new Vector3(0.8f, 0.3f, 0.5f));
        picture.ExpectShade(Gold, drawn.Scene.Plain.Transform.Position + new Vector3(-0.2f, 0.02f, -0.7f));
        // Counts the pixels of each face's colour. The limits are wide and relative to the coral
        // area, so they hold without an exact size in pixels.
        int[] areas = [.. new[] { Coral, Teal, Indigo }.Select(color => picture.Count(pixel => pixel.IsShadeOf(color)))];
        Assert.InRange(areas[1], areas[0] / 3, areas[0] * 2);
        Assert.InRange(areas[2], areas[0] / 5, areas[0]);
    }

    [Fact]
    public void AColliderAndTheOneTracedFromItsMeshHoldTheirBallsAlike()
    {
        using var drawn = new Drawn<OutlineScene>();

        drawn.Step(5 * Second);
        var picture = drawn.Shoot();

        // A ball resting in a right-angled corner that points down touches both sides at its
        // radius, so its centre is the radius times the root of 2 above the corner: 1.41 for a
        // radius of 1.
        float aboveCorner = OutlineScene.BallRadius * MathF.Sqrt(2);
        // The same points are checked on both sides, shifted by Apart, so the traced collider has
        // to hold its balls just where the other one does.
        foreach (var (x, color) in new[] { (-OutlineScene.Apart, Teal), (OutlineScene.Apart, Indigo) })
        {
            picture.Expect(color, new Vector3(x + 1.5f, -2, 0));
            picture.Expect(Stage.Backdrop, new Vector3(x, -0.5f, 0));
            picture.Expect(Stage.Backdrop, new Vector3(x, 1.8f, 0));
            picture.Expect(Gold, new Vector3(x, 0.5f + aboveCorner, 0));
            picture.Expect(Gold, new Vector3(x, -2 + aboveCorner, 0));
        }
        picture.Expect(Color.White, new Vector3(OutlineScene.Apart, -2.5f, 0));
    }

    [Fact]
    public void TheBallRollsDownTheRampToTheWallAndTheCratesStack()
    {
        using var drawn = new Drawn<BlocksScene>();
        drawn.Shoot("start").ExpectShade(Coral, new(-5, 4, 0));

        drawn.Step(4 * Second);
        var picture = drawn.Shoot();

        // The ball has stopped against the wall, and the top crate lies one unit above the height
        // of 1.5 at which a body rests on the ground.
        Near.Equal(new Vector3(0.5f, 1.5f, 0), drawn.Scene.Ball.Transform.Position, 0.1f);
        Near.Equal(new Vector3(4, 2.5f, 0), drawn.Scene.TopCrate.Transform.Position, 0.1f);
        picture.ExpectShade(Coral, new(0.3f, 1.5f, 0));
        picture.ExpectShade(Gold, new(4, 2.5f, -0.5f));
        picture.ExpectShade(Indigo, new(-5, 1.5f, -1));
        // This point is in the corner that the wedge lacks, so indigo here would mean that the
        // corner was never pulled down.
        Assert.False(picture.At(new Vector3(-2.3f, 2.8f, 0)).IsShadeOf(Indigo), "The ramp is still a box.");
    }
}
