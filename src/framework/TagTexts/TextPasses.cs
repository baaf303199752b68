using System.Text;

namespace Kestrune.Common;

/// <summary>The changes to a whole text that its tags have asked for, made once the scan is over.</summary>
struct TextPasses
{
    const char MarkupBegin = '<';
    const char MarkupEnd = '>';

    public bool Trim, SingleSpaces, Capitals, UpperCase;

    public readonly string ApplyTo(string text)
    {
        if (Trim || SingleSpaces) text = CutEnd(text);
        if (SingleSpaces || Capitals) text = TidyWords(text);
        return UpperCase ? text.ToUpperInvariant() : text;
    }

    /// <summary>Drops the white space and the markup after the last visible character.</summary>
    static string CutEnd(string text)
    {
        bool isInMarkup = false;
        for (int i = text.Length - 1; i >= 0; i--)
        {
            if (text[i] is MarkupBegin or MarkupEnd) isInMarkup = text[i] == MarkupEnd;
            else if (!isInMarkup && !char.IsWhiteSpace(text[i])) return text[..(i + 1)];
        }
        return "";
    }

    readonly string TidyWords(string text)
    {
        var tidy = new StringBuilder(text.Length);
        var sentence = new Sentence();
        bool isInMarkup = false;
        foreach (char c in text)
        {
            if (isInMarkup || c == MarkupBegin)
            {
                isInMarkup = c != MarkupEnd;
                tidy.Append(c);
            }
            else if (!SingleSpaces || !sentence.IsNeedless(c))
            {
                tidy.Append(Capitals && sentence.IsStarting && char.IsLetter(c) ? char.ToUpperInvariant(c) : c);
                sentence.Add(c);
            }
        }
        return tidy.ToString();
    }

    /// <summary>What the visible characters so far mean for the next one. A text begins as if after a space.</summary>
    struct Sentence()
    {
        char last = ' ', beforeLast = ' ';

        public bool IsStarting { get; private set; } = true;

        public readonly bool IsNeedless(char c) => char.IsWhiteSpace(c) && c is not ('\r' or '\n') && char.IsWhiteSpace(last);

        public void Add(char c)
        {
            IsStarting = c switch
            {
                '!' or '?' => true,

                // After a single letter, as in "e.g.", a point ends no sentence.
                '.' => IsStarting || (char.IsLetter(last) && char.IsLetter(beforeLast)),
                _ => IsStarting && char.IsWhiteSpace(c),
            };
            (beforeLast, last) = (last, c);
        }
    }
}
