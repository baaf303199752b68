namespace Kestrune.Visuals;

/// <summary>Shows a sprite's colour and transparency on the UI image of its object.</summary>
public class UImageSprite : AnySprite
{
    UiImage? mImage;

    public UiImage Image => mImage = mImage.IfAlive()
        ?? Object.Get<UiImage>()
        ?? throw new ConfigurationException("There is no UI image attached!");

    public UiRect RectTransform => Image.Object.UiRect;

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        mColor = Image.Color;
    }

    protected override void OnAnySpriteIsChangedTransparency()
    {
        base.OnAnySpriteIsChangedTransparency();
        Image.Color = ShownColor;
    }
}
