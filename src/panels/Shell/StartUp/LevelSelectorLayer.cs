namespace Kestrune.Games.Common;

/// <summary>The level buttons, and a Play button that wakes once a level is chosen.</summary>
public class LevelSelectorLayer : LayerPanel
{
    public enum Actions { Inactive, ChooseNextLevel, Ready }

    const int NoLevel = -1;

    /// <summary>Holds the level buttons.</summary>
    public SceneObject? Levels;

    public Button? PlayButton;

    // The buttons do all the work; the actions only tell how far the layer has come.
    readonly ActionMachine<Actions> machine = new(static (_, _) => { });

    /// <summary>The chosen level's number, from 1; -1 while none is chosen.</summary>
    public int LevelIndex { get; private set; } = NoLevel;

    public Actions Action => machine.Action;

    public void RefreshLevels()
    {
        if (Levels.IsAlive()) RefreshPlayButton();
    }

    public void OnLevelButtonClicked(int levelIndex)
    {
        LevelIndex = levelIndex;
        RefreshPlayButton();
    }

    public void OnMenuButtonClicked() => SendEventToParent(UIEvents.cEventMenuSelected);

    public void OnPlayButtonClicked()
    {
        UIEvents.cEventPlaySelected.LevelIndex = LevelIndex;
        SendEventToParent(UIEvents.cEventPlaySelected);
    }

    protected void LoadAction() => machine.Reset();

    protected void ProcessAction(float time) => ProcessAction(Action, time);

    protected void ProcessAction(Actions newAction, float time) => machine.Process(newAction, time);

    protected override void ProcessLoadingStatus(bool isFirst, float time)
    {
        if (isFirst)
        {
            LevelIndex = NoLevel;
            LoadAction();
            ProcessAction(Actions.ChooseNextLevel, 0);
        }
        base.ProcessLoadingStatus(isFirst, time);
    }

    protected override void ProcessOpeningStatus(bool isFirst, float time)
    {
        if (isFirst) PlayButton.IfAlive()?.IsInteractable = false;
        base.ProcessOpeningStatus(isFirst, time);
    }

    void RefreshPlayButton() => PlayButton.IfAlive()?.IsInteractable = LevelIndex >= 0;
}
