using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Engine;

/// <summary>
/// Preferences as JSON: <c>{"ints":{},"floats":{},"strings":{}}</c>. A section may be left out. Whatever is read, written
/// again, is no longer than it was, so that a file that was read can always be saved.
/// </summary>
static partial class PreferenceFormat
{
    /// <summary>
    /// Thousands of times what a game keeps here. The whole file is written again after every frame that changes it.
    /// </summary>
    public const int MostBytes = TextFile.Megabyte;

    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static Dictionary<string, object> Parse(string json)
    {
        Sections? sections;
        try
        {
            sections = JsonSerializer.Deserialize(json, Serializer.Default.Sections);
        }
        catch (JsonException trouble)
        {
            throw new JsonException(Described(trouble), trouble);
        }
        if (sections is null) throw new JsonException("It holds null.");

        Dictionary<string, object> values = [];
        foreach (var (key, value) in sections.Ints) values[key] = value;
        foreach (var (key, value) in sections.Floats) values[key] = value;
        foreach (var (key, value) in sections.Strings)
        {
            values[key] = value ?? throw new JsonException($"The text \"{TextFile.Excerpt(key)}\" is null.");
        }
        return values;
    }

    /// <summary>
    /// The reader's sentence, but with what it quotes and the path cut short, since either may hold a whole key.
    /// </summary>
    static string Described(JsonException trouble)
    {
        const string PathMark = " Path: ";
        const int MostLetters = 200;

        string sentence = trouble.Message;
        int pathAt = sentence.IndexOf(PathMark, StringComparison.Ordinal);
        if (pathAt >= 0) sentence = sentence[..pathAt];

        // The reader quotes names and values between single quotes.
        string[] parts = sentence.Split('\'');
        for (int i = 1; i < parts.Length; i += 2) parts[i] = TextFile.Excerpt(parts[i]);
        string what = TextFile.Excerpt(string.Join('\'', parts), MostLetters).TrimEnd('.');

        return trouble.LineNumber is long line
            ? $"{what}, at {TextFile.Excerpt(trouble.Path ?? "$")} on line {line + 1}, byte {trouble.BytePositionInLine + 1}."
            : what + ".";
    }

    sealed class Sections
    {
        public Dictionary<string, int> Ints { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];

        public Dictionary<string, string> Strings { get; set; } = [];
    }

    [JsonSerializable(typeof(Sections))]
    [JsonSourceGenerationOptions(
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true)]
    sealed partial class Serializer : JsonSerializerContext;
}
