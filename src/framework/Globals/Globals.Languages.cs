using System.Globalization;

namespace Kestrune.Common;

// There are no language tables: English is the only language, and every key is its own text.
public partial class Globals
{
    const string OnlyLanguage = "en";
    const int MostFractions = 6;

    /// <summary>Goes in front of every language key.</summary>
    public string LanguageKeyPrefix = "";

    /// <summary>Replacements for the characters that a language's font lacks.</summary>
    protected readonly Dictionary<char, char> languageC2C = [];

    protected string languageDecimalPoint = ".";

    public void BuildLanguages() { }

    public void ReloadLanguageSettings() { }

    public void DestroyLanguages() { }

    public void ChangeLanguage(string? languageCode) { }

    public string GetCurrentLanguage() => OnlyLanguage;

    public string GetCurrentLanguageCode() => OnlyLanguage;

    public string GetAvailableLanguageCode(string? languageCode) => OnlyLanguage;

    public List<string> GetAvailableLanguages() => [];

    public List<string> GetAvailableLanguageCodes() => [OnlyLanguage];

    public bool HasLanguage(string? key) => true;

    public string GetLanguageValue(string? key, bool isWarning = true) => LanguageKeyPrefix + key;

    /// <param name="textSprite">The rich-text sprite that will show the text.</param>
    public string ConvertLanguageChars(string text, PureCameraComponent? textSprite = null) => text;

    /// <summary>The value with 0 to 6 decimals and the language's decimal point.</summary>
    public string GetFloatText(float value, int fractions) => value
        .ToString($"F{Maths.Clamp(fractions, 0, MostFractions)}", CultureInfo.InvariantCulture)
        .Replace(".", languageDecimalPoint, StringComparison.Ordinal);
}
