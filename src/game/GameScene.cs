/*
 * Assembles the whole game in one pass from the level data. Build makes the game object first,
 * because the HUD, the sounds and the level builder are all handed it. The studio comes next,
 * since BuildSet passes its camera places to the set and the mixing template. The levels come
 * last, as their builder takes the finished set.
 */
namespace Varnicle;

/// <summary>Puts the game together: the studio, the templates that levels are made from, the HUD and the levels.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static DabroGame Build(IReadOnlyList<LevelData> levels, PictureSupply pictures)
    {
        var keys = new SceneObject("Keys").Add<KeyTilt>();
        var game = keys.Game = new SceneObject("Game").Add<DabroGame>();
        game.Service = game.Object.Add<SDKService>();
        game.ItemsT = new SceneObject("Items", game.Transform).Transform;
        // Created inactive, before any template is hung under it.
        game.SourcesObject = new("Sources", game.Transform) { IsActive = false };
        game.LoopFirstLevelIndex = Tuning.LoopFirstLevelIndex;
        game.xReplayStepsALevel = false;

        var studio = StudioBuilder.Build();
        game.Camera = studio.Camera;
        game.CameraHolderT = studio.CameraHolder;

        HudBuilder.Build(game);
        Tuning.ApplyToHandle(game);

        var sources = game.SourcesObject.Transform;
        var set = BuildSet(sources, studio);
        // BuildSet has assigned both sources by now, which the null-forgiving marks rely on.
        SoundBuilder.Build(game, set.DefaultMixingSource!, set.DefaultBoardSource!);

        var levelBuilder = new LevelBuilder(game, set, sources, pictures);
        game.Levels = [.. levels.Select(levelBuilder.Build)];
        return game;
    }

    static DabroSet BuildSet(Transform sources, StudioViews studio)
    {
        var set = new SceneObject("Set", sources).Add<DabroSet>();
        set.DefaultCameraT = studio.EaselPlace;
        set.DabroMaterials = Palette.Build();
        set.DefaultBoardSource = EaselBuilder.Build(sources);
        set.DefaultBrushSource = BrushBuilder.Build(sources);
        SetTexts.Apply(set);

        // The inner assignment stores the template in the set and hands the same value on for
        // tuning.
        Tuning.Apply(set.DefaultTable = TableBuilder.Build(sources));
        Tuning.Apply(set.DabroPaintSource = DabBuilder.BuildPaint(sources));
        Tuning.Apply(set.DabroControlSource = DabBuilder.BuildControl(sources));
        Tuning.Apply(set.DefaultMixingSource = BuildMixing(sources, studio));

        // A template that was left active would come to life whenever a level is being loaded.
        foreach (var template in sources.Children) template.Object.IsActive = template == set.Transform;
        // The loop has switched off each direct child of the sources but the set, so a template
        // added after it would keep its own state.
        return set;
    }

    /// <summary>
    /// Returning to the board uses the same easel place as the set's default camera.
    /// </summary>
    static DabroMixing BuildMixing(Transform sources, StudioViews studio) => new SceneObject("Mixing", sources)
        .Add(new DabroMixing { CameraPlaceToBoard = studio.EaselPlace, CameraPlaceToMixing = studio.TablePlace });
}
