using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kestrune.Engine;

/// <summary>
/// Makes text that anyone may have written, such as a folder's name, fit to stand inside one line of the log or of a sentence.
/// A character that would break the line, or that would change how the rest of it reads without being seen, is shown as
/// U+FFFD: a control character (a line feed, a carriage return, NEL), a line or paragraph separator, or a format character
/// (a direction override, a zero-width space). So a name can never write a line of its own, nor pass for another name.
/// </summary>
public static class OutsideText
{
    /// <summary>
    /// Of a path that is shown whole. Longer ones lose their middle, since the end names the file and the start says where it
    /// lies; ours are a tenth as long.
    /// </summary>
    public const int MostPathLetters = 240;

    /// <summary>Of a shortened path, how much is kept of its start; the rest of the room goes to its end.</summary>
    const int PathHeadLetters = 80;

    const string Cut = "...";

    const char Replacement = '\uFFFD';

    /// <summary>Whether the character is one that a line shows as U+FFFD.</summary>
    public static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    /// <summary>The text with each hidden character, and each half of a surrogate pair, as U+FFFD.</summary>
    public static string AsLine(string text)
    {
        // Most lines are plain ASCII, and are handed back as they are.
        if (!text.AsSpan().ContainsAnyExceptInRange(' ', '~')) return text;

        var line = new StringBuilder(text.Length);
        for (int at = 0; at < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int length);
            if (status == OperationStatus.Done && !IsHidden(rune)) line.Append(text, at, length);
            else line.Append(Replacement);
            at += length;
        }
        return line.ToString();
    }

    /// <summary>
    /// A path as a sentence shows it: as a line, and whole if it is no longer than <see cref="MostPathLetters"/>, else its
    /// start and its end around "...". A character is never split.
    /// </summary>
    public static string AsPath(string path)
    {
        string line = AsLine(path);
        if (line.Length <= MostPathLetters) return line;

        int head = PathHeadLetters, tail = line.Length - (MostPathLetters - PathHeadLetters - Cut.Length);
        if (char.IsHighSurrogate(line[head - 1])) head--;
        if (char.IsLowSurrogate(line[tail])) tail++;
        return string.Concat(line.AsSpan(0, head), Cut, line.AsSpan(tail));
    }
}
