using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>
/// Text in its object's rectangle, or around the origin of an object that has none. The text may hold the tags b, u, size,
/// color and br.
/// </summary>
public abstract partial class Label : Renderer
{
    /// <summary>The widest outline, in ems, that can be drawn.</summary>
    public const float MaxOutlineWidth = 0.18f;

    public Font Font = Font.Default;

    /// <summary>A color tag replaces all of it but the alpha.</summary>
    public Color Color = Color.White;

    /// <summary>The height of an em, in the object's own units.</summary>
    public float FontSize = 36;

    /// <summary>Ignores <see cref="FontSize"/> and takes the largest size within the bounds at which the text fits.</summary>
    public bool IsAutoSized;

    public float FontSizeMin = 18, FontSizeMax = 72;
    public bool IsBold;
    public bool Wraps = true;
    public HorizontalAlignment HorizontalAlignment = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment = VerticalAlignment.Middle;

    /// <summary>How far the outline reaches beyond the letters, in ems.</summary>
    public float OutlineWidth;

    public Color32 OutlineColor = new(0, 0, 0);

    readonly TextLayout layout = new();

    protected Label()
    {
        Material = DefaultMaterial;
        CastsShadows = false;
    }

    /// <summary>Null counts as empty.</summary>
    [field: Setting]
    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>Like all of the label's geometry, these follow its settings at once, also while it is inactive.</summary>
    public ReadOnlySpan<TextCharacter> Characters => Layout.Characters;

    public ReadOnlySpan<TextLine> Lines => Layout.Lines;

    /// <summary>The font size in use: the one that was found, for an auto-sized label.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>The box around all the lines.</summary>
    public override Bounds LocalBounds => new(Layout.Box.Center.WithZ(0), Layout.Box.Size.WithZ(0));

    TextLayout Layout
    {
        get
        {
            var (minSize, maxSize) = IsAutoSized ? (FontSizeMin, FontSizeMax) : (FontSize, FontSize);
            var area = (Transform as UiRect)?.Area ?? default;
            var alignment = new Vector2((int)HorizontalAlignment / 2f, 1 - (int)VerticalAlignment / 2f);
            layout.Update(new(Text, Font, IsBold, minSize, maxSize, area, Wraps, alignment));
            return layout;
        }
    }
}
