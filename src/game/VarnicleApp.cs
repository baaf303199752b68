using Kestrune.Desktop;

namespace Varnicle;

/// <summary>The game's two scenes, for whatever hosts them: the window, a test or a benchmark.</summary>
public static class VarnicleApp
{
    public const string Title = "Varnicle";

    public static LevelData[] ReadLevels() => LevelReader.ReadAll(ContentFolder.PathOf("levels"));

    /// <summary>Loads the boot scene into the world. It goes on to the game by itself.</summary>
    /// <param name="pictureSize">Pixels along a side of a level's picture.</param>
    /// <param name="drawPicture">Left unset, pictures are drawn on other threads while the frames go on.</param>
    /// <param name="surroundings">Left unset, the pictures' drawing is timed on the world's clock, and its memory not weighed.</param>
    /// <param name="endUnlessClosed">
    /// Ends the process, after a while, if the world has not closed once asked to by a picture that is refused.
    /// </param>
    public static void Start(
        World world, IReadOnlyList<LevelData> levels, int pictureSize = PictureBuilder.DefaultSize,
        PictureSupply.Drawer? drawPicture = null, PictureWatch.Surroundings? surroundings = null,
        Action<int>? endUnlessClosed = null)
    {
        var watch = new PictureWatch(End, surroundings ?? new(() => world.Time.RealNow, () => 0));
        var pictures = new PictureSupply(levels, pictureSize, watch, drawPicture);
        world.Scenes.Register(GameScene.Name, () => GameScene.Build(levels, pictures));
        world.Scenes.LoadNow(BootScene.Name, () => BootScene.Build(PrepareGame));

        // From any thread: the watch sees a drawing's overrun on its own.
        void End(ContentException fault)
        {
            Log.Error(fault.Message);
            world.RequestExit(DesktopHost.FailureExitCode);
            endUnlessClosed?.Invoke(DesktopHost.FailureExitCode);
        }

        void PrepareGame()
        {
            StudioArt.Prepare();
            pictures.Prepare(levels.ElementAtOrDefault(world.Preferences.GetInt(DabroGame.LevelIndexKey, 0)) ?? levels[0]);
        }
    }
}
