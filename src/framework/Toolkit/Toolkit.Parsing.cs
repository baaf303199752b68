using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kestrune.Common;

// Texts are read in the invariant culture, and a text that cannot be read is never an exception.
public static partial class Toolkit
{
    /// <summary>
    /// Reads a primitive, a member of an enumeration, a string, or a vector, rectangle or colour written as a comma list.
    /// On failure, and for any other type, the value stays as it was.
    /// </summary>
    public static bool TryParseString<T>([NotNullWhen(true)] string? stringValue, ref T value)
    {
        if (string.IsNullOrEmpty(stringValue)) return false;
        if ((ParseScalar(typeof(T), stringValue) ?? ParseComposite(typeof(T), stringValue)) is not T parsed) return false;

        value = parsed;
        return true;
    }

    /// <summary>
    /// Reads a primitive, a member of an enumeration or a string. A number may end in "f" or "d". One that starts with "#" is
    /// hexadecimal and comes back as an int, whichever primitive was asked for.
    /// </summary>
    public static bool TryParseString(Type typeT, string? stringValue, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (string.IsNullOrEmpty(stringValue)) return false;

        value = typeT.IsPrimitive ? ParseLiteral(typeT, stringValue.Trim().ToLowerInvariant()) : ParseScalar(typeT, stringValue);
        return value is not null;
    }

    /// <summary>The member of that name. A number names no member.</summary>
    public static T ParseEnum<T>(string? text, T defaultValue) where T : struct, Enum
    {
        TryParseString(text, ref defaultValue);
        return defaultValue;
    }

    /// <summary>Reads a number that may end in k, m or b (thousands to billions), x (thousandths) or u (millionths).</summary>
    public static float ParseFloatWithMultiplicator(string? text, float defaultValue)
    {
        if (string.IsNullOrEmpty(text)) return defaultValue;

        float multiplier = char.ToLowerInvariant(text[^1]) switch
        {
            'b' => 1e9f,
            'm' => 1e6f,
            'k' => 1e3f,
            'x' => 1e-3f,
            'u' => 1e-6f,
            _ => 1,
        };
        var digits = multiplier == 1 ? text : text.AsSpan(..^1);
        return float.TryParse(digits, CultureInfo.InvariantCulture, out float number) ? multiplier * number : defaultValue;
    }

    static object? ParseLiteral(Type type, string text) => text switch
    {
        ['#', .. var digits] => ParseHexadecimal(digits),
        [.. var digits, 'f' or 'd'] => ParseScalar(type, digits),
        _ => ParseScalar(type, text),
    };

    static int? ParseHexadecimal(string digits) =>
        long.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out long number) && number == (int)number
            ? (int)number
            : null;

    static object? ParseScalar(Type type, string text)
    {
        if (type == typeof(string)) return text;
        if (type.IsEnum) return Enum.IsDefined(type, text.Trim()) ? Enum.Parse(type, text) : null;

        // Tag texts try every id as a number first, so these two must fail without the cost of an exception.
        if (type == typeof(float)) return float.TryParse(text, CultureInfo.InvariantCulture, out float real) ? real : null;
        if (type == typeof(int)) return int.TryParse(text, CultureInfo.InvariantCulture, out int whole) ? whole : null;

        return type.IsPrimitive ? ConvertPrimitive(type, text) : null;
    }

    static object? ConvertPrimitive(Type type, string text)
    {
        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }

    static object? ParseComposite(Type type, string text)
    {
        if (type == typeof(Vector2)) return ParseParts(text, Vector4.Zero)?.AsVector2();
        if (type == typeof(Vector3)) return ParseParts(text, Vector4.Zero)?.AsVector3();
        if (type == typeof(Color)) return (Color?)ParseParts(text, Vector4.UnitW);
        return type == typeof(Rect) && ParseParts(text, Vector4.Zero) is { } r ? new Rect(r.X, r.Y, r.Z, r.W) : null;
    }

    static Vector4? ParseParts(string text, Vector4 defaults)
    {
        if (ParseToArray<float>(text, isLengthValue: false, isCommaSeperator: true) is not { } numbers) return null;

        var parts = defaults;
        for (int i = 0; i < Math.Min(numbers.Length, 4); i++) parts[i] = numbers[i];
        return parts;
    }
}
