namespace Kestrune.Panel;

public partial class Panel
{
    /// <summary>Something that a panel reports to its parent. Instances are shared: read the payload at once.</summary>
    public class Event;

    /// <summary>Sent as a panel leaves <see cref="Statuses.Closing"/>, while it still has that status.</summary>
    public class EventClosed : Event;

    public static readonly EventClosed cEventClosed = new();

    /// <summary>Goes up one level. A parent that wants the event to go further sends it again.</summary>
    public void SendEventToParent(Event e)
    {
        if (ParentPanel is { } parent) parent.OnEvent(this, e);
        else PanelCanvas?.OnEventFromPanel(this, e);
    }

    protected virtual void OnEvent(Panel panel, Event e) { }
}
