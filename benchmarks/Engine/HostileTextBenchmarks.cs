using System.Text;
using Kestrune.Common;
using Kestrune.Visuals;

namespace Kestrune.Benchmarks;

/// <summary>
/// Texts built to make a label slow: each is read, laid out, wrapped, auto-sized and turned into a mesh at three lengths, so
/// that the ratios tell whether the time grows with the length or faster. A rich-text sprite formats its square-bracket tags
/// first, with the two passes that it asks for by default.
/// </summary>
public class HostileTextBenchmarks
{
    public enum Kind
    {
        Angles,
        AnglesClosedAtEnd,
        OpenTagOfLetters,
        NestedBold,
        UnclosedSizes,
        Breaks,
        Spaces,
        OneWord,
        Words,
        CombiningMarks,
        Surrogates,
        DistinctCharacters,
        Brackets,
        BracketTags,
    }

    World world = null!;
    UiLabel label = null!;
    string text = "", other = "";
    bool isOther;

    [Params(10_000, 100_000, 1_000_000)]
    public int Length;

    [ParamsAllValues]
    public Kind Case;

    [GlobalSetup]
    public void Build()
    {
        world = new();
        var card = new SceneObject(transform: new UiRect { Size = new(920, 116) });
        label = card.Add(new UiLabel { IsAutoSized = true, FontSizeMin = 30, FontSizeMax = 44 });
        text = Make(Case, Length);
        other = text + "x";
    }

    [GlobalCleanup]
    public void TearDown() => world.Dispose();

    [Benchmark]
    public void ShowText()
    {
        label.Text = Next();
        label.Rebuild();
    }

    [Benchmark]
    public void FormatAndShowText()
    {
        label.Text = Toolkit.FormatWithTags(RichTextSprite.DefaultTextFormattingTags + Next());
        label.Rebuild();
    }

    string Next() => (isOther = !isOther) ? other : text;

    static string Make(Kind kind, int length) => kind switch
    {
        Kind.Angles => new('<', length),
        Kind.AnglesClosedAtEnd => new string('<', length - 1) + ">",
        Kind.OpenTagOfLetters => "<" + new string('a', length - 1),
        Kind.NestedBold => Repeat("<b>", length),
        Kind.UnclosedSizes => Repeat("<size=", length),
        Kind.Breaks => Repeat("<br>", length),
        Kind.Spaces => new(' ', length),
        Kind.OneWord => new('w', length),
        Kind.Words => Repeat("paint ", length),
        Kind.CombiningMarks => "a" + Repeat("\u0301", length - 1),
        Kind.Surrogates => Repeat("\U0001F3A8", length),
        Kind.DistinctCharacters => Distinct(length),
        Kind.Brackets => new('[', length),
        Kind.BracketTags => Repeat("[b]", length),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Characters outside the basic plane, none of them twice, that the font mostly lacks.</summary>
    static string Distinct(int length)
    {
        var distinct = new StringBuilder(length);
        for (int codePoint = 0x10000; distinct.Length < length; codePoint++) distinct.Append(char.ConvertFromUtf32(codePoint));
        return distinct.ToString();
    }

    static string Repeat(string piece, int length) =>
        new StringBuilder(length + piece.Length).Insert(0, piece, (length + piece.Length - 1) / piece.Length).ToString(0, length);
}
