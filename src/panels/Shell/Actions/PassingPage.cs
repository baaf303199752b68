namespace Kestrune.Games.Common;

/// <summary>A page that the player passes on the way to a level page.</summary>
public abstract class PassingPage<TActions> : ActionPage<TActions> where TActions : struct, Enum
{
    bool hasPassedOn;

    /// <summary>As <see cref="PassOnTo"/>, with the stored page to resume in place of the link's own if there is one.</summary>
    protected void ResumeThrough(PanelLink link, bool isFirst)
    {
        // The stored name may be that of a page which an update has taken away.
        if (isFirst && Prefs.NextLevelName is { } stored && IsAnotherPage(stored)) link.LinkedName = stored;
        PassOnTo(link, isFirst);
    }

    /// <summary>One pass of an action that opens the next page, once.</summary>
    protected void PassOnTo(PanelLink link, bool isFirst)
    {
        if (isFirst) hasPassedOn = false;

        // Only an Active page is closed by the next, and a page that is still closing cannot be opened.
        if (hasPassedOn || !IsActive || link.IsClosing) return;

        hasPassedOn = true;
        link.OpenPanel();
    }

    bool IsAnotherPage(string name) => PanelCanvas?.IsPageByName(name) == true && PanelCanvas.GetPageByName(name) != this;
}
