/*
 * Renders wet paint and compares pixels. The first test alters one material setting at a time on a
 * lone drop and looks for a difference from the unaltered drop; the second plays a level with many
 * paints and compares each dab with the board beside it.
 */
namespace Varnicle.Tests;

public class WetPaintTests
{
    [Fact]
    public void EveryPropertyAndEveryScrolledMapShowsInADrop()
    {
        using var world = new DrawnWorld(new(128, 128));
        new SceneObject().Add(new Camera { Background = Color.White })
            .Transform.SetLocalPose(new(0, 1.2f, -0.5f), Quaternion.Euler(62, 0, 0), Vector3.One);
        var drop = new SceneObject().Add(new MeshRenderer { Mesh = DropMesh.Build(0.35f, rings: 10, segments: 40) });
        var paint = Palette.Build()[(int)Paint.Blue].Material!;
        // The baseline goes through the same Draw with nothing changed, so a later difference
        // comes from the setting alone.
        var plain = Draw(_ => { });

        // The value 0.5 must differ from the paint's own, or the picture would stay the same and
        // the check would fail.
        Assert.All(["_Brightness", "_Metallic", "_Glossiness", "_ReflectionIntensity", "_Opacity"],
            name => AssertChanges(properties => properties.Set(name, 0.5f)));
        Assert.All(WetPaint.Maps, map => AssertChanges(properties => properties.SetTextureOffset(map, new(0.37f))));

        // Pixels are compared place by place; more than 50 of the 128 × 128 = 16384 must differ.
        void AssertChanges(Action<PropertyBlock> change) =>
            Assert.True(Draw(change).Zip(plain).Count(pair => pair.First != pair.Second) > 50);

        Color32[] Draw(Action<PropertyBlock> change)
        {
            // Every call starts from a fresh copy of the paint, so one change does not carry over
            // into the next picture.
            change((drop.Material = paint.Copy()).Properties);
            return world.Capture().Pixels.ToArray();
        }
    }

    [Fact]
    public void EveryPaintStandsOutOnTheTable()
    {
        var level = SampleLevel.With(Paint.Green, needed: 2, "C.R.Y.B", ".......", ".O.P.G.", "...K...", "...@...");
        using var game = PlayedGame.Drawn(levels: [level]);
        game.GoToTable();
        game.Wait(1.5f);

        var screenshot = game.Capture("game/paints");

        Assert.All(game.Level.Dabros.OfType<DabroPaint>(), dab =>
        {
            // The board is sampled a little to the side of each dab, so the dab is judged against
            // its own surroundings.
            var board = screenshot.At(dab.Transform.Position + new Vector3(0.5f, 0, -0.6f));
            var centre = game.Game.Camera!.WorldToScreen(dab.Renderer!.WorldBounds.Center).XY;
            // A square of 20 by 20 pixels around the dab's centre holds 400, so at least half of
            // them must stand out.
            var within = new Rect(centre - new Vector2(10), new(20));
            Assert.InRange(screenshot.Count(pixel => Screenshot.Difference(pixel, board) > 0.1f, within), 200, 400);
        });
    }
}
