namespace Kestrune.Visuals;

// Shows only the part of a picture that falls inside a rectangle of the orthographic camera's view.
public partial class AnySprite
{
    static readonly Vector2 CenterPivot = new(0.5f);

    Rect mClipOnViewRect;
    bool mIsClipAligning;
    float mClipAlignX, mClipAlignY;
    bool mIsClipFitting;

    /// <summary>In view coordinates; zero while the sprite is not clipped.</summary>
    public Rect ClipOnViewRect => mClipOnViewRect;

    /// <summary>Stores a clipping of this sprite's own picture and applies it, unless it is the stored one.</summary>
    /// <param name="isFitting">Scales the sprite up, where needed, until it covers the rectangle.</param>
    /// <param name="alignX">Slides the cut over the texture: 1 all the way to its left edge, -1 to its right.</param>
    /// <param name="alignY">1 to its bottom edge, -1 to its top.</param>
    public void SetClipOnViewRect(Rect ViewRect, bool isFitting, bool isAligning, float alignX, float alignY)
    {
        bool isAlignedAlike = isAligning == mIsClipAligning && (!isAligning || (alignX, alignY) == (mClipAlignX, mClipAlignY));
        if (ViewRect == mClipOnViewRect && isFitting == mIsClipFitting && isAlignedAlike) return;

        (mClipOnViewRect, mIsClipFitting) = (ViewRect, isFitting);
        (mIsClipAligning, mClipAlignX, mClipAlignY) = (isAligning, alignX, alignY);
        RefreshClipOnView();
    }

    public void RefreshClipOnView() =>
        CopySpriteClippedOnView(this, mClipOnViewRect, mIsClipFitting, mIsClipAligning, mClipAlignX, mClipAlignY);

    /// <summary>Shows the part of the other's texture that lies in the rectangle: an empty sprite, when none does.</summary>
    /// <param name="isFitting">Ignored: fitting follows what <see cref="SetClipOnViewRect"/> stored.</param>
    public void CopySpriteClippedOnView(
        AnySprite? other, Rect clipOnViewRect, bool isFitting, bool isAligning, float alignX, float alignY)
    {
        if (clipOnViewRect.Width <= 0 || clipOnViewRect.Height <= 0 || !other.IsAlive()) return;

        LoadComponent();
        other.LoadComponent();
        if (MainCamera is not OrthoCamera hub || SpriteRenderer is null || other.Sprite is not { } source) return;

        Vector2 size = other.Object.Get<IUsefulTextureSize>()?.UsefulSize ?? source.Texture.Size;
        var window = new Rect(clipOnViewRect.Min - hub.WorldToViewPoint(other.Transform.Position), clipOnViewRect.Size);
        if (mIsClipFitting) ScaleToCover(window, size / source.PixelsPerUnit);

        var scale = (mIsClipFitting ? this : other).Transform.LocalScale.XY;
        var cut = TexelsIn(window, size, texelsPerViewUnit: new Vector2(source.PixelsPerUnit) / scale);

        // Its own picture stays where it was, so the pivot is still the middle of the whole.
        var pivot = other == this && cut != default ? (size / 2 - cut.Min) / cut.Size : CenterPivot;
        if (isAligning) (cut.X, cut.Y) = (Aligned(cut.X, size.X - cut.XMax, alignX), Aligned(cut.Y, size.Y - cut.YMax, alignY));
        Sprite = new(source.Texture, cut, pivot, source.PixelsPerUnit);
    }

    /// <summary>Forgets the stored clipping. The sprite that is shown stays.</summary>
    public void Flush()
    {
        LoadComponent();
        OnAnySpriteIsFlushing();
    }

    protected virtual void OnAnySpriteIsFlushing()
    {
        (mClipOnViewRect, mIsClipFitting) = (default, false);
        (mIsClipAligning, mClipAlignX, mClipAlignY) = (false, 0, 0);
    }

    /// <param name="window">In view units from the picture's middle.</param>
    static Rect TexelsIn(Rect window, Vector2 size, Vector2 texelsPerViewUnit)
    {
        // A mirrored picture meets the window's corners the other way round.
        var (first, second) = (size / 2 + window.Min * texelsPerViewUnit, size / 2 + window.Max * texelsPerViewUnit);
        var min = Vector2.Max(Vector2.Min(first, second), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(first, second), size);
        return max.X > min.X && max.Y > min.Y ? new(min, max - min) : default;
    }

    static float Aligned(float start, float roomAfter, float align) => start - align * (align > 0 ? start : roomAfter);

    void ScaleToCover(Rect window, Vector2 pictureSize)
    {
        var needed = Vector2.Max(-window.Min, window.Max) / (pictureSize / 2);
        float scale = MathF.Max(MathF.Max(needed.X, needed.Y), 1);
        Transform.LocalScale = new(scale, scale, 1);
    }
}
