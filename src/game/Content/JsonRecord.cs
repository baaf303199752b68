using System.Text;
using System.Text.Json;

namespace Varnicle;

/// <summary>An object in a hand-written JSON file. Whatever is not as expected is reported with the file and the place.</summary>
/// <param name="place">Where the object is, as the end of a sentence: " in layer 2", or empty for the whole file.</param>
/// <param name="mostBytes">Of the file, which is refused unread beyond them.</param>
public sealed class JsonRecord(JsonElement element, string path, string place, int mostBytes)
{
    public static JsonRecord Load(string path, int mostBytes)
    {
        byte[] json = ReadBytes(path, mostBytes);
        try
        {
            using var document = JsonDocument.Parse(json, new() { AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new ContentException(path, "holds no JSON object");

            RequireWholeCharacters(json, path);
            return new(document.RootElement.Clone(), path, "", mostBytes);
        }
        // Not kept as the cause: the reader's own sentence may quote what it found there.
        catch (JsonException trouble)
        {
            throw new ContentException(path, $"is not valid JSON (line {trouble.LineNumber + 1})");
        }
    }

    /// <summary>
    /// JSON may escape half of a surrogate pair, as in "\ud800", which no .NET text can hold: reading the key or the value
    /// that holds it would throw. So every escaped text is tried once, here, where its line is known.
    /// </summary>
    static void RequireWholeCharacters(ReadOnlySpan<byte> json, string path)
    {
        var reader = new Utf8JsonReader(json, new() { AllowTrailingCommas = true });
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || !reader.ValueIsEscaped) continue;

            try
            {
                reader.GetString();
            }
            catch (InvalidOperationException)
            {
                throw new ContentException(
                    path, $"has an unpaired surrogate escape, which stands for no character (line {LineOf(json, reader)})");
            }
        }
    }

    /// <summary>Of the token that the reader is at, counted from 1.</summary>
    static int LineOf(ReadOnlySpan<byte> json, in Utf8JsonReader reader) =>
        json[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1;

    static byte[] ReadBytes(string path, int mostBytes) => Encoding.UTF8.GetBytes(ContentFolder.ReadText(path, mostBytes));

    public ContentException Fault(string fault) => new(path, fault + place);

    /// <summary>
    /// The same with the line of the key's text. An element does not know where it stood, so the file is read again for the
    /// first such key that has this text.
    /// </summary>
    public ContentException FaultAt(string key, string fault)
    {
        string text = Text(key);
        byte[] json = ReadBytes(path, mostBytes);
        var reader = new Utf8JsonReader(json, new() { AllowTrailingCommas = true });
        while (reader.Read())
        {
            bool isTheKey = reader.TokenType == JsonTokenType.PropertyName && reader.ValueTextEquals(key);
            if (isTheKey && reader.Read() && reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(text))
            {
                return new(path, $"{fault}{place} (line {LineOf(json, reader)})");
            }
        }
        return Fault(fault);
    }

    /// <summary>A misspelt key would otherwise be ignored in silence.</summary>
    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!keys.Contains(property.Name)) throw Fault($"has the unknown key \"{TextFile.Excerpt(property.Name)}\"");
        }
    }

    public bool Has(string key) => element.TryGetProperty(key, out _);

    public string Text(string key) => Value(key, JsonValueKind.String, "a text").GetString()!;

    public string? OptionalText(string key) => Has(key) ? Text(key) : null;

    public int Count(string key)
    {
        const string Expected = "a whole number above 0";
        var number = Value(key, JsonValueKind.Number, Expected);
        return number.TryGetInt32(out int count) && count > 0 ? count : throw Lack(key, Expected);
    }

    /// <summary>The member of an enumeration that the text names, in any case.</summary>
    /// <param name="noun">What the members are called in a complaint.</param>
    public T Choice<T>(string key, string noun) where T : struct, Enum
    {
        string text = Text(key);
        return Enum.GetNames<T>().Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(text, ignoreCase: true)
            : throw Fault($"names the unknown {noun} \"{TextFile.Excerpt(text)}\"");
    }

    public JsonRecord Record(string key) => new(Value(key, JsonValueKind.Object, "an object"), path, place, mostBytes);

    public string[] Texts(string key) =>
        [.. Items(key, JsonValueKind.String, "a list of texts").Select(item => item.GetString()!)];

    /// <param name="noun">What one of them is called in a complaint.</param>
    public JsonRecord[] Records(string key, string noun) =>
    [
        .. Items(key, JsonValueKind.Object, "a list of objects")
            .Select((item, index) => new JsonRecord(item, path, $" in {noun} {index + 1}", mostBytes)),
    ];

    JsonElement[] Items(string key, JsonValueKind kind, string expected)
    {
        JsonElement[] items = [.. Value(key, JsonValueKind.Array, expected).EnumerateArray()];
        return items.Length > 0 && items.All(item => item.ValueKind == kind) ? items : throw Lack(key, expected);
    }

    JsonElement Value(string key, JsonValueKind kind, string expected) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == kind ? value : throw Lack(key, expected);

    ContentException Lack(string key, string expected) => Fault($"needs {expected} for \"{key}\"");
}
