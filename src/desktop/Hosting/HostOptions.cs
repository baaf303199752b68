namespace Kestrune.Desktop;

/// <summary>What a program tells the host about itself.</summary>
/// <param name="Title">Shown on the window, and the subject of the sentence that says why there is none.</param>
public sealed record HostOptions(string Title)
{
    /// <summary>
    /// At a display scale of 1. A window that would not fit on the display is smaller, in the same proportions.
    /// </summary>
    public Int2 WindowSize { get; init; } = new(540, 960);

    /// <summary>Asked for once the first frame is on screen, so that drawing it delays nothing.</summary>
    public Func<Texture2D>? Icon { get; init; }

    /// <summary>Where the preferences and the log are kept.</summary>
    public string DataFolder { get; init; } = UserFolder.Of(Title);
}
