/*
 * Writes the numbers that tags ask for as plain digits, a float, an ordinal or words. WriteNumber
 * picks the form by prefix and gets the value from ValueOf. Counted texts go through
 * TryScanCounted, which stores the count in numbersById and pushes the text, so that the loop in
 * Format scans it next and its tags can read the count.
 */
using System.Globalization;
using static Kestrune.Common.Toolkit;

namespace Kestrune.Common;

sealed partial class TagScanner
{
    const float Thousand = 1e3f;
    const float Million = 1e6f;

    void WriteNumber(string tag)
    {
        // The longer prefixes are tried before the single character that led here; the length test
        // keeps the slice in range for a one-character tag.
        string prefix = tag.Length >= 2 && tag[..2] is TagPrefix_DigitsNumber or TagPrefix_FloatNumber or TagPrefix_IndexNumber
            ? tag[..2]
            : TagPrefix_Number;
        // A tag that is only a prefix reads the default number, which Translate sets. An unknown
        // id writes nothing.
        if (ValueOf(tag == prefix ? DefaultNumberId : tag[prefix.Length..]) is not { } value) return;

        switch (prefix)
        {
            case TagPrefix_DigitsNumber: output.Append(Digits(value)); break;
            case TagPrefix_FloatNumber: output.Append(value.ToString(CultureInfo.InvariantCulture)); break;
            case TagPrefix_IndexNumber: WriteOrdinal((long)value); break;
            default: WriteInWords(value); break;
        }
    }

    float? ValueOf(string id)
    {
        float value = 0;
        // A literal number wins over a stored one, and that over the caller's text, which counts
        // only if it parses.
        bool isKnown = TryParseString(id, ref value)
            || numbersById.TryGetValue(id, out value)
            || TryParseString(CallersText(id), ref value);
        return isKnown ? value : null;
    }

    void WriteOrdinal(long index)
    {
        // From 1 up the text has a key of its own, ending in ".3" for 3, and is written without
        // scanning it for tags.
        if (index >= 1) output.Append(TextOrKey($"{TagNumberText_IndexedPrefix}.{Digits(index)}"));
        else if (!TryScanCounted(TagNumberText_IndexedPrefix, TagNumberId_Index, index)) output.Append(Digits(index));
    }

    void WriteInWords(float value)
    {
        if (TryScanInUnits(value, Million, TagNumberText_Million, TagNumberId_Million)) return;
        if (TryScanInUnits(value, Thousand, TagNumberText_Thousand, TagNumberId_Thousand)) return;

        // Halves round to the even neighbour, so 1.5 and 2.5 both take case 2.
        switch (MathF.Round(value))
        {
            case 1: ScanInPlace(TextOrKey(TagNumberText_One)); break;
            case 2: ScanInPlace(TextOrKey(TagNumberText_Two)); break;
            default: output.Append(Digits(value)); break;
        }
    }

    /// <summary>Only a value that is a whole number of units, to the nearest tenth of one, is said in them.</summary>
    bool TryScanInUnits(float value, float unit, string key, string id)
    {
        float units = MathF.Round(value / unit);
        // For thousands, 2040 gives 2 units and 20 tenths and passes as 2; 2100 gives 21 tenths,
        // fails, and ends as digits.
        return units >= 1 && MathF.Round(value / (unit / 10)) == 10 * units && TryScanCounted(key, id, units);
    }

    /// <summary>Scans the key's text for the count, which that text can name by the id.</summary>
    bool TryScanCounted(string key, string id, float count)
    {
        if (GetLanguageValue(key, count) is not { } text) return false;

        numbersById[id] = count;
        ScanInPlace(text);
        return true;
    }

    static string? TextOrKey(string key) => GetLanguageValue(key, isKeepOriginalIfNotDefined: true, isWarning: true);

    /// <summary>
    /// The cast cuts towards zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    static string Digits(float value) => ((long)value).ToString(CultureInfo.InvariantCulture);
}
