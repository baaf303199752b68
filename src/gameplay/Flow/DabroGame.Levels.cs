namespace Kestrune.Varnicle;

// Which level is being played, and the stored progress.
public partial class DabroGame
{
    /// <summary>The preference that holds the level to resume at, counted from 0.</summary>
    public const string LevelIndexKey = "Dabro.LevelIndex";

    const string LoopIndexKey = "Dabro.LoopIndex";

    [RunTime] public int LevelIndex;

    /// <summary>How often the list has been played through.</summary>
    [RunTime] public int LoopIndex;

    public DabroLevel? Level { get; private set; }

    /// <summary>The level's number in the analytics, which goes on rising through the loops.</summary>
    public int LevelIndexAbs => LoopIndex <= 0 ? LevelIndex : LevelIndex + (Levels.Length - LoopFirstLevelIndex) * LoopIndex;

    public void LoadLevel()
    {
        DeleteLevel();
        if (!IsLevelIndex(LevelIndex) || !SourcesObject.IsAlive()) return;

        Level = Levels[LevelIndex];
        Globals.Singleton?.PureCamera?.LoadAllComponents();
        SourcesObject.IsActive = true;
        Level.LoadIt(this);
        SourcesObject.IsActive = false;
    }

    public void DeleteLevel()
    {
        var old = Level;
        Level = null;
        old?.RemoveIt();
        Toolkit.DestroyChildren(ItemsT.Object);
    }

    public void ProcessLevel(float time) => Level?.ProcessIt(time);

    public void LateProcessLevel(float time) { }

    bool IsLevelIndex(int index) => index >= 0 && index < Levels.Length;

    int LevelIndexOrFirst(int index) => IsLevelIndex(index) ? index : 0;

    void LoadStoredLevel()
    {
        LevelIndex = LevelIndexOrFirst(World.Preferences.GetInt(LevelIndexKey, -1));
        LoopIndex = Math.Max(World.Preferences.GetInt(LoopIndexKey, -1), 0);
        StoreProgress();
        LoadLevel();
    }

    void AdvanceProgress()
    {
        if (++LevelIndex >= Levels.Length)
        {
            LevelIndex = LevelIndexOrFirst(LoopFirstLevelIndex);
            LoopIndex++;
        }
        StoreProgress();
    }

    void StoreProgress()
    {
        World.Preferences.SetInt(LevelIndexKey, LevelIndex);
        World.Preferences.SetInt(LoopIndexKey, LoopIndex);
    }

    /// <summary>Leaves the stored progress alone.</summary>
    void ReloadLevel(int index)
    {
        LevelIndex = index;
        LoadLevel();
        ResetHint();
    }
}
