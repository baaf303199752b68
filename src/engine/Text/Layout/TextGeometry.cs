namespace Kestrune.Engine;

/// <summary>A laid-out character. Spaces and line feeds count as characters, and tags do not.</summary>
public struct TextCharacter
{
    /// <summary>In the label's own units: as wide as the character's advance, from the font's descent to its ascent.</summary>
    public Rect Box;

    internal StyledCharacter Style;
    internal Glyph Glyph;
    internal float Size, Baseline;

    /// <summary>Added between the character before and this one, unless a line begins here.</summary>
    internal float Kerning;

    public readonly int CodePoint => Style.CodePoint;

    /// <summary>It leaves no ink, and a line may end with it. A no-break space is not blank in this sense.</summary>
    internal readonly bool IsBlank => CodePoint is ' ' or '\t' or '\n';
}

/// <summary>A laid-out line: its characters without the blanks at its end, and their box in the label's own units.</summary>
public readonly record struct TextLine(int FirstCharacter, int CharacterCount, Rect Box)
{
    public int LastCharacter => FirstCharacter + CharacterCount - 1;
}
