using Kestrune.Services;

namespace Kestrune.Varnicle;

/// <summary>The root of the game's scene: it leads from the title through the levels, and owns the HUD.</summary>
public partial class DabroGame : LoadableComponent
{
    /// <summary>In the order of play.</summary>
    public DabroLevel[] Levels = [];

    /// <summary>Where play goes on after the last level.</summary>
    public int LoopFirstLevelIndex;

    public SDKService? Service;

    /// <summary>Levels are built under this, and it is emptied between them. Left unset, the game's own.</summary>
    public Transform ItemsT = null!;

    /// <summary>Holds the level definitions and their templates. It is active only while a level is being built.</summary>
    public SceneObject? SourcesObject;

    /// <summary>What the levels move from place to place. Left unset, the camera's parent, or else the camera.</summary>
    public Transform? CameraHolderT;

    /// <summary>Left unset, the main camera.</summary>
    public Camera? Camera;

    /// <summary>Seconds that the flow waits for a fade.</summary>
    public float PanelFaderTime = 0.5f;

    /// <summary>For walking through the levels: the message's Replay loads the next one.</summary>
    public bool xReplayStepsALevel = true;

    public bool xAdsDebugger;

    public void LoadGame()
    {
        Service.IfAlive()?.LoadAllComponents();
        ItemsT = ItemsT.IfAlive() ?? Transform;
        Camera = Camera.IfAlive() ?? Camera.Main;
        CameraHolderT = CameraHolderT.IfAlive() ?? Camera?.Transform.Parent ?? Camera?.Transform;

        Levels = Array.FindAll(Levels, level => level.IsAlive());
        if (Levels.Length == 0) throw new ConfigurationException("The game has no level to play: its Levels list is empty.");
        if (!SourcesObject.IsAlive()) throw new ConfigurationException("The game has no SourcesObject to build levels from.");

        foreach (var level in Levels) level.LoadAllComponents();
        SourcesObject.IsActive = false;
    }

    public void DeleteGame() => DeleteLevel();

    /// <summary>The level runs only now; during fades it is frozen.</summary>
    public bool IsPlaying() => Action is Actions.GameBegin or Actions.Game or Actions.FailedEffect;

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadGame();
        LoadUI();
        LoadAction();
    }

    protected override void OnFrame()
    {
        ProcessAction(World.Time.Delta);
        if (IsPlaying()) ProcessLevel(World.Time.Delta);
    }

    protected override void OnLateFrame() => LateProcessLevel(World.Time.Delta);
}
