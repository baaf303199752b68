/*
 * Turns the selector layer's events into page changes: a menu or play event opens a linked page,
 * and other events go to the base class. Opening the page starts Selecting, whose first pass has
 * the layer refresh its Play button.
 */
namespace Kestrune.Games.Common;

using Kestrune.Panel;

/// <summary>Lets the player pick one of a list of level pages.</summary>
public class LevelSelectorPage : ActionPage<LevelSelectorPage.Actions>
{
    public enum Actions { Inactive, Selecting }

    public PanelLink LevelSelectorLayer = new();

    /// <summary>The page that the menu button opens.</summary>
    public PanelLink MenuPage = new();

    /// <summary>The first is level number 1.</summary>
    public PanelLink?[] LevelPages = [];

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterEach([LevelSelectorLayer, MenuPage, .. LevelPages]);
    }

    protected override void ProcessOpeningStatus(bool isFirst, float time)
    {
        if (isFirst) ProcessAction(Actions.Selecting, 0);
        base.ProcessOpeningStatus(isFirst, time);
    }

    protected override void OnEvent(Panel panel, Event e)
    {
        switch (e)
        {
            case UIEvents.EventMenuSelected: MenuPage.OpenPanel(); break;
            // Level 1 is entry 0. With no level chosen, LevelIndex is -1 and the lookup at -2
            // gives null, so nothing opens; a number past the end does the same.
            case UIEvents.EventPlaySelected play: LevelPages.ElementAtOrDefault(play.LevelIndex - 1)?.OpenPanel(); break;
            default: base.OnEvent(panel, e); break;
        }
    }

    protected override void HandleAction(bool isFirst, float time)
    {
        if (isFirst && Action == Actions.Selecting) LevelSelectorLayer.GetLinkedPanel<LevelSelectorLayer>()?.RefreshLevels();
    }
}
