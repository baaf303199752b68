using System.Text;

namespace Varnicle;

/// <summary>A content file is missing or broken. The message is one sentence that names the file and the fault.</summary>
/// <param name="fault">What follows the file's name in the sentence, such as "is missing".</param>
public sealed class ContentException(string path, string fault, Exception? cause = null)
    : ConfigurationException($"{path} {fault}.", cause)
{
    /// <summary>Of a name, a key or a value that a file holds, no more is quoted: it may be as long as the file.</summary>
    const int MostQuoted = 60;

    const string Cut = "...";

    /// <summary>
    /// What a sentence quotes of a text from the file: the whole of a short one, the start of a long one. A character that
    /// would break the sentence's line or its encoding, such as a line break or half of a surrogate pair, is shown as U+FFFD.
    /// </summary>
    public static string Excerpt(string text)
    {
        bool isWhole = text.Length <= MostQuoted;
        int room = isWhole ? MostQuoted : MostQuoted - Cut.Length;
        var excerpt = new StringBuilder(MostQuoted);
        foreach (var rune in text.EnumerateRunes())
        {
            if (excerpt.Length + rune.Utf16SequenceLength > room) break;
            excerpt.Append((Rune.IsControl(rune) ? Rune.ReplacementChar : rune).ToString());
        }
        return isWhole ? excerpt.ToString() : excerpt.Append(Cut).ToString();
    }
}
