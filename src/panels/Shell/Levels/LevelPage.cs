namespace Kestrune.Games.Common;

using Kestrune.Panel;

/// <summary>
/// The page on which one level of the hosted game is played. It keeps the player's progress in the preferences, and hands over
/// to the next level page.
/// </summary>
public partial class LevelPage : ActionPage<LevelPage.Actions>
{
    public PanelLink BGLayer = new(), LevelLayer = new();

    /// <summary>Must be another page: an active page cannot be opened again.</summary>
    public PanelLink NextLevel = new();

    /// <summary>Passing on to the next level starts a new loop through the pages.</summary>
    public bool IsNextALoop;

    /// <summary>May be left undefined.</summary>
    public PanelLink AdvertPage = new();

    /// <summary>The game level that this page always plays; negative for the one that the player has reached.</summary>
    public int DefinedLevelIndex = -1;

    /// <summary>Seconds of play without a tap after which the hint comes up, if the game allows it.</summary>
    public float FirstTapDelayedTime = 5;

    public int LevelIndex { get; private set; }

    public GameLevel? Level { get; private set; }

    public LevelLayer? LevelLayerLinked => LevelLayer.GetLinkedPanel<LevelLayer>();

    public LevelGameLayer? GameLayer => LevelLayerLinked?.GameLayer.GetLinkedPanel<LevelGameLayer>();

    public LevelFrameLayer? FrameLayer => LevelLayerLinked?.FrameLayer.GetLinkedPanel<LevelFrameLayer>();

    public GameRoot Game =>
        RequiredGameLayer.Game.IfAlive() ?? throw new ConfigurationException($"No game is defined in game layer! {GameLayer}");

    LevelGameLayer RequiredGameLayer => GameLayer ?? throw Error("No game layer is added/loaded! ");

    LevelFrameLayer Frame => FrameLayer ?? throw Error("No frame layer is added/loaded! ");

    PanelLink MenuLink =>
        LevelLayerLinked?.MenuPanel is { IsDefined: true } link ? link : throw Error("No menu is added/loaded! ");

    PanelLink FaderLink =>
        LevelLayerLinked?.InterFaderLayer is { IsDefined: true } link ? link : throw Error("No fader is added/loaded! ");

    internal static LevelPage Around(Panel layer) =>
        layer.GetPage<LevelPage>() ?? throw new ConfigurationException($"No level page found! {layer}");

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterEach(BGLayer, LevelLayer, NextLevel, AdvertPage);
    }

    protected override void ProcessOpeningStatus(bool isFirst, float time)
    {
        if (isFirst && Game.IsAlive()) ProcessAction(Actions.LoadLevel, 0);
        base.ProcessOpeningStatus(isFirst, time);
    }

    protected override void ProcessOpeningReadyStatus(bool isFirst, float time)
    {
        if (isFirst && Game.IsAlive()) ProcessAction(Actions.BeginLevel, 0);
        base.ProcessOpeningReadyStatus(isFirst, time);
    }

    protected override void ProcessClosingReadyStatus(bool isFirst, float time)
    {
        if (isFirst) ProcessAction(Actions.Inactive, 0);
        base.ProcessClosingReadyStatus(isFirst, time);
    }

    ConfigurationException Error(string text) => new(text + this);
}
