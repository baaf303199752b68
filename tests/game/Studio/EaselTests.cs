/*
 * Checks the board once a layer's paint is mixed: the brush's timing and resting place, the reveal
 * of the paint over the sketch, and the release of textures after a level. AutoPlayer does the
 * mixing where play is needed, while the reveal test sets the layer's state by hand and steps
 * through it in still pictures. Those pictures are compared by Changes, which counts plainly
 * differing pixels in a middle band of the screen.
 */
using System.Runtime.CompilerServices;
using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Tests;

public class EaselTests
{
    [Fact]
    public void TheBrushNeverKeepsTheLevelWaitingAndIsPutDownBelowThePicture()
    {
        using var game = PlayedGame.AtLevel(1);
        // MixTarget stops with Next unclicked, so the mixing has to be ended separately before the
        // brush can start.
        new AutoPlayer(game).MixTarget();
        game.EndMixing();

        // A phase that no clip writes costs three seconds.
        game.Rig.StepUntil("the brush paints", () => game.Stage == Stage.BoardPainting, game.Frames(2.9f));
        game.StepUntil(Stage.BoardPaintingReady);
        game.Step(2);
        Assert.Equal(DabroBrush.AnimatorPhase_PaintingReady, game.Level.Brush!.AnimatorPhase);

        // The brush gets a second to settle before its place is measured.
        game.Wait(1);
        var camera = game.Game.Camera!;
        var picture = game.Level.Board!.Layers!.Base!;
        // The lower edge of the picture as a share of the screen's height, counted from the
        // bottom.
        float bottom = camera.WorldToViewport(picture.Transform.PointToWorld(picture.LocalBounds.Min)).Y;
        var points = game.Level.Brush.Object.GetAllInTree<MeshRenderer>()
            .SelectMany(part => part.Mesh!.Vertices.ToArray().Select(part.Transform.PointToWorld));
        // The brush's highest vertex must stay under the picture, yet reach at least a quarter of
        // the way up the screen, so that the brush remains in view.
        Assert.InRange(points.Max(point => camera.WorldToViewport(point).Y), 0.25f, bottom);
    }

    // The rocket's planet lies in the corner that the reveal starts from, where the level can give it no margin.
    [Fact]
    public void ARevealStartsWithNothingAndEndsWithoutAJump()
    {
        using var game = PlayedGame.Drawn(level: 25, new(360, 640));
        game.SkipSplash();
        game.StepUntil(Stage.Board);
        game.Wait(1);

        var level = game.Level;
        foreach (var layer in level.BoardLayers)
        {
            // Taken before the layer is touched, with the earlier layers already finished;
            // everything below is compared with this.
            var sketched = game.Capture();
            (layer.IsReady, layer.ReadyColour) = (true, layer.MixedColour);
            level.SetBoardLayerToPainting(-1);
            level.RefreshBoardLayers();
            // Switching to painting must not show by itself, and neither must a reveal at ratio 0.
            // With a height of 640, rows 213 to 532 are compared.
            Assert.Equal(0, Changes(sketched, game.Capture()));
            Assert.Equal(0, Changes(sketched, Revealed(0)));

            var (half, whole) = (Revealed(0.5f), Revealed(1));
            // Halfway must lie clearly between the two ends: if the whole reveal changes 1000
            // pixels, half of it may change 100 to 900.
            Assert.InRange(Changes(sketched, half), 100, Changes(sketched, whole) - 100);

            layer.IsEmpty = false;
            level.SetBoardLayerToBasic(-1);
            level.RefreshBoardLayers();
            // The finished layer is drawn in another state than the fully revealed one, and the
            // change between them must not be seen.
            Assert.Equal(0, Changes(whole, game.Capture()));
        }

        Screenshot Revealed(float ratio)
        {
            level.SetPaintingDiagonalOnBoard(ratio, -1);
            // Cleared before each capture, so that nothing left in it counts as a difference
            // between the layers.
            level.Board!.PaintPx!.Clear();
            return game.Capture();
        }
    }

    [Theory]
    [InlineData("C", true)]
    [InlineData("K", false)]
    [InlineData("Y", false)]
    public void OnlyWaterLeavesTheSketchShowing(string dab, bool showsSketch)
    {
        using var game = PlayedGame.Headless(levels: [SampleLevel.With(Paint.Orange, needed: 1, dab, "@")]);
        var player = new AutoPlayer(game);
        // The table holds a single dab, so blind collecting mixes exactly that paint, whatever the
        // target is.
        player.PlayLevel(() => player.CollectBlindly());
        game.Wait(0.5f);

        var layer = game.Level.GetLastBoardLayer()!;
        // The sketch shows through only if its own sheet stays active and the paint over it is
        // partly transparent, so both are checked.
        Assert.Equal(showsSketch, layer.Empty!.Object.IsActive);
        Assert.Equal(showsSketch, layer.Ready!.Color.A < 1);
    }

    [Fact]
    public void NothingOfAPictureOutlivesItsLevel()
    {
        using var game = PlayedGame.AtLevel(1);
        new AutoPlayer(game).PlayLevel();
        // Only weak references are kept, since an ordinary one would itself keep the textures
        // alive.
        var textures = WatchTextures(game.Level);

        // Moves on to the next level, which is when the old one has to let go of its picture.
        game.GoToTable();
        // Without a forced collection, textures that nothing holds any more could still count as
        // alive.
        GC.Collect();

        Assert.Equal(1, game.Game.LevelIndex);
        Assert.DoesNotContain(textures, texture => texture.IsAlive);
    }

    // Not inlined, so that no local of the test holds on to a texture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] WatchTextures(DabroLevel level) =>
    [
        .. level.Board!.Layers!.Object.GetAllInTree<SpriteRenderer>(includeInactive: true)
            .Select(sheet => new WeakReference(sheet.Sprite!.Texture)),
    ];

    /// <summary>Pixels of the picture that differ plainly. A sketch shows faintly through its paint's edge.</summary>
    static int Changes(Screenshot before, Screenshot after) => Enumerable.Range(before.Size.Y / 3, before.Size.Y / 2)
        .Sum(y => Enumerable.Range(0, before.Size.X).Count(x => Screenshot.Difference(before[x, y], after[x, y]) > 0.25f));
}
