/*
 * Expands tags with a stack of sources in place of recursion. Format reads the top source up to
 * its next tag, and Handle writes output, sets a flag in passes, stores a number or pushes a
 * replacement text, which is scanned to its end before the outer text goes on. Numbers met on the
 * way are written into the dictionary passed in. An instance serves one Format call, since output
 * and the flags are not reset.
 */
using System.Globalization;
using System.Text;
using static Kestrune.Common.Toolkit;

namespace Kestrune.Common;

/// <summary>One left-to-right scan of a tag text, descending into the texts that its tags stand for.</summary>
sealed partial class TagScanner(
    IReadOnlyDictionary<string, string>? textsByTag, Dictionary<string, float> numbersById, string? langPrefix)
{
    /// <summary>Ends the scan of a text that refers to itself.</summary>
    const int MostSteps = 9999;

    const float NoNumber = -1;

    readonly StringBuilder output = new();
    /// <summary>
    /// Closing markup of the formats still open, the latest on top.
    /// </summary>
    readonly StackList<string> closers = [];
    readonly StackList<ParseTagsLoop> sources = [];
    TextPasses passes;

    public string Format(string text)
    {
        ScanInPlace(text);
        // A step is one tag or one finished source, so a text without tags takes a single step.
        for (int step = 0; step < MostSteps && sources is [.., var source]; step++)
        {
            if (ReadUpToTag(source) is { } tag) Handle(tag);
            else sources.Pop();
        }

        // Sources are left only when the steps ran out; the text made so far is still returned.
        if (sources.Count > 0) Log.Error("FormatWithTags: Loop safe EXIT!");
        return passes.ApplyTo(output.ToString());
    }

    void ScanInPlace(string? text)
    {
        if (!string.IsNullOrEmpty(text)) sources.Push(new(text));
    }

    /// <summary>Null at the source's end. An empty or unclosed tag is its end too.</summary>
    string? ReadUpToTag(ParseTagsLoop source)
    {
        var rest = source.SourceText.AsSpan(source.SourceIndex);
        int begin = rest.IndexOf(SplitCharBegin);
        output.Append(begin < 0 ? rest : rest[..begin]);
        if (begin < 0) return null;

        int length = rest[(begin + 1)..].IndexOf(SplitCharEnd);
        // The text before the mark is already written. The mark and what follows are lost when
        // Format pops this source, but outer sources go on.
        if (length <= 0) return null;

        // With the mark at 2 and a two-character tag this adds 6, landing just past the closing
        // mark. It must happen before the tag is handled, or the source would resume at the same
        // tag.
        source.SourceIndex += begin + length + 2;
        return rest.Slice(begin + 1, length).ToString();
    }

    void Handle(string tag)
    {
        switch (tag)
        {
            // With nothing open, Pop gives null and Append adds nothing.
            case Tag_CloseLast: output.Append(closers.Pop()); break;
            // Acts on the whole output after the loop, wherever the tag stands in the text.
            case Tag_CapitalFirst: passes.Capitals = true; break;
            case Tag_UppercaseAll: passes.UpperCase = true; break;
            case Tag_RemoveDoubleSpaces: passes.SingleSpaces = true; break;
            case Tag_Trim: passes.Trim = true; break;
            case Tag_NewLine: output.Append('\n'); break;
            case Tag_Space: output.Append(' '); break;
            case Tag_FormatBold: Open("<b>", "</b>"); break;
            case Tag_FormatUnderlined: Open("<u>", "</u>"); break;
            // Both slices need at least one character, which ReadUpToTag guarantees.
            default: HandleByPrefix(tag, prefix: tag[..1], rest: tag[1..]); break;
        }
    }

    void HandleByPrefix(string tag, string prefix, string rest)
    {
        switch (prefix)
        {
            case TagPrefix_Language: Translate(rest); break;
            case TagPrefix_Number: WriteNumber(tag); break;
            // The caller's text for the whole tag wins. A size that does not parse gives null, and
            // Open then adds neither markup nor closer.
            case TagPrefix_SizePlus or TagPrefix_SizeMinus: Open(CallersText(tag) ?? SizeMarkup(prefix, rest), "</size>"); break;
            case TagPrefix_Color: Open(CallersText(tag) ?? $"<color=#{rest}>", "</color>"); break;
            case TagPrefix_ReplaceNumber: DefineNumber(rest); break;
            // An unknown tag gives way to the caller's text, itself scanned for tags, or vanishes
            // if there is none.
            default: ScanInPlace(CallersText(tag)); break;
        }
    }

    string? CallersText(string tag) => textsByTag?.GetValueOrDefault(tag);

    void Open(string? markup, string closer)
    {
        if (markup is null) return;

        output.Append(markup);
        closers.Push(closer);
    }

    static string? SizeMarkup(string sign, string digits)
    {
        int size = 0;
        return TryParseString(digits, ref size) ? string.Create(CultureInfo.InvariantCulture, $"<size={sign}{size}>") : null;
    }

    void Translate(string keyAndNumber)
    {
        bool hasNumber = SplitTextAndTildedNumber(keyAndNumber, out string? key, out float number, NoNumber);
        if (key is null) return;

        // In place before the translated text is scanned, so a bare number tag in it reads this
        // value; without a number the earlier default stays.
        if (hasNumber) numbersById[DefaultNumberId] = number;
        ScanInPlace(GetLanguageValue(langPrefix + key.Trim(), number));
    }

    void DefineNumber(string idAndNumber)
    {
        if (SplitTextAndTildedNumber(idAndNumber, out string? id, out float number, NoNumber) && id is not null)
            numbersById[id] = number;
    }
}
