using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Engine;

/// <summary>Preferences as JSON: <c>{"ints":{},"floats":{},"strings":{}}</c>. A section may be left out.</summary>
static partial class PreferenceFormat
{
    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static Dictionary<string, object> Parse(string json)
    {
        var sections = JsonSerializer.Deserialize(json, Serializer.Default.Sections) ?? throw new JsonException("It holds null.");

        Dictionary<string, object> values = [];
        foreach (var (key, value) in sections.Ints) values[key] = value;
        foreach (var (key, value) in sections.Floats) values[key] = value;
        foreach (var (key, value) in sections.Strings) values[key] = value ?? throw new JsonException($"{key} is null.");
        return values;
    }

    public static void Write(Dictionary<string, object> values, Stream stream)
    {
        var sections = new Sections
        {
            Ints = OfKind<int>(values),
            Floats = OfKind<float>(values),
            Strings = OfKind<string>(values),
        };
        JsonSerializer.Serialize(stream, sections, Serializer.Default.Sections);
    }

    static Dictionary<string, T> OfKind<T>(Dictionary<string, object> values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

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
        RespectNullableAnnotations = true,
        WriteIndented = true)]
    sealed partial class Serializer : JsonSerializerContext;
}
