namespace Kestrune.Engine;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>
/// Text in its object's rectangle, or around the origin of an object that has none. The text may hold the tags b, u, size,
/// color and br.
/// </summary>
public abstract partial class Label : Renderer
{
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

    /// <summary>Null counts as empty.</summary>
    [field: Setting]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public override Bounds LocalBounds => default;
}
