namespace Varnicle;

/// <summary>The game's two scenes, for whatever hosts them: the window, a test or a benchmark.</summary>
public static class VarnicleApp
{
    public const string Title = "Varnicle";

    public static LevelData[] ReadLevels() => LevelReader.ReadAll(ContentFolder.PathOf("levels"));

    /// <summary>Loads the boot scene into the world. It goes on to the game by itself.</summary>
    /// <param name="pictureSize">Pixels along a side of a level's picture.</param>
    /// <param name="drawPicture">Left unset, pictures are drawn on other threads while the frames go on.</param>
    public static void Start(
        World world, IReadOnlyList<LevelData> levels, int pictureSize = PictureBuilder.DefaultSize,
        PictureSupply.Drawer? drawPicture = null)
    {
        var pictures = new PictureSupply(levels, pictureSize, world.Time, drawPicture);
        world.Scenes.Register(GameScene.Name, () => GameScene.Build(levels, pictures));
        world.Scenes.LoadNow(BootScene.Name, () => BootScene.Build(PrepareGame));

        void PrepareGame()
        {
            StudioArt.Prepare();
            pictures.Prepare(levels.ElementAtOrDefault(world.Preferences.GetInt(DabroGame.LevelIndexKey, 0)) ?? levels[0]);
        }
    }
}
