/*
 * Steers the control dab by held keys and inspects its elastic mesh directly. One test follows the
 * shape frame by frame, through rolling and settling; the other measures what the same movement
 * allocates.
 */
namespace Varnicle.Tests;

public class JellyTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void TheControlDabSwingsInOnePieceAboveTheBoardAndFallsAsleep(int framesPerSecond)
    {
        var level = SampleLevel.With(Paint.Red, needed: 2, "B......", "@.R.R.R", ".......");
        using var game = PlayedGame.Headless(framesPerSecond: framesPerSecond, levels: [level]);
        game.GoToTable();
        game.Wait(1);
        var dab = game.ControlDab;
        var jelly = dab.ElasticMesh!;
        // A copy of the shape at rest, taken after a second's wait and before any key is pressed;
        // every later swing is measured from it.
        var rest = jelly.Mesh!.Vertices.ToArray();
        float furthestSwing = 0;

        game.Input.Press(Key.Right);
        Watch(seconds: 2.2f);
        game.Input.Release(Key.Right);
        // Time with no key held, in which the jelly must come to rest before the checks below.
        Watch(seconds: 2.5f);

        Assert.Equal(3, dab.MixingDabrosVolume);
        // The lower bound proves that the jelly moves at all, the upper that no vertex strays
        // further than one radius from its place.
        Assert.InRange(furthestSwing, 0.15f * dab.Radius, dab.Radius);
        Assert.Null(game.Game.ItemsT!.Object.GetInTree<MeltingDrop>());
        Assert.True(jelly.IsSleeping);
        Assert.InRange(Swing(), 0, 0.001f);

        void Watch(float seconds)
        {
            // Seconds are turned into frames at the game's own rate, so both frame rates cover the
            // same stretch of play.
            for (int frame = 0; frame < game.Frames(seconds); frame++)
            {
                game.Step();
                furthestSwing = MathF.Max(furthestSwing, Swing());
                Assert.True(jelly.Mesh.Bounds.Min.Y > -game.Level.Table!.DabroYBottomOffset, "The paint sinks into the board.");
                // An upper surface that is still in one piece has every normal pointing upwards; a
                // single one at or below level means a fold.
                Assert.True(jelly.Mesh.Normals.ToArray().Min(normal => normal.Y) > 0, "The paint folds over.");
            }
        }

        // Vertices are paired with the rest shape by index, and the one furthest from its place
        // gives the swing.
        float Swing() => jelly.Mesh.Vertices.ToArray().Zip(rest, Vector3.Distance).Max();
    }

    [Fact]
    public void RollingAboutMakesNoGarbage()
    {
        using var game = PlayedGame.Headless(levels: [SampleLevel.With(Paint.Red, needed: 1, "R.....R", ".......", "...@...")]);
        game.GoToTable();
        // A first run outside the measurement, so that what is allocated only once does not count.
        RollThereAndBack();

        Assert.Equal(0, Garbage.MadeBy(RollThereAndBack));
        // A sleeping mesh might cost nothing, so the zero above means something only if the jelly
        // is still awake.
        Assert.False(game.ControlDab.ElasticMesh!.IsSleeping);

        void RollThereAndBack()
        {
            Hold(Key.Left);
            Hold(Key.Right);
        }

        void Hold(Key key)
        {
            game.Input.Press(key);
            game.Wait(0.5f);
            game.Input.Release(key);
        }
    }
}
