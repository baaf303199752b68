using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Visuals;

/// <summary>
/// Drives the label of its object, in the world or on a canvas: texts are formatted with tags on their way in, and the
/// sprite's colour and transparency become the label's.
/// </summary>
public partial class RichTextSprite : AnySprite
{
    public const string DefaultTextFormattingTags = "[cap][1space]";

    /// <summary>Put before every text that is set.</summary>
    public string? TextFormattingTags = DefaultTextFormattingTags;

    /// <summary>The text at load; when empty, the label keeps its own.</summary>
    public string? TextDefault = "";

    string? mUnformatedText;
    WorldLabel? mTextNormal;
    UiLabel? mTextGui;
    Label? mText;
    bool hasColoredLabel;

    public Label Label
    {
        get
        {
            if (!mText.IsAlive()) AwakeText();
            return mText;
        }
    }

    /// <summary>Reads the formatted text that the label shows.</summary>
    [AllowNull]
    public string Text
    {
        get => Label.Text;
        set
        {
            mUnformatedText = value;
            bool isPlain = string.IsNullOrEmpty(TextFormattingTags) && !Toolkit.IsFormattingWithTags(value);
            Label.Text = isPlain ? value : Toolkit.FormatWithTags(TextFormattingTags + value, null, null, null);
        }
    }

    /// <summary>The text as it was last set.</summary>
    public string? UnformatedText => mUnformatedText;

    /// <summary>Formats the text again, as is needed after a change of language, and rebuilds the label's mesh at once.</summary>
    public void RefreshText()
    {
        if (string.IsNullOrEmpty(mUnformatedText)) return;

        bool wasActive = Object.IsActive;
        Object.IsActive = true;
        Text = mUnformatedText;
        ((Label?)mTextGui ?? mTextNormal)?.Rebuild();
        if (!wasActive) Object.IsActive = false;
    }

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        AwakeText();
    }

    protected override void OnComponentIsLoading()
    {
        LoadText();

        // A sibling that loads first may have faded the label already, and that fade must not become the base colour.
        if (!hasColoredLabel) mColor = OpaqueIfInvisible(Label.Color);
        base.OnComponentIsLoading();
    }

    protected override void OnAnySpriteIsChangedTransparency()
    {
        base.OnAnySpriteIsChangedTransparency();
        Label.Color = ShownColor;
        hasColoredLabel = true;
    }

    [MemberNotNull(nameof(mText))]
    void AwakeText()
    {
        mText = Object.Get<Label>() ?? throw new ConfigurationException("There is no lettrix (normal or GUI) attached!");
        (mTextGui, mTextNormal) = (mText as UiLabel, mText as WorldLabel);
        if (mTextGui is null && mTextNormal is null)
            throw new ConfigurationException("Unkown lettrix implementation is attached!");
    }

    void LoadText()
    {
        if (string.IsNullOrEmpty(TextDefault)) mUnformatedText = Label.Text;
        else Text = TextDefault;
    }
}
