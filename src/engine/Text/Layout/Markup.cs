using System.Globalization;
using System.Text;

namespace Kestrune.Engine;

/// <summary>A font size in terms of the label's own: a multiple of it, plus a length.</summary>
readonly record struct RelativeSize(float Factor, float Offset)
{
    public float Of(float fontSize) => MathF.Max(fontSize * Factor + Offset, 0);
}

/// <summary>A character with what the tags around it say. Without a colour of its own it takes the label's.</summary>
readonly record struct StyledCharacter(int CodePoint, bool IsBold, bool IsUnderlined, RelativeSize Size, Color? Color);

/// <summary>
/// Reads the tags of a label's text, in either case: b, u, br, size (=24, =+4, =-2, =150%) and color (=#RGB, #RGBA, #RRGGBB,
/// #RRGGBBAA). Tags nest and need not be closed. Whatever is not such a tag is text, and so is a tag longer than
/// <see cref="LongestTag"/>.
/// </summary>
sealed class Markup
{
    /// <summary>
    /// Characters between the brackets. The longest tag that means something, color="#RRGGBBAA", has 17, and a size has room
    /// for its digits. The bound keeps the search for a tag's end short, so a text of brackets is read in linear time.
    /// </summary>
    public const int LongestTag = 32;

    readonly Stack<RelativeSize> sizes = [];
    readonly Stack<Color> colors = [];
    List<TextCharacter> characters = [];
    int boldDepth, underlineDepth;

    /// <summary>Puts the text's characters, with their styles but no glyphs yet, in place of those in the list.</summary>
    public void Read(ReadOnlySpan<char> text, List<TextCharacter> into)
    {
        (characters = into).Clear();
        sizes.Clear();
        colors.Clear();
        (boldDepth, underlineDepth) = (0, 0);

        while (!text.IsEmpty)
        {
            if (text[0] == '<' && EndOfTag(text) is > 0 and var end && TryApply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int length);
            if (!Rune.IsControl(rune) || rune.Value is '\n' or '\t') Add(rune.Value);
            text = text[length..];
        }
    }

    static int EndOfTag(ReadOnlySpan<char> text) => text[..Math.Min(text.Length, LongestTag + 2)].IndexOf('>');

    void Add(int codePoint) => characters.Add(new()
    {
        Style = new(
            codePoint,
            boldDepth > 0,
            underlineDepth > 0,
            sizes.TryPeek(out var size) ? size : new(1, 0),
            colors.TryPeek(out var color) ? color : null),
    });

    bool TryApply(ReadOnlySpan<char> tag)
    {
        if (tag.IndexOf('=') is > 0 and var equals) return TryOpen(tag[..equals], tag[(equals + 1)..].Trim('"'));

        if (Is(tag, "br")) Add('\n');
        else if (Is(tag, "b")) boldDepth++;
        else if (Is(tag, "u")) underlineDepth++;
        else if (Is(tag, "/b")) boldDepth = Math.Max(boldDepth - 1, 0);
        else if (Is(tag, "/u")) underlineDepth = Math.Max(underlineDepth - 1, 0);
        else if (Is(tag, "/size")) sizes.TryPop(out _);
        else if (Is(tag, "/color")) colors.TryPop(out _);
        else return false;
        return true;
    }

    bool TryOpen(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        if (Is(name, "size") && ParseSize(value) is { } size) sizes.Push(size);
        else if (Is(name, "color") && ParseColor(value) is { } color) colors.Push(color);
        else return false;
        return true;
    }

    static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    static RelativeSize? ParseSize(ReadOnlySpan<char> value)
    {
        const NumberStyles Plain = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

        if (!float.TryParse(value.TrimEnd('%'), Plain, CultureInfo.InvariantCulture, out float number)) return null;
        if (!float.IsFinite(number)) return null;
        return value switch
        {
            [.., '%'] => new(number / 100, 0),
            ['+' or '-', ..] => new(1, number),
            _ => new(0, number),
        };
    }

    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]) return null;

        var (width, full) = digits.Length <= 4 ? (1, 15f) : (2, 255f);
        var channels = Vector4.One;
        for (int i = 0; i < digits.Length / width; i++)
        {
            var channel = digits.Slice(i * width, width);
            if (!byte.TryParse(channel, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte level))
                return null;
            channels[i] = level / full;
        }
        return (Color)channels;
    }
}
