/*
 * Checks what a level owns and does beyond the normal flow: which assets die with it, how a
 * subclass can supply its picture late, how the camera moves, and how play goes on without a HUD
 * or table. The tests load levels through the studio and then look at the level object, calling
 * its methods directly where exact timing matters.
 */
using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle.Tests;

public class LevelTests
{
    [Fact]
    public void WhatIsMadeForALevelDoesNotOutliveIt()
    {
        using var studio = new Studio([[Studio.OneRed], [Studio.OneRed]]).StepToMixing();
        // The assets are gathered in two rounds, since the brush colour and the layer's painting
        // assets are read only once painting begins.
        var paint = studio.Level.Dabros[1];
        List<Asset?> made = [studio.Control.CurrentMaterial, paint.CurrentMaterial, paint.Renderer!.Mesh];
        studio.RollUntil("the table is bare", () => !studio.IsMixing);
        studio.StepTo(Actions.BoardPaintingBegin);
        var layer = studio.Level.BoardLayers[0];
        made.AddRange(studio.Level.Brush!.ColourMaterial, layer.ReadyPaintingMaterial, layer.ReadyTexture, layer.Ready!.Sprite);
        Assert.All(made, asset => Assert.True(asset.IsAlive()));

        // A replay may come at any moment, also with the painting material still on the layer.
        studio.Game.OnMessageReplayClicked();
        studio.StepToMixing();

        Assert.All(made, asset => Assert.False(asset.IsAlive()));
        var set = studio.Set;
        // These belong to the templates, or to the newly loaded level, and must survive the
        // removal of the old one.
        Asset?[] shared =
        [
            studio.FirstLayerSource.Ready!.Sprite, studio.FirstLayerSource.Ready.Sprite!.Texture, set.DabroDefaultMaterial,
            set.DabroPaintSource!.Renderer!.Mesh, set.DefaultBrushSource!.Mesh!.Material, studio.Level.Dabros[1].CurrentMaterial,
        ];
        Assert.All(shared, asset => Assert.True(asset.IsAlive()));
    }

    [Fact]
    public void ASubclassCanHoldItsPictureOnlyWhileItRuns()
    {
        using var studio = Studio.OfLevels(2);
        var lazy = new SceneObject("Lazy", studio.Game.SourcesObject!.Transform)
            .Add(new LazyLevel { Set = studio.Set, Original = studio.Game.Levels[1].BoardLayersSource });
        // The swap comes before the first step. Level 0 is played first, so the lazy level must
        // stay without a picture until its own turn, and lose it again when play moves on.
        studio.Game.Levels[1] = lazy;

        studio.StepToMixing();
        Assert.Null(lazy.BoardLayersSource);
        studio.PlayLevel();
        Assert.Equal(1, lazy.GetLayerNumber());
        studio.PlayLevel();
        Assert.Null(lazy.BoardLayersSource);
    }

    [Fact]
    public void TheCameraEasesBetweenPlacesAndTakesTheFieldOfViewFromTheirScale()
    {
        using var studio = new Studio(Studio.OneRed).StepToMixing();
        var (level, camera, mixing) = (studio.Level, studio.Game.Camera!, studio.Mixing);
        // The position is the holder's place plus the camera's offset of -5 in z. The scale that
        // carries the field of view must not reach the camera itself.
        void AssertCamera(Vector3 position, float fieldOfView, bool isMoving)
        {
            Near.Equal(position, camera.Transform.Position);
            Assert.Equal(fieldOfView, camera.FieldOfView, 1e-3f);
            Assert.Equal((Vector3.One, isMoving), (camera.Transform.LocalScale, level.IsCameraMoving()));
        }

        AssertCamera(new(0, 10, -5), 70, false);

        // A third of the time is a quarter of the way.
        level.MoveCameraTo(mixing.CameraPlaceToBoard, 3);
        level.ProcessCamera(1);
        AssertCamera(new(0, 7.5f, 0), 62.5f, true);

        // A move begun during another starts where the camera is. A bare place moves the holder alone.
        level.MoveCameraTo(new SceneObject("Bare place").Transform, 2);
        level.ProcessCamera(1);
        AssertCamera(new(0, 3.75f, -2.5f), 62.5f, true);

        // This target is reached at once in spite of the 2 seconds, with no ProcessCamera in
        // between.
        level.MoveCameraTo(level.CameraHolderTSource, 2);
        AssertCamera(new(0, 0, -5), 62.5f, false);
    }

    [Fact]
    public void AGameWithoutAHudOrATableStillPlays()
    {
        using var studio = new Studio(Studio.OneRed);
        var parts = typeof(DabroGame).GetFields().Where(field => field.Name.StartsWith("Panel", StringComparison.Ordinal));
        // The type filter spares the Panel fields that are arrays, texts or numbers. With the
        // buttons gone, the click handler is called directly below.
        foreach (var part in parts.Where(field => field.FieldType.IsAssignableTo(typeof(Component))))
            part.SetValue(studio.Game, null);
        studio.Set.DefaultTable = null;

        studio.PaintLayer();
        studio.Game.OnMessageNextClicked();
        studio.StepToMixing();

        Assert.Equal(1, studio.Game.LoopIndex);
    }

    sealed class LazyLevel : DabroLevel
    {
        public DabroBoardLayers? Original;

        public override void LoadIt(DabroGame? game)
        {
            // The copy must exist before the base loads, which reads BoardLayersSource. Removal
            // runs the other way round, and the result of Destroy clears the field.
            BoardLayersSource = Common.Toolkit.Instantiate(Original, Transform);
            base.LoadIt(game);
        }

        public override void RemoveIt()
        {
            base.RemoveIt();
            BoardLayersSource = Common.Toolkit.Destroy(BoardLayersSource);
        }
    }
}
