namespace Kestrune.Varnicle;

// The messages shown at the easel. Where the level has none of its own, one of the set's is drawn at random.
public partial class DabroLevel
{
    /// <summary>Without this or a default, the level opens at the table.</summary>
    public string? BoardBeginText;

    public string? BoardFinishedText;

    public string? GetBoardBeginText() =>
        string.IsNullOrEmpty(BoardBeginText) ? DabroGame.RRange(Set.DefaultBoardBeginTexts) : BoardBeginText;

    public string? GetBoardReadyText(bool isPerfect)
    {
        if (GetLastBoardLayer() is { ReadyText: { Length: > 0 } own }) return own;

        bool isFlawed = !isPerfect || IsBoardLastReadyLayerNotPerfectly();
        string? layerText = IsBoardLayerToMix()
            ? DrawText(Set.DefaultBoardLayerReadyTexts, Set.DefaultBoardLayerReadyNotPerfect, isFlawed)
            : null;
        return layerText ?? DrawText(Set.DefaultBoardFinishedTexts, Set.DefaultBoardNotPerfectFinishedTexts, isFlawed);
    }

    /// <summary>The begin text until a layer is painted, and the ready text from then on.</summary>
    public string? GetBoardActualText(bool isPerfect) =>
        GetLastBoardLayer() is null ? GetBoardBeginText() : GetBoardReadyText(isPerfect);

    public bool IsBoardBeginText() => !string.IsNullOrEmpty(GetBoardBeginText());

    public bool IsBoardReadyText() => !string.IsNullOrEmpty(GetBoardReadyText(isPerfect: true));

    public bool IsBoardActualText() => !string.IsNullOrEmpty(GetBoardActualText(isPerfect: true));

    static string? DrawText(string[] usual, string[] whenFlawed, bool isFlawed) =>
        DabroGame.RRange(isFlawed && whenFlawed.Length > 0 ? whenFlawed : usual);
}
