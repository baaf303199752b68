namespace Kestrune.Panels.Tests;

using Kestrune.Panel;

/// <summary>A layer that notes the events which reach it, with the status that their sender has at that moment.</summary>
sealed class ListeningLayer : LayerPanel
{
    public List<string> Heard { get; } = [];

    public int Speed { get; private set; } = 1;

    protected override void OnEvent(Panel panel, Event e) => Heard.Add($"{panel.Name} {panel.Status} {e.GetType().Name}");

    protected override void RefreshLinkParameters()
    {
        int speed = Speed;
        LoadParameter("speed", ref speed);
        Speed = speed;
    }
}

/// <summary>Reads the status log of the panels that have theirs switched on.</summary>
static class Tracing
{
    /// <summary>Every first run that the action causes, as "name:Status".</summary>
    public static string TraceOf(this TestWorld test, Action action)
    {
        int before = test.LogEntries.Count;
        action();
        return string.Join(' ', test.LogLines.Skip(before).Select(line => $"{line.Split('@', ',')[1]}:{line.Split(':')[^1]}"));
    }
}
