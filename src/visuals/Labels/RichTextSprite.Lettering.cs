namespace Kestrune.Visuals;

// The label's font and geometry. Positions and rectangles are in the label's own units.
public partial class RichTextSprite
{
    const char Delete = '\u007F';

    public float FontSize
    {
        get => Label.FontSize;
        set => Label.FontSize = value;
    }

    public float FontSizeMax
    {
        get => Label.FontSizeMax;
        set => Label.FontSizeMax = value;
    }

    public float FontSizeMin
    {
        get => Label.FontSizeMin;
        set => Label.FontSizeMin = value;
    }

    public bool IsAutoFontSizing => Label.IsAutoSized;

    public Font Font => Label.Font;

    public Material? FontMaterial
    {
        get => Label.Material;
        set => Label.Material = value;
    }

    /// <summary>In ems.</summary>
    public float OutlineWidth
    {
        get => Label.OutlineWidth;
        set => Label.OutlineWidth = value;
    }

    /// <summary>The label keeps it in 8 bits a channel.</summary>
    public Color OutlineColor
    {
        get => Label.OutlineColor;
        set => Label.OutlineColor = (Color32)value;
    }

    /// <summary>Null for a label that is laid out around the origin of a plain transform.</summary>
    public UiRect? RectTransform => Label.Transform as UiRect;

    public Vector3 TextPosition => Label.LocalBounds.Center;

    public Vector2 TextSize => GetTextRect().Size;

    /// <summary>The rectangle around all lines that show something; zero when none does.</summary>
    public Rect GetTextRect()
    {
        Rect? all = null;
        var characters = Label.Characters;
        foreach (var line in Label.Lines)
        {
            if (line.CharacterCount == 0) continue;

            var (min, max) = (characters[line.FirstCharacter].Box.Min, characters[line.LastCharacter].Box.Max);
            if (min.X >= max.X || min.Y >= max.Y) continue;

            if (all is { } above) (min, max) = (Vector2.Min(min, above.Min), Vector2.Max(max, above.Max));
            all = new(min, max - min);
        }
        return all ?? default;
    }

    /// <summary>An index outside the text gives the nearest character; no text gives the zero rectangle.</summary>
    public Rect GetLetterRect(int letterIndex)
    {
        var characters = Label.Characters;
        return characters.IsEmpty ? default : characters[Maths.Clamp(letterIndex, 0, characters.Length - 1)].Box;
    }

    public bool IsValidChar(char c) => c is '\t' or '\n' || (c != Delete && Font.HasGlyph(c));
}
