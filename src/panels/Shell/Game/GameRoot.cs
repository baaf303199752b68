namespace Kestrune.Games.Common;

/// <summary>
/// The base of a game that the shell hosts. It keeps the current level and its score; a game fills in the hooks and reports to
/// the screens through its <see cref="Handler"/>.
/// </summary>
public partial class GameRoot : LoadableComponent
{
    /// <summary>The root of the game's own items.</summary>
    public Transform? ItemsT;

    /// <summary>A cover in the world, at an offset from the main camera. Its animator may have a state "Hider".</summary>
    public SpriteRenderer? HiderLayer;

    public ParticleSystem?[] PerfectEffects = [];

    /// <summary>Set by the level page while the level is being played.</summary>
    [RunTime] public bool IsControlEnabled;

    /// <summary>The local positions of the perfect effects at load.</summary>
    protected Vector3[]? perfectEffectOriginalPositions;

    Vector3 hiderLayerOriginalPosition;
    int scoreCollected;

    /// <summary>The console switch of the whole system.</summary>
    public static bool xConsole
    {
        get => GameConsole.xConsole;
        set => GameConsole.xConsole = value;
    }

    public GameHandler? Handler { get; private set; }

    public GameLevel? Level { get; protected set; }

    /// <summary>The current level's index in the whole game.</summary>
    public int LevelIndex { get; protected set; }

    /// <summary>Empty here. The screen's room for the game is <see cref="LevelGameLayer.ContainerArea"/>.</summary>
    public Rect VisibleGameArea { get; private set; }

    public void SetHandler(GameHandler? handler) => Handler = handler;

    /// <summary>Play starts, or goes on after the menu or the tap screen.</summary>
    public virtual void BeginControl() { }

    public virtual void BeginLevelReady() { }

    public virtual void SetOption(int index) { }

    public virtual void ShowTapScreen() { }

    public virtual void FinishTapScreen() { }

    public virtual void LoadLevel(GameLevel? level) => LoadLevel(level, LevelIndex);

    /// <summary>Without a level, this only deletes the current one.</summary>
    public virtual void LoadLevel(GameLevel? level, int levelIndex)
    {
        DeleteLevel();
        if (!level.IsAlive()) return;

        (Level, LevelIndex) = (level, levelIndex);
        SetTarget(levelIndex);
        HiderLayer.Show(false);
        RefreshLevel();
        ClearScore();
    }

    public virtual void DeleteLevel() => Level = null;

    public void ResetLevel() => LoadLevel(Level, LevelIndex);

    public void RefreshLevel() => Handler?.OnRefreshingGameContainer();

    public int GetScoreCollected() => scoreCollected;

    /// <summary>Unlike the other changes of the score, this one is not reported.</summary>
    public void ClearScore() => scoreCollected = 0;

    public void ResetScore(int score) => ReportScore(Math.Max(score, 0));

    public void IncreaseScoreCollected(int score) => ReportScore(scoreCollected + score);

    public void HiderAnimation()
    {
        var camera = Camera.Main ?? throw new ConfigurationException("There is no main camera on scene!");
        HiderLayer.IfAlive()?.Transform.Position = camera.Transform.Position + hiderLayerOriginalPosition;
        HiderLayer.ShowAnimated("Hider");
    }

    /// <summary>The effects play where they stand.</summary>
    public void ShowPerfectAnimation()
    {
        foreach (var effect in PerfectEffects) effect.IfAlive()?.Play();
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadStages();
        if (HiderLayer.IsAlive()) hiderLayerOriginalPosition = HiderLayer.Transform.LocalPosition;
        HiderLayer.Show(false);
        perfectEffectOriginalPositions =
            [.. PerfectEffects.Select(effect => effect.IfAlive()?.Transform.LocalPosition ?? default)];
    }

    protected override void OnFrame()
    {
        if (Level.IsAlive() && Camera.Main is not null) RefreshLevel();
    }

    void ReportScore(int score)
    {
        scoreCollected = score;
        Handler?.OnScoreIsRefreshing(score);
    }
}
