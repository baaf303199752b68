using HarfBuzzSharp;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A character's shape in one face.</summary>
/// <param name="Advance">How far it moves the pen, in ems.</param>
sealed record Glyph(FontFace Face, int CodePoint, ushort Index, float Advance);

/// <summary>One font file: its glyphs, their spacing and their outlines. Lengths are ems, with y up from the baseline.</summary>
sealed class FontFace
{
    /// <summary>The size at which the file is read: large enough that no rounding to pixels shows.</summary>
    const int ReadingSize = 2048;

    static readonly Feature[] kerningOnly = [Feature.Parse("-calt"), Feature.Parse("-liga"), Feature.Parse("-ccmp")];

    readonly SKFont outlines;
    readonly HarfBuzzSharp.Font shaper;
    readonly HarfBuzzSharp.Buffer pair = new();
    readonly Dictionary<int, Glyph> glyphs = [];
    readonly Dictionary<(int, int), float> kernings = [];
    Glyph? missing;

    public FontFace(byte[] file)
    {
        var data = SKData.CreateCopy(file);
        outlines = new(SKTypeface.FromData(data), ReadingSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        shaper = new(new Face(new Blob(data.Data, file.Length, MemoryMode.ReadOnly, data.Dispose), 0));
        shaper.SetScale(ReadingSize, ReadingSize);

        var metrics = outlines.Metrics;
        Ascent = -metrics.Ascent / ReadingSize;
        Descent = metrics.Descent / ReadingSize;
        XHeight = metrics.XHeight / ReadingSize;
    }

    public float Ascent { get; }

    /// <summary>How far a line reaches below its baseline; positive.</summary>
    public float Descent { get; }

    public float XHeight { get; }

    public bool HasGlyph(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>
    /// The characters that the face lacks share its missing-glyph box, so that a text of many of them adds nothing to what
    /// the face keeps.
    /// </summary>
    public Glyph GetGlyph(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var known)) return known;

        return shaper.TryGetNominalGlyph(codePoint, out uint index)
            ? glyphs[codePoint] = New(codePoint, index)
            : missing ??= New(codePoint, 0);
    }

    Glyph New(int codePoint, uint index) =>
        new(this, codePoint, (ushort)index, (float)shaper.GetHorizontalGlyphAdvance(index) / ReadingSize);

    /// <summary>What to add to the left glyph's advance when the right one follows it.</summary>
    public float GetKerning(Glyph left, Glyph right)
    {
        var key = (left.CodePoint, right.CodePoint);
        if (kernings.TryGetValue(key, out float known)) return known;

        pair.ClearContents();
        pair.AddUtf32([left.CodePoint, right.CodePoint]);
        pair.GuessSegmentProperties();
        shaper.Shape(pair, kerningOnly);

        bool isStillThePair = pair.Length == 2 && pair.GetGlyphInfoSpan()[0].Codepoint == left.Index;
        return kernings[key] = isStillThePair ? (float)pair.GetGlyphPositionSpan()[0].XAdvance / ReadingSize - left.Advance : 0;
    }

    /// <summary>The glyph's closed contours as straight edges, none of which lies inside the shape.</summary>
    public List<Edge> GetOutline(Glyph glyph)
    {
        List<Edge> edges = [];
        using var drawn = outlines.GetGlyphPath(glyph.Index);
        if (drawn is null) return edges;

        // Letters are built from overlapping strokes, whose hidden edges would show in a distance field.
        using var merged = drawn.Simplify();
        using var steps = (merged ?? drawn).CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (var verb = steps.Next(points); verb != SKPathVerb.Done; verb = steps.Next(points))
        {
            if (verb == SKPathVerb.Line) edges.Add(new(ToEms(points[0]), ToEms(points[1])));
            else if (verb == SKPathVerb.Quad) Flatten(ToEms(points[0]), ToEms(points[1]), ToEms(points[2]), edges);
        }
        return edges;
    }

    static Vector2 ToEms(SKPoint point) => new Vector2(point.X, -point.Y) / ReadingSize;

    static void Flatten(Vector2 from, Vector2 control, Vector2 to, List<Edge> edges)
    {
        const float Tolerance = 0.0004f;

        if (Vector2.Distance(control, (from + to) / 2) / 2 <= Tolerance)
        {
            edges.Add(new(from, to));
            return;
        }

        var middle = (from + 2 * control + to) / 4;
        Flatten(from, (from + control) / 2, middle, edges);
        Flatten(middle, (control + to) / 2, to, edges);
    }
}
