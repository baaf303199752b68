using System.Globalization;
using System.Text;

namespace Kestrune.Common;

public static partial class Toolkit
{
    const string LettersAndNumbers = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    // In a scrambled text "Zs" is a space, and "Z" with four hexadecimal digits is the character of that code.
    const char ScrambleEscape = 'Z';
    const string ScrambledSpace = "Zs";
    const int ScrambledCodeLength = 4;

    /// <summary>How much further along the alphabet each character is shifted than the one before it.</summary>
    const int ScrambleStride = 17;

    public static string ReverseString(string? s) => string.Concat((s ?? "").Reverse());

    /// <summary>The base letter of an accented one; any other character itself.</summary>
    public static char GetLetterWithoutDiacritics(char c)
    {
        // Normalising refuses half a surrogate pair and the codes that are no characters.
        if (char.GetUnicodeCategory(c) is UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned) return c;

        string decomposed = c.ToString().Normalize(NormalizationForm.FormD);
        return decomposed.Length >= 2 && !char.IsSurrogate(decomposed[0]) ? decomposed[0] : c;
    }

    /// <summary>Writes any text with ASCII letters and digits alone. Underscores, and skipped symbols, become spaces.</summary>
    /// <param name="isEncrypting">Also shuffles the letters and digits. That hides them from a glance, no more.</param>
    public static string GetStringByLettersAndNumbers(string? text, bool isSkippingSymbols, bool isEncrypting)
    {
        var scrambled = new StringBuilder();
        foreach (char c in text ?? "")
        {
            if (c is ' ' or '_' || (isSkippingSymbols && !char.IsLetterOrDigit(c))) scrambled.Append(ScrambledSpace);
            else if (char.IsAsciiLetterOrDigit(c) && c != ScrambleEscape) scrambled.Append(c);
            else scrambled.Append(CultureInfo.InvariantCulture, $"{ScrambleEscape}{(int)c:X4}");
        }
        return isEncrypting ? ShiftLetters(scrambled.ToString(), ScrambleStride) : scrambled.ToString();
    }

    /// <summary>The way back from <see cref="GetStringByLettersAndNumbers"/>, given the same flags.</summary>
    public static string DecodeStringByLettersAndNumbers(string? text, bool isSkippingSymbols, bool isEncrypting)
    {
        ReadOnlySpan<char> rest = isEncrypting ? ShiftLetters(text ?? "", LettersAndNumbers.Length - ScrambleStride) : text;
        var plain = new StringBuilder();
        while (!rest.IsEmpty)
        {
            var (character, length) = UnscrambleFirst(rest);
            plain.Append(character);
            rest = rest[length..];
        }
        return plain.ToString();
    }

    static (char Character, int Length) UnscrambleFirst(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(ScrambledSpace, StringComparison.Ordinal)) return (' ', ScrambledSpace.Length);
        if (text[0] != ScrambleEscape || text.Length <= ScrambledCodeLength) return (text[0], 1);

        var digits = text.Slice(1, ScrambledCodeLength);
        return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code)
            ? ((char)code, 1 + ScrambledCodeLength)
            : (text[0], 1);
    }

    static string ShiftLetters(string text, int stride) => string.Concat(text.Select((c, position) =>
        LettersAndNumbers.IndexOf(c) is >= 0 and var index
            ? LettersAndNumbers[(int)((index + (position + 1L) * stride) % LettersAndNumbers.Length)]
            : c));
}
