using System.Globalization;
using System.Text;

namespace Kestrune.Engine;

// Written by hand rather than by the JSON writer, which escapes most letters and says nothing of its length: here each
// character is itself unless JSON must escape it, each number takes its shortest notation and nothing is indented.
static partial class PreferenceFormat
{
    static readonly string[] SectionNames = ["ints", "floats", "strings"];

    /// <summary>How JSON writes each control character: briefly where it can, else as \u00XX.</summary>
    static readonly string[] ControlEscapes = [.. Enumerable.Range(0, ' ').Select(code => code switch
    {
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        _ => $@"\u{code:X4}",
    })];

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var text = new StringBuilder("{");
        for (int section = 0; section < SectionNames.Length; section++)
        {
            int start = text.Length;
            foreach (var (key, value) in values)
            {
                if (SectionOf(value) != section) continue;

                if (text.Length > start) text.Append(',');
                else AppendQuoted(text.Append(start > 1 ? "," : ""), SectionNames[section]).Append(":{");
                AppendQuoted(text, key).Append(':');
                if (value is string words) AppendQuoted(text, words);
                else text.Append(NumberText(value));
            }
            if (text.Length > start) text.Append('}');
        }
        return Encoding.UTF8.GetBytes(text.Append('}').ToString());
    }

    /// <summary>
    /// The bytes that the entry takes in the file, or -1 when its key or text holds half of a surrogate pair, which UTF-8
    /// cannot hold.
    /// </summary>
    public static long EntryBytes(string key, object value)
    {
        long keyBytes = QuotedBytes(key), valueBytes = value is string text ? QuotedBytes(text) : NumberText(value).Length;
        return keyBytes < 0 || valueBytes < 0 ? -1 : keyBytes + 1 + valueBytes;
    }

    static int SectionOf(object value) => value switch
    {
        int => 0,
        float => 1,
        _ => 2,
    };

    static string NumberText(object number) =>
        number is float value ? FloatText(value) : ((int)number).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The shortest text that reads back as the float. "R" gives the fewest digits, but either notation may be the shorter
    /// one. An infinity is written as a number too large for a float, which reads back as infinity and is shorter than its
    /// name.
    /// </summary>
    static string FloatText(float value)
    {
        if (float.IsNaN(value)) return "\"NaN\"";
        if (float.IsInfinity(value)) return value > 0 ? "1e39" : "-1e39";

        string fewest = value.ToString("R", CultureInfo.InvariantCulture);
        string sign = fewest.StartsWith('-') ? "-" : "";
        string[] parts = fewest.TrimStart('-').Split('E');
        int point = parts[0].IndexOf('.');

        // The value is digits × 10^exponent, with neither leading nor trailing zeros in the digits.
        string digits = parts[0].Replace(".", "", StringComparison.Ordinal).TrimStart('0');
        int exponent = (parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0)
            - (point < 0 ? 0 : parts[0].Length - point - 1);
        if (digits.Length == 0) return sign + "0";
        exponent += digits.Length - digits.TrimEnd('0').Length;
        digits = digits.TrimEnd('0');

        string plain = exponent >= 0 ? digits + new string('0', exponent)
            : digits.Length > -exponent ? digits.Insert(digits.Length + exponent, ".")
            : "0." + new string('0', -exponent - digits.Length) + digits;
        string scientific = FormattableString.Invariant($"{digits}e{exponent}");
        return sign + (plain.Length <= scientific.Length ? plain : scientific);
    }

    static StringBuilder AppendQuoted(StringBuilder into, string text)
    {
        into.Append('"');
        foreach (char letter in text)
        {
            if (Escape(letter) is string escape) into.Append(escape);
            else into.Append(letter);
        }
        return into.Append('"');
    }

    /// <returns>The text's bytes in the file, quotes included, or -1 when it holds half of a surrogate pair.</returns>
    static long QuotedBytes(string text)
    {
        long bytes = 2;
        for (int at = 0; at < text.Length; at++)
        {
            char letter = text[at];
            if (char.IsHighSurrogate(letter) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
            {
                bytes += 4;
                at++;
            }
            else if (char.IsSurrogate(letter)) return -1;
            else bytes += Escape(letter)?.Length ?? (letter < 0x80 ? 1 : letter < 0x800 ? 2 : 3);
        }
        return bytes;
    }

    /// <summary>What JSON requires to be escaped: the quote, the backslash and the control characters. DEL may stay.</summary>
    static string? Escape(char letter) => letter switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        < ' ' => ControlEscapes[letter],
        _ => null,
    };

    /// <summary>The length that <see cref="Write"/> gives, kept exact as entries come and go.</summary>
    public sealed class Size
    {
        readonly int[] entries = new int[SectionNames.Length];
        readonly long[] entryBytes = new long[SectionNames.Length];

        /// <summary><c>{"ints":{…},"floats":{…},"strings":{…}}</c>, with the empty sections left out.</summary>
        public long FileBytes
        {
            get
            {
                long bytes = "{}".Length;
                int sections = 0;
                for (int section = 0; section < SectionNames.Length; section++)
                {
                    if (entries[section] == 0) continue;

                    bytes += QuotedBytes(SectionNames[section]) + ":{}".Length + entryBytes[section] + entries[section] - 1;
                    sections++;
                }
                return bytes + Math.Max(sections - 1, 0);
            }
        }

        public void Add(string key, object value) => Count(value, EntryBytes(key, value), 1);

        /// <summary>Counts the entry in place of the key's old one, unless the file would then pass its bound.</summary>
        /// <param name="bytes">The entry's <see cref="EntryBytes"/>.</param>
        public bool TryReplace(string key, object? old, object value, long bytes)
        {
            long oldBytes = old is null ? 0 : EntryBytes(key, old);
            Count(old, oldBytes, -1);
            Count(value, bytes, 1);
            if (FileBytes <= MostBytes) return true;

            Count(value, bytes, -1);
            Count(old, oldBytes, 1);
            return false;
        }

        /// <param name="count">1 for an entry that comes, -1 for one that goes.</param>
        void Count(object? value, long bytes, int count)
        {
            if (value is null) return;

            int section = SectionOf(value);
            entries[section] += count;
            entryBytes[section] += count * bytes;
        }
    }
}
