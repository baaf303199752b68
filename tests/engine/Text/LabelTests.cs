/*
 * Checks how rich text becomes laid-out letters: tags, line breaks, alignment, automatic size,
 * kerning, vertex colours and the glyph atlas. The tests work on one label of 100 × 200 units at
 * size 20, built anew for each case because xUnit makes a new instance of the class. Layout
 * results are read straight after a property is set, with no world step between. ShownLines and
 * SizeOf reduce the layout to a string or a size; Draw gives the mesh where vertices or texels
 * matter.
 */
namespace Kestrune.Engine.Tests;

public sealed class LabelTests : UiFixture
{
    readonly UiLabel label;

    public LabelTests() =>
        label = new SceneObject("label", Canvas.Transform, new UiRect { Size = new(100, 200) })
            .Add(new UiLabel { FontSize = 20 });

    /// <summary>
    /// A bar in the expected text stands for a line break. A closing tag with nothing to close
    /// vanishes, but a tag with an unreadable value stays as text. The carriage return adds no line
    /// of its own, so \r\n\n gives two breaks and an empty middle line. Five W's fit into 100 units
    /// at size 20, so the longer word is cut between letters.
    /// </summary>
    [Theory]
    [InlineData("<b>a</B><U>b</u><BR>c</size>", "ab|c")]
    [InlineData("<SIZE=+4>a</size><color=#F00>b", "ab")]
    [InlineData("<i>a<<b>b", "<i>a<b")]
    [InlineData("<size=x>", "<size=x>")]
    [InlineData("<color=#1>", "<color=#1>")]
    [InlineData("a\r\n\nb", "a||b")]
    [InlineData("mix the red and blue", "mix the|red and|blue")]
    [InlineData("paint-mixing", "paint-|mixing")]
    [InlineData("mix the\u00A0paint", "mix|the\u00A0paint")]
    [InlineData("WWWWWWW", "WWWWW|WW")]
    [InlineData(null, "")]
    public void TagsAreReadAndLinesAreBroken(string? text, string lines)
    {
        // For null the comparison gives false, so the null row runs unwrapped like the rows with
        // tags.
        label.Wraps = text?.Contains('<') == false;
        label.Text = text;

        Assert.Equal(lines, ShownLines());
    }

    /// <summary>A tag is read only as far as the longest one that means something, so a stray bracket costs no search.</summary>
    [Theory]
    [InlineData("<color=\"#ff0000ff\">a</color>", "a")]
    [InlineData("<size=+00000000000000000000000004>a", "a")]
    [InlineData("<size=+000000000000000000000000004>a", "<size=+000000000000000000000000004>a")]
    [InlineData("<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<b>a", "<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<a")]
    [InlineData("<size=<b>a<br", "<size=a<br")]
    [InlineData("a\u0301\U0001F3A8<b", "a\u0301\U0001F3A8<b")]
    public void ATagIsNoLongerThanTheLongestThatMeansSomething(string text, string shown)
    {
        (label.Wraps, label.Text) = (false, text);

        // U+1F3A8 is one character here, and a cast to char would cut it; hence the conversion to
        // a surrogate pair.
        Assert.Equal(shown, string.Concat(label.Characters.ToArray().Select(shown => char.ConvertFromUtf32(shown.CodePoint))));
    }

    /// <summary>
    /// Against the label's size of 20, +10 gives 30 / 20 = 1.5. In the last row the closing tag
    /// returns to the enclosing 40, not to 20.
    /// </summary>
    [Theory]
    [InlineData("<size=40>H", 2)]
    [InlineData("<size=+10>H", 1.5f)]
    [InlineData("<size=-10>H", 0.5f)]
    [InlineData("<size=250%>H", 2.5f)]
    [InlineData("<size=40><size=10></size>H", 2)]
    public void SizeTagsScaleTheLetters(string text, float factor) =>
        Near.Equal(SizeOf("H") * factor, SizeOf(text));

    [Fact]
    public void BoldIsWiderAndPairsAreKerned()
    {
        Assert.True(SizeOf("<b>mix").X > SizeOf("mix").X + 1);
        Assert.True(SizeOf("AV").X < SizeOf("A").X + SizeOf("V").X - 0.5f);
    }

