namespace Kestrune.Games.Common;

/// <summary>
/// The layer of a level page that hosts the game: it shows the tap screen, the options and the results, and passes the game's
/// reports up as events. Its template may leave out any label or button.
/// </summary>
public partial class LevelGameLayer : LayerPanel, GameHandler
{
    public GameRoot? Game;

    /// <summary>The part of the screen that frames the game.</summary>
    public UiRect? ContainerT;

    /// <summary>The game's offset in its container, for the game to apply.</summary>
    public Vector3 ContainingOffset;

    /// <summary>The container's size in screen pixels, around the origin, as last measured.</summary>
    public Rect ContainerArea { get; private set; }

    /// <summary>The container's place in screen pixels, as last measured.</summary>
    public Vector3 ContainerPosition { get; private set; }

    public void LoadGame()
    {
        if (!Game.IsAlive()) return;

        Game.LoadAllComponents();
        Game.SetHandler(this);
    }

    public void OnOptionIsSelected(int index) =>
        (Game.IfAlive() ?? throw new ConfigurationException($"No game is defined in game layer! {this}")).SetOption(index);

    public void OnReplayButtonClicked() => SendEventToParent(UIEvents.cEventReplaySelected);

    public void OnNextButtonClicked() => SendEventToParent(UIEvents.cEventNextSelected);

    protected override void ProcessOpeningStatus(bool isFirst, float time)
    {
        if (isFirst) LoadIt();
        base.ProcessOpeningStatus(isFirst, time);
    }

    protected override void ProcessRemovingStatus(bool isFirst, float time)
    {
        // The next page's layer may have taken the game over already.
        if (isFirst && Game.IsAlive() && Game.Handler == this)
        {
            Game.SetHandler(null);
            Game.DeleteLevel();
        }
        base.ProcessRemovingStatus(isFirst, time);
    }

    // The animation moves the container after the game has had its frame.
    protected override void OnLateFrame()
    {
        if (IsOpeningForAnimation || IsClosingForAnimation) RefreshGameContainer();
    }

    void LoadIt()
    {
        foreach (var label in Labels) label.IfAlive()?.LoadComponent();
        ClearIt();
        LoadGame();
    }

    void RefreshGameContainer()
    {
        if (!ContainerT.IsAlive() || PanelCanvas is null) return;

        var size = PanelCanvas.GetWorldRect(ContainerT).Size;
        ContainerArea = new(-size / 2, size);
        ContainerPosition = ContainerT.Position;
    }
}
