using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Engine;

/// <summary>Preferences as JSON: <c>{"ints":{},"floats":{},"strings":{}}</c>.</summary>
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

    public static void Write(Dictionary<string, object> values, Stream stream) => JsonSerializer.Serialize(
        stream, new(OfKind<int>(values), OfKind<float>(values), OfKind<string>(values)), Serializer.Default.Sections);

    static Dictionary<string, T> OfKind<T>(Dictionary<string, object> values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    sealed record Sections(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings);

    [JsonSerializable(typeof(Sections))]
    [JsonSourceGenerationOptions(
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true)]
    sealed partial class Serializer : JsonSerializerContext;
}
