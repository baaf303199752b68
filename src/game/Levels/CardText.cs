namespace Varnicle;

/// <summary>
/// How much of a level's text a card can show: three lines of <see cref="LineLength"/> characters at the card's smallest
/// size. Tags count with every character they are written with, so that none can be hidden in them, and each line break
/// takes up a whole line, which the line it ends may leave nearly empty.
/// </summary>
public static class CardText
{
    /// <summary>Characters of our prose that the narrower card, the message at the easel, fits on one line.</summary>
    public const int LineLength = 44;

    public const int Lines = 3;

    public const int Most = Lines * LineLength;

    public static int Cost(string text) => text.Length + LineLength * Breaks(text);

    /// <summary>Every "&lt;br&gt;", in any case, is a break, as is every line feed.</summary>
    static int Breaks(ReadOnlySpan<char> text)
    {
        int breaks = text.Count('\n');
        for (int at; (at = text.IndexOf("<br>", StringComparison.OrdinalIgnoreCase)) >= 0; text = text[(at + 4)..]) breaks++;
        return breaks;
    }
}
