using System.Text;

namespace Kestrune.Desktop;

/// <summary>What an unset texture property shows.</summary>
enum DefaultTexture { White, Black, Clear, Normal }

/// <summary>A shader's text with its includes pasted in, split into stages, and what its pragmas declare.</summary>
sealed class ShaderFile
{
    const string StandardVertexMain = "void main() { emitVertex(aPosition, aNormal); }";

    /// <summary>
    /// Keys use forward slashes so that include paths match; the values keep the exact resource
    /// names, which are needed to open the streams.
    /// </summary>
    static readonly Dictionary<string, string> ResourcesByPath =
        typeof(ShaderFile).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    readonly Stage vertex = new(), fragment = new();
    readonly Dictionary<string, string> pragmas = [];
    readonly Dictionary<string, DefaultTexture> defaultTextures = [];
    readonly List<string> paths = [];
    Stage current;

    /// <param name="text">Null to read the built-in file of this name.</param>
    public ShaderFile(string name, string? text = null)
    {
        Name = name;
        current = vertex;
        Include("Include/Common.glsl");
        Include("Include/Vertex.glsl");
        current = fragment;
        Include("Include/Common.glsl");
        Include("Include/Fragment.glsl");

        // The shader's text starts in the fragment stage. If it adds nothing to the vertex stage,
        // the length stays the same and the standard main is appended.
        int standardLength = vertex.Text.Length;
        Paste(name + ".glsl", text ?? Read(name + ".glsl"));
        if (vertex.Text.Length == standardLength) vertex.Text.AppendLine(StandardVertexMain);

        // Read first because other defaults depend on it: with only "blend alpha" declared, a
        // shader tests depth without writing it, queues as Transparent and casts no shadows.
        var blending = Take("blend", Blending.Parse, Blending.Off);
        bool isOpaque = blending == Blending.Off;
        State = new(blending, Take("cull", ParseEnum<Culling>, Culling.Back),
            Take("depth_test", ParseSwitch, true), Take("depth_write", ParseSwitch, isOpaque));
        Queue = Take("queue", ParseEnum<RenderQueue>, isOpaque ? RenderQueue.Opaque : RenderQueue.Transparent);
        CastsShadows = Take("cast_shadows", ParseSwitch, isOpaque);
        ReceivesShadows = fragment.Included.Contains("Include/Shadows.glsl");
        ReadsBackdrop = fragment.Included.Contains("Include/Backdrop.glsl");
        if (pragmas.Count > 0) throw new ArgumentException($"\"{pragmas.Keys.First()}\" is no pragma.");
    }

    public static IEnumerable<string> BuiltInNames => ResourcesByPath.Keys
        .Where(path => !path.StartsWith("Include/", StringComparison.Ordinal))
        .Select(path => Path.ChangeExtension(path, null));

    public string Name { get; }

    public ShaderState State { get; }

    public RenderQueue Queue { get; }

    public bool CastsShadows { get; }

    public bool ReceivesShadows { get; }

    public bool ReadsBackdrop { get; }

    public string VertexText => vertex.Text.ToString();

    public string FragmentText => fragment.Text.ToString();

    /// <summary>The compiler's messages give files by number.</summary>
    public string FileNumbers =>
        string.Join(", ", paths.Select((path, number) => FormattableString.Invariant($"{number} = {path}")));

    public DefaultTexture DefaultOf(string textureName) => defaultTextures.GetValueOrDefault(textureName);

    static string Read(string path)
    {
        if (!ResourcesByPath.TryGetValue(path, out string? resource)) throw new ArgumentException($"There is no file {path}.");

        using var reader = new StreamReader(typeof(ShaderFile).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    static T ParseEnum<T>(string text) where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    static bool ParseSwitch(string text) =>
        text is "on" or "off" ? text == "on" : throw new ArgumentException($"\"{text}\" is neither on nor off.");

    T Take<T>(string pragma, Func<string, T> parse, T otherwise) =>
        pragmas.Remove(pragma, out string? text) ? parse(text) : otherwise;

    void Include(string path)
    {
        // Marked before pasting, so files that include each other come to an end. The set belongs
        // to the stage, so both stages can take the same file.
        if (current.Included.Add(path)) Paste(path, Read(path));
    }

    void Paste(string path, string text)
    {
        // A path's index is its file number in the line directives, and stays the same when both
        // stages include it.
        if (!paths.Contains(path)) paths.Add(path);

        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        bool isNumbered = false;
        for (int i = 0; i < lines.Length; i++)
        {
            // Trailing comments are cut off for matching only; a line that is kept goes out whole.
            if (TryObey(lines[i].Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            {
                isNumbered = false;
                continue;
            }

            if (!isNumbered) current.Text.AppendLine(FormattableString.Invariant($"#line {i + 1} {paths.IndexOf(path)}"));
            isNumbered = true;
            current.Text.AppendLine(lines[i]);
        }
    }

    bool TryObey(string[] words)
    {
        switch (words)
        {
            case ["#include", var path]: Include(path.Trim('"')); break;
            case ["#pragma", "stage", "vertex"]: current = vertex; break;
            case ["#pragma", "stage", "fragment"]: current = fragment; break;
            case ["#pragma", "default", var name, var value]: defaultTextures[name] = ParseEnum<DefaultTexture>(value); break;
            // Has to come after the narrower patterns, which it would also match. A misspelt stage
            // lands here and is rejected by the constructor.
            case ["#pragma", var name, .. var values]: pragmas[name] = string.Join(' ', values); break;
            default: return false;
        }
        return true;
    }

    sealed class Stage
    {
        public StringBuilder Text { get; } = new();

        public HashSet<string> Included { get; } = [];
    }
}
