/*
 * Holds the event objects through which a screen tells the panels above it of button presses, game
 * reports and requests for information. Each event is a class of its own derived from the panel's
 * Event, so the type says what happened and the public fields carry the details. LevelGameLayer,
 * for one, fills in the shared instance and passes it to SendEventToParent. Since the instances
 * are reused, a payload stays in place until it is overwritten, so a sender has to set all the
 * fields of its event.
 */
using Event = Kestrune.Panel.Panel.Event;

namespace Kestrune.Games.Common;

/// <summary>
/// The events that the shell's screens send up the panel tree, one shared instance of each. A sender writes the payload just
/// before sending, and a receiver reads it at once.
/// </summary>
public static class UIEvents
{
    public static readonly EventOKSelected cEventOKSelected = new();
    public static readonly EventCancelSelected cEventCancelSelected = new();
    public static readonly EventPlaySelected cEventPlaySelected = new();
    public static readonly EventMenuSelected cEventMenuSelected = new();
    public static readonly EventBackSelected cEventBackSelected = new();
    public static readonly EventForwardSelected cEventForwardSelected = new();
    public static readonly EventProfileSelected cEventProfileSelected = new();
    public static readonly EventOptionsSelected cEventOptionsSelected = new();
    /// <summary>
    /// Sent by LevelGameLayer.OnReplayButtonClicked, which a game can also reach through
    /// OnButtonIsSelected.
    /// </summary>
    public static readonly EventReplaySelected cEventReplaySelected = new();
    public static readonly EventNextSelected cEventNextSelected = new();
    public static readonly EventLevelInfoIsRefreshing cEventLevelInfoIsRefreshing = new();
    public static readonly EventFirstTapIsShowing cEventFirstTapIsShowing = new();
    public static readonly EventFirstTapIsHappened cEventFirstTapIsHappened = new();
    public static readonly EventTargetIsRefreshing cEventTargetIsRefreshing = new();
    public static readonly EventScoreIsRefreshing cEventScoreIsRefreshing = new();
    public static readonly EventStatsIsRefreshing cEventStatsIsRefreshing = new();
    public static readonly EventLevelReadyIsRefreshing cEventLevelReadyIsRefreshing = new();
    public static readonly EventGameOverIsRefreshing cEventGameOverIsRefreshing = new();
    public static readonly EventRotatorWasChanged cEventRotatorWasChanged = new();
    public static readonly EventPrivacyPolicyRequested cEventPrivacyPolicyRequested = new();
    public static readonly EventConsentInfoRequested cEventConsentInfoRequested = new();
    public static readonly EventServicesInfoRequested cEventServicesInfoRequested = new();
    public static readonly EventLinkOpened cEventLinkOpened = new();

    public class EventOKSelected : Event;

    public class EventCancelSelected : Event;

    public class EventPlaySelected : Event
    {
        /// <summary>The chosen level's number, from 1. Only the level selector writes it.</summary>
        public int LevelIndex;
    }

    public class EventMenuSelected : Event;

    public class EventBackSelected : Event;

    public class EventForwardSelected : Event;

    public class EventProfileSelected : Event;

    public class EventOptionsSelected : Event;

    public class EventReplaySelected : Event;

    public class EventNextSelected : Event;

    public class EventLevelInfoIsRefreshing : Event
    {
        public Color LevelColor, LevelTextColor;
    }

    public class EventFirstTapIsShowing : Event
    {
        /// <summary>
        /// The event is also sent with false, to withdraw the hint, so its arrival alone does not
        /// mean that the hint may show.
        /// </summary>
        public bool IsEnabled;
    }

    public class EventFirstTapIsHappened : Event;

    public class EventTargetIsRefreshing : Event
    {
        /// <summary>
        /// Value is the progress and Total the goal, both passed on as the game gave them and not
        /// scaled to a share.
        /// </summary>
        public float Total, Value;
    }

    public class EventScoreIsRefreshing : Event
    {
        /// <summary>
        /// ResetScore(-5) sends 0, but IncreaseScoreCollected(-8) on a score of 5 sends -3. A level
        /// load ends with ClearScore, which sends nothing, so a receiver cannot count on hearing a
        /// 0.
        /// </summary>
        public int Score;
    }

    public class EventStatsIsRefreshing : Event
    {
        public int Stats;
    }

    public class EventLevelReadyIsRefreshing : Event
    {
        /// <summary>
        /// LevelGameLayer writes all three for each report; otherwise a perfect mark from an
        /// earlier level would linger in the shared instance.
        /// </summary>
        public bool IsLevelReady, IsLevelReadyByPerfect, IsAnimating;
    }

    public class EventGameOverIsRefreshing : Event
    {
        public bool IsGameOver, IsAnimating;
    }

    public class EventRotatorWasChanged : Event
    {
        public Vector2 rotatorSpeed;
    }

    public class EventPrivacyPolicyRequested : Event;

    public class EventConsentInfoRequested : Event;

    public class EventServicesInfoRequested : Event;

    public class EventLinkOpened : Event
    {
        /// <summary>
        /// Null until a sender sets it.
        /// </summary>
        public string? link;
    }
}
