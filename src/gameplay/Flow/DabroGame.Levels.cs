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

    int StoredLevelIndex => LevelIndexOrFirst(World.Preferences.GetInt(LevelIndexKey, -1));

    int ReplayLevelIndex => xReplayStepsALevel ? LevelIndexOrFirst(LevelIndex + 1) : LevelIndex;

    /// <summary>After the last level, the loop's start.</summary>
    int NextLevelIndex => IsPastLastLevel ? LevelIndexOrFirst(LoopFirstLevelIndex) : LevelIndex + 1;

    bool IsPastLastLevel => LevelIndex + 1 >= Levels.Length;

    /// <summary>
    /// The states before those that load a level wait on this, so that loading never has to wait for a part that is made
    /// elsewhere. An index that loads nothing is ready.
    /// </summary>
    bool IsLevelReady(int index) => !IsLevelIndex(index) || Levels[index].IsReadyToLoad();

    void LoadStoredLevel()
    {
        LevelIndex = StoredLevelIndex;
        LoopIndex = Math.Max(World.Preferences.GetInt(LoopIndexKey, -1), 0);
        StoreProgress();
        LoadLevel();
    }

    void AdvanceProgress()
    {
        if (IsPastLastLevel) LoopIndex++;
        LevelIndex = NextLevelIndex;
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
