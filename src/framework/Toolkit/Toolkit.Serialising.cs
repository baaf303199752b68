using System.Globalization;
using System.Text;

namespace Kestrune.Common;

// A list is written as "[2][a][b]" or as "2,a,b,", a dictionary as "[key|value][key|value]".
public static partial class Toolkit
{
    const string NullMark = "null";
    const string TypeMark = "type";

    /// <summary>Null when the line is empty or any piece is unreadable. A leading count is checked for its sign only.</summary>
    public static T[]? ParseToArray<T>(string? line, bool isLengthValue, bool isCommaSeperator)
    {
        ReadOnlySpan<string> pieces = line?.Split(
            isCommaSeperator ? CommaSplitChars : SplitChars, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.IsEmpty) return null;

        if (isLengthValue)
        {
            int count = 0;
            if (!TryParseString(pieces[0], ref count) || count < 0) return null;
            pieces = pieces[1..];
        }

        var items = new T[pieces.Length];
        for (int i = 0; i < items.Length; i++)
            if (!TryParseString(pieces[i], ref items[i])) return null;
        return items;
    }

    /// <summary>Null when a piece is unreadable, a key has no value or a key comes twice.</summary>
    public static Dictionary<K, V>? ParseToDictionary<K, V>(string? line) where K : notnull
    {
        string[]? pieces = line?.Split(SplitChars, StringSplitOptions.RemoveEmptyEntries);
        if (pieces is null || pieces.Length % 2 != 0) return null;

        var dictionary = new Dictionary<K, V>();
        for (int i = 0; i < pieces.Length; i += 2)
        {
            K key = default!;
            V value = default!;
            if (!TryParseString(pieces[i], ref key) || !TryParseString(pieces[i + 1], ref value)) return null;
            if (!dictionary.TryAdd(key, value)) return null;
        }
        return dictionary;
    }

    /// <summary>The form that <see cref="ParseToArray"/> reads. A null array has the count -1.</summary>
    public static string? ToString<T>(T[]? array, bool isLengthValue, bool isCommaSeperator)
    {
        if (array is null && !isLengthValue) return null;

        var line = new StringBuilder();
        if (isLengthValue) Append(ItemText(array?.Length ?? -1));
        foreach (var item in array ?? []) Append(ItemText(item));
        return line.ToString();

        void Append(string piece) => line.Append(isCommaSeperator ? piece + CommaSplitChar : Bracketed(piece));
    }

    /// <summary>The count, the items and their type: "[2]a|b[type|System.String]".</summary>
    public static string ToString<T>(List<T>? list)
    {
        string type = BracketedPair(TypeMark, typeof(T).FullName);
        if (list is null) return Bracketed(NullMark) + type;

        var items = list.Select(item => item is null ? Bracketed(NullMark) : ItemText(item));
        return Bracketed(ItemText(list.Count)) + string.Join(SplitCharSeparator, items) + type;
    }

    /// <summary>The form that <see cref="ParseToDictionary"/> reads.</summary>
    public static string ToString<K, V>(Dictionary<K, V>? dictionary) where K : notnull =>
        dictionary is null ? "" : string.Concat(dictionary.Select(pair => BracketedPair(pair.Key, pair.Value)));

    public static string ToString<T>(T value, bool isCommaSeperator) => value switch
    {
        Vector2 vector2 => ToString(vector2, isCommaSeperator),
        Vector3 vector3 => ToString(vector3, isCommaSeperator),
        Rect rect => ToString(rect, isCommaSeperator),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    public static string ToString(Vector2 vector2, bool isCommaSeperator) => JoinParts(isCommaSeperator, vector2.X, vector2.Y);

    public static string ToString(Vector3 vector3, bool isCommaSeperator) =>
        JoinParts(isCommaSeperator, vector3.X, vector3.Y, vector3.Z);

    public static string ToString(Rect rect, bool isCommaSeperator) =>
        JoinParts(isCommaSeperator, rect.X, rect.Y, rect.Width, rect.Height);

    // Inside an item the parts are joined with commas, which a bracket list does not split at.
    static string ItemText<T>(T item) => ToString(item, isCommaSeperator: true);

    static string JoinParts(bool isCommaSeperator, params float[] parts) =>
        string.Join(isCommaSeperator ? CommaSplitChar : SplitCharSeparator, parts.Select(ItemText));

    static string Bracketed(string text) => SplitCharBegin + text + SplitCharEnd;

    static string BracketedPair<K, V>(K key, V value) => Bracketed(ItemText(key) + SplitCharSeparator + ItemText(value));
}
