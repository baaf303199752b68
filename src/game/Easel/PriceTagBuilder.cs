namespace Varnicle;

/// <summary>Builds the paper tag that swings in under the ledge, clear of the picture, whenever it is activated.</summary>
static class PriceTagBuilder
{
    /// <summary>The drawing is 260 by 200 hundredths of a unit, and hangs from a point 10 below the middle of its top.</summary>
    const int Width = 260, Height = 200, PinDepth = 10;

    const int Sharpness = 2;

    /// <summary>Fits it between the ledge and the message card.</summary>
    const float Size = 0.9f;

    /// <summary>Seconds for one swing there and back.</summary>
    const float Period = 0.9f;

    const int Swings = 4;

    /// <summary>Degrees: at the start, at rest, and in the draught that keeps it stirring.</summary>
    const float FirstSwing = 75, RestAngle = 4, Sway = 1.8f;

    public static (Transform Tag, WorldLabel Price) Build(Transform easel)
    {
        var tag = new SceneObject("Price tag", easel) { IsActive = false }.Transform;
        tag.LocalPosition = EaselModel.TagPin;

        var texture = StudioArt.Load("price-tag").ToTexture(Width * Sharpness, Height * Sharpness);
        var pivot = new Vector2(0.5f, 1 - (float)PinDepth / Height);
        tag.Object.Add(new SpriteRenderer
        {
            Sprite = new(texture, new(default, texture.Size), pivot, Sprite.DefaultPixelsPerUnit * Sharpness),
            Material = new(PictureBuilder.LayerShader),
            SortingOrder = EaselOrder.Tag,
        });

        var price = new SceneObject("Price", tag).Add(new WorldLabel
        {
            FontSize = 0.64f,
            IsBold = true,
            Color = Color.Hex(0xD9485F),
            SortingOrder = EaselOrder.Price,
        });
        price.Transform.LocalPosition = new(0, -0.93f, 0);

        tag.Object.Add(new Animator { Controller = BuildController() });
        return (tag, price);
    }

    static AnimatorController BuildController() => new(
        new("Swinging",
            new(Channel.Size.Tween(0, Size, Ease.Overshoot(0.35f)), Channel.Roll.Sampled(Swings * Period, DyingSwing)),
            Transition.To("Hanging").AtEnd().Over(Period)),
        new("Hanging", AnimationClip.Loop(Channel.Roll.Tween(RestAngle, RestAngle - 2 * Sway, Ease.ThereAndBack(3 * Period)))));

    static float DyingSwing(float time) =>
        RestAngle + FirstSwing * MathF.Exp(-1.9f * time) * MathF.Cos(MathF.Tau * time / Period);
}
