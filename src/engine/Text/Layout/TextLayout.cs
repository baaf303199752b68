using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>Everything that decides where a text's characters go.</summary>
/// <param name="Alignment">Where the text sits, 0..1 from the area's bottom left.</param>
readonly record struct TextRequest(
    string Text, Font Font, bool IsBold, float MinSize, float MaxSize, Rect Area, bool Wraps, Vector2 Alignment);

/// <summary>Breaks a text into lines and places its characters. It keeps its memory from one text to the next.</summary>
sealed class TextLayout
{
    const int SpacesPerTab = 4;
    const int SizeSearchSteps = 10;

    /// <summary>Rounding must not wrap a text in a rectangle that was made to its measure.</summary>
    const float Slack = 1.0001f;

    readonly Markup markup = new();
    readonly List<TextCharacter> characters = [];
    readonly List<TextLine> lines = [];
    TextRequest request;
    Vector2 size;
    bool hasSplitWord;

    public Span<TextCharacter> Characters => CollectionsMarshal.AsSpan(characters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    public float FontSize { get; private set; }

    public Rect Box { get; private set; }

    /// <summary>Rises with every new layout.</summary>
    public int Version { get; private set; }

    public void Update(in TextRequest wanted)
    {
        if (wanted == request) return;

        request = wanted;
        ReadCharacters();
        if (!TryFit(request.MaxSize) && request.MinSize < request.MaxSize) Shrink();
        Place();
        Version++;
    }

    void ReadCharacters()
    {
        markup.Read(request.Text, characters);
        foreach (ref var character in Characters)
        {
            var face = character.Style.IsBold || request.IsBold ? request.Font.Bold : request.Font.Regular;
            character.Glyph = face.GetGlyph(character.IsBlank ? ' ' : character.CodePoint);
        }
    }

    void Shrink()
    {
        var (fitting, tooLarge) = (request.MinSize, request.MaxSize);
        for (int i = 0; i < SizeSearchSteps; i++)
        {
            float middle = (fitting + tooLarge) / 2;
            if (TryFit(middle)) fitting = middle;
            else tooLarge = middle;
        }
        TryFit(fitting);
    }

    /// <summary>Makes the lines at a font size, and tells whether they stay within the area with every word whole.</summary>
    bool TryFit(float fontSize)
    {
        (FontSize, size, hasSplitWord) = (fontSize, default, false);
        Measure();

        lines.Clear();
        for (int start = 0, end; start < characters.Count; start = end)
        {
            end = FindLineEnd(start);
            AddLine(start, end);
        }
        return !hasSplitWord && size.X <= request.Area.Width * Slack && size.Y <= request.Area.Height * Slack;
    }

    void Measure()
    {
        Glyph? previous = null;
        foreach (ref var character in Characters)
        {
            var (glyph, face) = (character.Glyph, character.Glyph.Face);
            float em = character.Size = character.Style.Size.Of(FontSize);
            int advances = character.CodePoint switch { '\n' => 0, '\t' => SpacesPerTab, _ => 1 };
            character.Box = new Rect(0, -face.Descent * em, glyph.Advance * advances * em, (face.Ascent + face.Descent) * em);
            character.Kerning = previous?.Face == face ? face.GetKerning(previous, glyph) * em : 0;
            previous = glyph;
        }
    }

    /// <summary>Where the next line begins. Blanks may hang over the edge; a line holds at least one character.</summary>
    int FindLineEnd(int start)
    {
        float room = request.Wraps && request.Area.Width > 0 ? request.Area.Width * Slack : float.PositiveInfinity;
        float pen = -characters[start].Kerning;
        int wordStart = start;
        for (int i = start; i < characters.Count; i++)
        {
            ref readonly var character = ref Characters[i];
            if (character.CodePoint == '\n') return i + 1;

            pen += character.Kerning + character.Box.Width;
            if (pen > room && !character.IsBlank && i > start)
            {
                hasSplitWord |= wordStart == start;
                return wordStart == start ? i : wordStart;
            }
            if (character.IsBlank || (character.CodePoint == '-' && i > wordStart)) wordStart = i + 1;
        }
        return characters.Count;
    }

    /// <summary>Sets the characters side by side from x = 0, around a baseline at y = 0.</summary>
    void AddLine(int start, int end)
    {
        float pen = -characters[start].Kerning, width = 0, bottom = 0, top = 0;
        int count = 0;
        for (int i = start; i < end; i++)
        {
            ref var character = ref Characters[i];
            character.Box.X = pen + character.Kerning;
            pen = character.Box.XMax;
            if (!character.IsBlank) (width, count) = (pen, i + 1 - start);

            // Blanks give a line its height only when it has nothing else.
            if (character.IsBlank && i > start) continue;
            (bottom, top) = (MathF.Min(bottom, character.Box.Y), MathF.Max(top, character.Box.YMax));
        }

        lines.Add(new(start, count, Rect.FromEdges(0, bottom, width, top)));
        size = new(MathF.Max(size.X, width), size.Y + top - bottom);
    }

    void Place()
    {
        Box = new(request.Area.Min + (request.Area.Size - size) * request.Alignment, size);

        float top = Box.YMax;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = new Vector2(Box.X + (Box.Width - line.Box.Width) * request.Alignment.X, top - line.Box.YMax);
            int end = i + 1 < lines.Count ? lines[i + 1].FirstCharacter : characters.Count;
            foreach (ref var character in Characters[line.FirstCharacter..end])
                (character.Box, character.Baseline) = (new(character.Box.Min + origin, character.Box.Size), origin.Y);

            lines[i] = line with { Box = new(line.Box.Min + origin, line.Box.Size) };
            top -= line.Box.Height;
        }
    }
}
