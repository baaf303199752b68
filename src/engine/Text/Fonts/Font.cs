namespace Kestrune.Engine;

/// <summary>A family of letters in a regular and a bold weight, with the atlas that labels draw them from.</summary>
public sealed class Font
{
    readonly string name;

    Font(string name) => this.name = name;

    public static Font Default { get; } = new("Inter");

    internal FontFace Regular => field ??= new(BundledFonts.Read($"{name}-Regular.ttf"));

    internal FontFace Bold => field ??= new(BundledFonts.Read($"{name}-Bold.ttf"));

    internal GlyphAtlas Atlas => field ??= new();

    /// <summary>Whether the font can show a character. Asking adds nothing to the atlas.</summary>
    public bool HasGlyph(int codePoint) => Regular.HasGlyph(codePoint);
}
