using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Common;

// A tag text such as "[cap][b][!Apple~3][/]" is how labels are written: it names language keys, numbers and formats in square
// brackets, and becomes the markup that a label draws. Tags are case-sensitive.
public static partial class Toolkit
{
    public const string Tag_CloseLast = "/";
    public const string Tag_CapitalFirst = "cap";
    public const string Tag_UppercaseAll = "up";
    public const string Tag_RemoveDoubleSpaces = "1space";
    public const string Tag_Trim = "trim";
    public const string Tag_NewLine = "n";
    public const string Tag_Space = "s";
    public const string Tag_FormatBold = "b";
    public const string Tag_FormatUnderlined = "u";

    public const string TagPrefix_Language = "!";
    public const string TagPrefix_Number = "%";
    public const string TagPrefix_DigitsNumber = "%#";
    public const string TagPrefix_FloatNumber = "%%";
    public const string TagPrefix_IndexNumber = "%.";
    public const string TagPrefix_ReplaceNumber = "^";
    public const string TagPrefix_SizePlus = "+";
    public const string TagPrefix_SizeMinus = "-";
    public const string TagPrefix_Color = "*";

    public const string TagNumberText_One = "Tag.Number.One";
    public const string TagNumberText_Two = "Tag.Number.Two";
    public const string TagNumberText_Thousand = "Tag.Number.Thousand";
    public const string TagNumberText_Million = "Tag.Number.Million";
    public const string TagNumberText_IndexedPrefix = "Tag.Number.Index";

    public const string TagNumberId_Thousand = "<thousand>";
    public const string TagNumberId_Million = "<million>";
    public const string TagNumberId_Index = "<index>";
    public const string DefaultNumberId = "<default>";

    // A language key ends in one of these for its singular and its plural.
    const string SingularMark = ".1";
    const string PluralMark = ".x";

    public static bool IsFormattingWithTags([NotNullWhen(true)] string? sourceText) =>
        sourceText?.Contains(SplitCharBegin) == true;

    /// <summary>Turns a tag text into label markup. A tag that makes no sense vanishes.</summary>
    /// <param name="textsByTag">The caller's own tags. Their texts may hold tags in turn.</param>
    /// <param name="numbersById">The numbers that tags can name. Those that the text defines are added.</param>
    /// <param name="langPrefix">Put before the key of every language tag.</param>
    [return: NotNullIfNotNull(nameof(sourceText))]
    public static string? FormatWithTags(
        string? sourceText,
        IReadOnlyDictionary<string, string>? textsByTag = null,
        Dictionary<string, float>? numbersById = null,
        string? langPrefix = null) =>
        IsFormattingWithTags(sourceText)
            ? new TagScanner(textsByTag, numbersById ?? [], langPrefix).Format(sourceText)
            : sourceText;

    /// <summary>The key's text in the current language. Without a globals object no key is defined.</summary>
    public static string? GetLanguageValue(string key, bool isKeepOriginalIfNotDefined, bool isWarning)
    {
        string? text = Globals.Singleton?.GetLanguageValue(key, isWarning);
        return string.IsNullOrEmpty(text) && isKeepOriginalIfNotDefined ? key : text;
    }

    /// <summary>The singular or plural that goes with the number, or the plain text for 0 or less; null when undefined.</summary>
    public static string? GetLanguageValue(string? key, float number)
    {
        if (string.IsNullOrEmpty(key)) return null;

        string? text = number <= 0
            ? Defined(key) ?? Defined(key + SingularMark)
            : Defined(key + (number == 1 ? SingularMark : PluralMark)) ?? Defined(key);
        if (text is null) Log.Warning(FormattableString.Invariant($"Unknown language key requested:{key}, with number:{number}"));
        return text;

        static string? Defined(string key) =>
            GetLanguageValue(key, isKeepOriginalIfNotDefined: false, isWarning: false) is { Length: > 0 } text ? text : null;
    }

    /// <summary>A text that is being scanned for tags, and the position that the scan has reached.</summary>
    public class ParseTagsLoop(string text)
    {
        public string SourceText = text;
        public int SourceIndex;
    }
}
