/*
 * Checks a RichTextSprite together with the label on its object. Text given to the sprite is
 * formatted and passed to the label, while the sprite keeps the raw text; colour and transparency
 * are combined on their way to the label. Other tests cover the rectangles of letters, the errors
 * for a missing or unknown label, and the animator that writes to the sprite.
 */
namespace Kestrune.Visuals.Tests;

public sealed class RichTextSpriteTests : SpriteFixture
{
    /// <summary>
    /// The default tags join double spaces and start sentences with a capital. An empty tag string
    /// changes nothing, and with null a tag inside the text still works, as "[cap]" does.
    /// </summary>
    [Theory]
    [InlineData(RichTextSprite.DefaultTextFormattingTags, "mix  it. now", "Mix it. Now")]
    [InlineData(RichTextSprite.DefaultTextFormattingTags, "", "")]
    [InlineData("", "mix  it", "mix  it")]
    [InlineData(null, "[cap]mix  it", "Mix  it")]
    public void ATextIsFormattedOnItsWayToTheLabel(string? tags, string text, string shown)
    {
        var sprite = Beside(new UiLabel(), new RichTextSprite { TextFormattingTags = tags });

        sprite.Text = text;

        Assert.Equal((shown, text), (sprite.Label.Text, sprite.UnformatedText));
    }

    /// <summary>
    /// The label's own text is taken over as it is and formatted only by RefreshText, so "own"
    /// becomes "Own" late. A default is formatted while loading. Neither step activates the object
    /// that IsActiveByStart turned off.
    /// </summary>
    [Theory]
    [InlineData("", "own", "Own")]
    [InlineData("given", "Given", "Given")]
    public void TheLabelKeepsItsOwnTextUnlessThereIsADefault(string textDefault, string atLoad, string refreshed)
    {
        var sprite = Beside(
            new WorldLabel { Text = "own" }, new RichTextSprite { TextDefault = textDefault, IsActiveByStart = false });
        Step();
        Assert.Equal(atLoad, sprite.Text);

        sprite.RefreshText();
        Assert.Equal((refreshed, false), (sprite.Text, sprite.Object.IsActive));
    }

    /// <summary>
    /// The parent's 0.5 multiplies the label's own alpha, so 0.8 gives 0.4. An own alpha of 0
    /// counts as 1, or the text could never fade in.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.4f)]
    [InlineData(0, 0.5f)]
    public void TheLabelsOwnColourIsWhatFades(float ownAlpha, float shownAlpha)
    {
        var parent = NewSprite(settings: new() { TransparencyFirst = 0.5f });
        var sprite = Beside(new WorldLabel { Color = Red with { A = ownAlpha } }, new RichTextSprite(), parent);

        Step();

        Assert.Equal(Red with { A = shownAlpha }, sprite.Label.Color);
    }

    [Fact]
    public void TheTextRectangleSpansTheLinesThatShowSomething()
    {
        var sprite = Beside(new WorldLabel(), new RichTextSprite { TextFormattingTags = "" });
        Assert.Equal((default, default), (sprite.GetTextRect(), sprite.GetLetterRect(0)));

        sprite.Text = "\nI\n\nWide";

        // Index 1 is "I" and 4 is "W"; 99 is held to the last letter, the "e", as -5 is to the
        // first.
        var (top, left, right) = (sprite.GetLetterRect(1), sprite.GetLetterRect(4), sprite.GetLetterRect(99));
        // Left and bottom come from "W", the right from "e" and the top from "I". The empty first
        // line therefore adds no height.
        Near.Equal(Rect.FromEdges(left.X, left.Y, right.XMax, top.YMax), sprite.GetTextRect());
        Assert.True(left.X < top.X && top.XMax < right.XMax && left.YMax < top.Y);
        Assert.Equal(sprite.GetLetterRect(0), sprite.GetLetterRect(-5));
    }

    [Fact]
    public void TheOutlineIsKeptInBytesAndCharactersAreCheckedAgainstTheFont()
    {
        var sprite = Beside(new WorldLabel(), new RichTextSprite());

        sprite.OutlineColor = new(1, 0.5f, 0, 2);

        // Channels are clamped and rounded to bytes: 0.5 × 255 = 127.5 becomes 128, and an alpha
        // of 2 becomes 1.
        Assert.Equal(new(1, 128 / 255f, 0, 1), sprite.OutlineColor);
        // Tab and line feed pass although they draw nothing; the delete character and the last
        // one, a Chinese character, do not.
        Assert.Equal([true, true, true, false, false], "\t\né\u007F\u6F22".Select(sprite.IsValidChar));
    }

    [Fact]
    public void ItNeedsALabelOfAKnownKind()
    {
        new SceneObject().Add<RichTextSprite>();
        ExpectError("There is no lettrix (normal or GUI) attached!");

        Beside(new OddLabel(), new RichTextSprite());
        ExpectError("Unkown lettrix implementation is attached!");
    }

    [Fact]
    public void AnAnimatorDrivesTheSpriteOnlyWhileItsFieldsMove()
    {
        var sprite = Beside(new WorldLabel(), new RichTextSprite());
        var animator = sprite.Object.Add(new RichTextSpriteAnimator { Color = Red, Transparency = 0.5f });
        Step();
        Assert.Equal(Red with { A = 0.5f }, sprite.Label.Color);

        animator.Transparency = 1;
        Step();
        Assert.Equal(Red, sprite.Label.Color);

        (sprite.Color, sprite.LocalTransparency) = (Blue, 0.25f);
        Step();
        Assert.Equal(Blue with { A = 0.25f }, sprite.Label.Color);
    }

    /// <summary>
    /// Derives from Label like the supported kinds, so it is found but not recognised.
    /// </summary>
    sealed class OddLabel : Label
    {
        public override void CollectDrawCalls(Camera camera, List<DrawCall> calls) { }
    }
}
