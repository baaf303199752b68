namespace Kestrune.Common;

public static partial class Toolkit
{
    public const char SplitCharBegin = '[';
    public const char SplitCharEnd = ']';
    public const char SplitCharSeparator = '|';
    public const char TextAndTildedNumberSplitChar = '~';
    public const char CommaSplitChar = ',';
    public const char VersionDot = '.';

    public static readonly char[] SplitChars = [SplitCharBegin, SplitCharEnd, SplitCharSeparator];
    public static readonly char[] TextAndTildedNumberSplitChars = [TextAndTildedNumberSplitChar];
    public static readonly char[] CommaSplitChars = [CommaSplitChar, ';'];
    public static readonly char[] VersionSplitChars = [VersionDot];

    /// <summary>The trimmed text before the first tilde.</summary>
    public static string SplitTextFromTilded(string? sourceText) => SplitAtTilde(sourceText ?? "")[0].Trim();

    /// <summary>Splits "Gold~2.5k" into its text and number, and tells whether there was a tilde.</summary>
    public static bool SplitTextAndTildedNumber(string? sourceText, out string? text, out float number, float defaultValue)
    {
        (text, number) = (sourceText, defaultValue);
        if (sourceText is null || SplitAtTilde(sourceText) is not [var before, var after]) return false;

        text = before.Length == 0 ? null : before.Trim();
        number = ParseFloatWithMultiplicator(after.Trim(), defaultValue);
        return true;
    }

    /// <summary>Splits at the first tilde, and tells whether there was one. After a leading tilde comes the first text.</summary>
    public static bool SplitTildedTexts(string? sourceText, out string? textFirst, out string? textSecond)
    {
        string[] parts = string.IsNullOrEmpty(sourceText) ? [] : SplitAtTilde(sourceText);
        (textFirst, textSecond) = parts switch
        {
            [var whole] => (whole, null),
            ["", var after] => (after, null),
            [var before, ""] => (before.Trim(), null),
            [var before, var after] => (before.Trim(), after.Trim()),
            _ => default((string?, string?)),
        };
        return parts.Length == 2;
    }

    /// <summary>Appends the trimmed pieces to the tokens, or to a new list, and returns that list.</summary>
    public static List<string> SplitBySeperator(
        string? source, char[]? splitChars, bool isLowerCase, bool isKeepingEmpty, List<string>? tokens = null)
    {
        tokens ??= [];
        if (splitChars is null || string.IsNullOrEmpty(source)) return tokens;

        foreach (string piece in source.Split(splitChars, StringSplitOptions.TrimEntries))
            if (isKeepingEmpty || piece.Length > 0) tokens.Add(isLowerCase ? piece.ToLowerInvariant() : piece);
        return tokens;
    }

    /// <summary>The non-empty pieces and, as pieces of their own, the separators between them.</summary>
    public static IEnumerable<string> SplitAndKeep(string? s, params char[] splitChars)
    {
        if (s is null) yield break;

        int start = 0;
        while (s.IndexOfAny(splitChars, start) is >= 0 and var separator)
        {
            if (separator > start) yield return s[start..separator];
            yield return s.Substring(separator, 1);
            start = separator + 1;
        }
        if (start < s.Length) yield return s[start..];
    }

    static string[] SplitAtTilde(string text) => text.Split(TextAndTildedNumberSplitChars, 2);
}
