namespace Kestrune.Visuals;

/// <summary>Lets an animation, which can only write fields, drive the colour and transparency of a rich-text sprite.</summary>
public class RichTextSpriteAnimator : LoadableComponent
{
    /// <summary>The sprite of this object, when left unset.</summary>
    public RichTextSprite? Sprite;

    public Color Color = Color.White;
    public float Transparency = 1;

    // As last applied.
    Color mColor = Color.Black;
    float mTransparency;

    /// <summary>Unless forced, writes only what has moved, so that a still animation leaves the sprite to others.</summary>
    public void RefreshIt(bool isForced)
    {
        Sprite = LoadComponent(Sprite);
        if (Sprite is null) return;

        if (isForced || !Color.IsNear(mColor)) Sprite.Color = mColor = Color;
        if (isForced || Transparency != mTransparency) Sprite.LocalTransparency = mTransparency = Transparency;
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        RefreshIt(isForced: true);
    }

    protected override void OnLateFrame() => RefreshIt(isForced: false);
}
