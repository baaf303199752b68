namespace Kestrune.Engine;

/// <summary>The rectangles that draw a laid-out text from a glyph atlas. Its texture coordinates are texels.</summary>
sealed class LetterQuads
{
    /// <summary>The underline is the font's underscore, lowered by this many ems to stand clear of the letters.</summary>
    const float UnderlineDrop = 0.09f;

    (int LayoutVersion, Color Color, PixelRows Rows) shown;

    public Mesh Mesh { get; } = new() { Name = "Text" };

    /// <param name="color">For the characters that have none of their own.</param>
    public void Update(TextLayout layout, GlyphAtlas atlas, Color color, PixelRows rows)
    {
        if (shown == (layout.Version, color, rows)) return;
        shown = (layout.Version, color, rows);

        int count = CountQuads(layout);
        var quads = new QuadWriter(Mesh, count);
        var colors = Mesh.Colors.Rewrite(count * QuadWriter.VerticesPerQuad);
        foreach (var line in layout.Lines)
        {
            var characters = layout.Characters.Slice(line.FirstCharacter, line.CharacterCount);
            for (int i = 0; i < characters.Length; i++)
            {
                ref readonly var character = ref characters[i];
                var ink = character.Style.Color ?? color;
                if (!character.IsBlank) Add(ref quads, colors, PlaceGlyph(character, character.Glyph, atlas, rows), ink);
                if (!character.Style.IsUnderlined) continue;

                float right = i + 1 < characters.Length ? characters[i + 1].Box.X : character.Box.XMax;
                Add(ref quads, colors, PlaceUnderline(character, right, atlas, rows), ink);
            }
        }
    }

    static int CountQuads(TextLayout layout)
    {
        int count = 0;
        foreach (var line in layout.Lines)
        {
            foreach (ref var character in layout.Characters.Slice(line.FirstCharacter, line.CharacterCount))
                count += (character.IsBlank ? 0 : 1) + (character.Style.IsUnderlined ? 1 : 0);
        }
        return count;
    }

    static void Add(ref QuadWriter quads, Span<Color> colors, GlyphTile placed, Color ink) =>
        colors.Slice(quads.Add(placed.Area, placed.Texels), QuadWriter.VerticesPerQuad).Fill(ink);

    static GlyphTile PlaceGlyph(in TextCharacter character, Glyph glyph, GlyphAtlas atlas, PixelRows rows)
    {
        var tile = atlas.GetTile(glyph);
        var pen = new Vector2(character.Box.X, rows.Snap(character.Baseline));
        var scale = character.Size * new Vector2(1, rows.StretchFor(glyph.Face.XHeight * character.Size));
        return tile with { Area = new(pen + tile.Area.Min * scale, tile.Area.Size * scale) };
    }

    // Only the underscore's middle column is used, so the pieces under neighbouring characters join without a seam.
    static GlyphTile PlaceUnderline(in TextCharacter character, float right, GlyphAtlas atlas, PixelRows rows)
    {
        var (area, texels) = PlaceGlyph(character, character.Glyph.Face.GetGlyph('_'), atlas, rows);
        float middle = rows.SnapToRowMiddle(area.Center.Y - UnderlineDrop * character.Size);
        return new(
            new(character.Box.X, middle - area.Height / 2, right - character.Box.X, area.Height),
            texels with { X = texels.Center.X, Width = 0 });
    }
}