    /// <summary>
    /// The label's alpha travels in the tint and the tag's alpha in the vertices: 0x33 is 51 / 255
    /// = 0.2, while the untagged d is opaque blue. Colours nest, so c is red again.
    /// </summary>
    [Fact]
    public void ColorTagsReplaceTheLabelsColorButNotItsAlpha()
    {
        label.Color = new(0, 0, 1, 0.5f);
        label.Text = "<color=#ff000033>a<color=#0F0>b</color>c</color>d";

        var call = Assert.Single(Draw());

        Color red = new(1, 0, 0, 0.2f), green = new(0, 1, 0), blue = new(0, 0, 1);
        // A letter has four vertices, so the first of each four stands for its letter.
        Assert.Equal([red, green, red, blue], call.Mesh.Colors.ToArray().Chunk(4).Select(quad => quad[0]));
        Assert.Equal(0.5f, call.Tint.A);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0, 1)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1, 0)]
    public void EachLineIsAlignedWithoutItsTrailingBlanks(HorizontalAlignment across, VerticalAlignment down, float x, float y)
    {
        (label.HorizontalAlignment, label.VerticalAlignment, label.Text) = (across, down, "red  \nyellow");

        foreach (var line in label.Lines)
        {
            var (first, last) = (label.Characters[line.FirstCharacter].Box, label.Characters[line.LastCharacter].Box);
            // The same share is taken of the line and of the rectangle, which runs from -50 to 50:
            // at x = 1 the last letter must end at 50, which counted blanks after red would
            // prevent.
            Assert.Equal(-50 + 100 * x, float.Lerp(first.X, last.XMax, x), 1e-3f);
        }
        Assert.Equal(-100 + 200 * y, float.Lerp(label.Lines[1].Box.Y, label.Lines[0].Box.YMax, y), 1e-3f);
        // The second line is both the lower and the wider one, so its corner is the corner of the
        // bounds.
        Near.Equal(label.Lines[1].Box.Min, label.LocalBounds.Min.XY);
    }

    [Theory]
    [InlineData("Wonderful")]
    [InlineData("Roll the dab onto the red and the yellow paint, and leave the blue alone")]
    public void AutoSizeTakesTheLargestSizeThatFitsWithWholeWords(string text)
    {
        // A break inside a word becomes an added space, so Wonderfu|l would no longer equal the
        // text.
        bool Fits() => label.LocalBounds.Size.Y <= 200.1f && ShownLines().Replace('|', ' ') == text;

        (label.Text, label.IsAutoSized, label.FontSizeMin) = (text, true, 5);
        Assert.True(Fits());

        (label.FontSize, label.IsAutoSized) = (label.ShownFontSize + 0.2f, false);
        // The right side of the assignment runs first, so the automatic size is read before it is
        // switched off. A size only 0.2 larger must already fail.
        Assert.False(Fits());
    }

    /// <summary>
    /// The test sets no bounds, so 72 and 18 are the ones the label starts with.
    /// </summary>
    [Theory]
    [InlineData("i", 72)]
    [InlineData("Incomprehensibilities", 18)]
    public void AutoSizeKeepsToItsBounds(string text, float size)
    {
        (label.Text, label.IsAutoSized) = (text, true);

        Assert.Equal(size, label.ShownFontSize);
    }

    [Fact]
    public void TheSameTextLeavesTheMeshAlone()
    {
        label.Text = "3/5";
        var vertices = Draw()[0].Mesh.Vertices;
        int version = vertices.Version;

        // A new string object with equal content shows that the text is compared by value, not by
        // reference.
        label.Text = new("3/5".AsSpan());
        Draw();

        Assert.Equal(version, vertices.Version);
    }

    [Fact]
    public void LettersKeepTheirShapesWhenTheAtlasGrows()
    {
        label.Text = "O";
        var call = Draw()[0];
        // The UVs serve as texel coordinates below. They are kept from before the growth, so the
        // old place must still hold the O.
        var (atlas, tile) = ((Texture2D)call.MainTexture!, new Rect(call.Mesh.UVs[0], call.Mesh.UVs[2] - call.Mesh.UVs[0]));
        int height = atlas.Height;

        label.Text = string.Concat(Enumerable.Range(0x100, 0x180).Select(code => (char)code));
        label.Rebuild();

        var middleRow = atlas.Pixels.Slice((int)tile.Center.Y * atlas.Width + (int)tile.X, (int)tile.Width).ToArray();
        Assert.True(atlas.Height > height);
        // A row through the middle of an O reads blank, stroke, hollow, stroke, blank.
        Assert.Matches(@"^\.+#+\.+#+\.+$", string.Concat(middleRow.Select(texel => texel.R > 127 ? '#' : '.')));
    }

    [Fact]
    public void CharactersThatTheFontLacksShareOneBox()
    {
        // The first missing character puts the box into the atlas before the height is noted, so
        // 2000 more must add nothing.
        label.Text = "漢";
        var atlas = (Texture2D)Draw()[0].MainTexture!;
        int height = atlas.Height;

        label.Text = string.Concat(Enumerable.Range(0x4E00, 2000).Select(code => (char)code));
        label.Rebuild();

        Assert.Equal(height, atlas.Height);
    }

    [Fact]
    public void TheFontKnowsWhichCharactersItHas()
    {
        Assert.True(label.Font.HasGlyph('é'));
        Assert.False(label.Font.HasGlyph('漢'));
    }

    Vector2 SizeOf(string text)
    {
        label.Text = text;
        return label.LocalBounds.Size.XY;
    }

    string ShownLines() => string.Join('|', label.Lines.ToArray().Select(line => string.Concat(
        label.Characters.Slice(line.FirstCharacter, line.CharacterCount).ToArray().Select(shown => (char)shown.CodePoint))));
}
