/*
 * Checks how sprites turn shader names into types, which stored slot goes out under which property
 * name, and when a value is sent at all. Many tests build a loaded sprite with OnMesh and read the
 * renderer's property block with Sent, so they see what arrived there and not what the sprite
 * remembers. The colour and vector slots are shared between shader types: a number stored under
 * one property can be the value of another once the shader changes.
 */
using static Kestrune.Visuals.AnySprite;

namespace Kestrune.Visuals.Tests;

public sealed class ShaderPropertyTests : SpriteFixture
{
    /// <summary>
    /// The way back need not return the same name: MaskColorStoreSprite is a Mask, and Mask gives
    /// MaskSprite. Blur and rich text types have no shader to give. The lower-case name falls back
    /// to Basic, so the comparison respects case.
    /// </summary>
    [Theory]
    [InlineData("Glimra/HSBShadow", ShaderTypes.HSBShadow, "Glimra/HSBShadow")]
    [InlineData("Glimra/GradientAdd_3Color", ShaderTypes.GradientAdd, "Glimra/GradientAdd_3Color")]
    [InlineData("Glimra/MaskColorStoreSprite", ShaderTypes.Mask, "Glimra/MaskSprite")]
    [InlineData("UI/BlurFast", ShaderTypes.GaussianBlur, null)]
    [InlineData("Lettrix/Anything", ShaderTypes.RichText, null)]
    [InlineData("glimra/skewsprite", ShaderTypes.Basic, "Glimra/BasicSprite")]
    public void ANameGivesATypeAndATypeItsShader(string name, ShaderTypes type, string? nameOfType)
    {
        Assert.Equal(type, GetShaderTypeOfShader(new(name)));
        Assert.Equal(nameOfType, GetShaderOfShaderType(type)?.Name);
    }

    /// <summary>
    /// The numbers tell the slot: 21 is the first component of shaderVector2, which _BlendAlpha,
    /// _HorizontalSkew and _Size share. HSB colours are turned by a half on the way out: _RC, _GC
    /// and _BC in alpha alone, such as 0.75 to 0.25, but _SC in all four channels, so (0.5, 0.2, 1,
    /// 0.5) arrives as (0, 0.7, 0.5, 0).
    /// </summary>
    [Theory]
    [InlineData("Glimra/BasicSprite", "_Color", 0.1f, 0.1f, 0.1f, 1)]
    [InlineData("Glimra/ClipOverlaySprite", "_ColorOverlay", 0.2f, 0.2f, 0.2f, 0.75f)]
    [InlineData("Glimra/ClipOverlaySprite", "_ClipRect", 41, 42, 43, 44)]
    [InlineData("Glimra/DesaturatorSprite", "_ColorOverlay", 0.2f, 0.2f, 0.2f, 0.75f)]
    [InlineData("Glimra/Combine2Sprite", "_BlendAlpha", 21, 0, 0, 0)]
    [InlineData("Glimra/MaskSprite", "_MainClip_ST", 21, 22, 23, 24)]
    [InlineData("Glimra/MaskSprite", "_MaskTex_ST", 41, 42, 43, 44)]
    [InlineData("Glimra/SkewSprite", "_HorizontalSkew", 21, 0, 0, 0)]
    [InlineData("Glimra/SkewSprite", "_VerticalSkew", 22, 0, 0, 0)]
    [InlineData("Glimra/HSBSprite", "_RC", 0.2f, 0.2f, 0.2f, 0.25f)]
    [InlineData("Glimra/HSBSprite", "_GC", 0.3f, 0.3f, 0.3f, 0.75f)]
    [InlineData("Glimra/HSBShadow", "_BC", 0.4f, 0.4f, 0.4f, 0)]
    [InlineData("Glimra/HSBShadow", "_SC", 0, 0.7f, 0.5f, 0)]
    [InlineData("UI/Blur", "_TintColor", 0.1f, 0.1f, 0.1f, 1)]
    [InlineData("UI/Blur", "_Size", 21, 0, 0, 0)]
    [InlineData("UI/Blur", "_Vibrancy", 22, 0, 0, 0)]
    [InlineData("Glimra/BlobMesh", "_Layer", 11, 12, 13, 14)]
    [InlineData("Glimra/BlobMesh", "_ColorEffects", 21, 22, 23, 24)]
    [InlineData("Glimra/BlobMesh", "_MoveEffects", 31, 32, 33, 34)]
    [InlineData("Glimra/BlobMesh", "_LerpColor", 41, 42, 43, 44)]
    [InlineData("Glimra/PaperSprite", "_Vector", 11, 12, 13, 14)]
    [InlineData("Glimra/PaperSprite", "_Data", 21, 22, 23, 24)]
    [InlineData("Glimra/Gradient_3Color", "_ColorTop", 0.2f, 0.2f, 0.2f, 0.75f)]
    [InlineData("Glimra/Gradient_3Color", "_ColorMid", 0.3f, 0.3f, 0.3f, 0.25f)]
    [InlineData("Glimra/GradientAdd_3Color", "_ColorBot", 0.4f, 0.4f, 0.4f, 0.5f)]
    public void LoadingSendsEachSlotUnderTheNameThatItsShaderReads(string shader, string name, float x, float y, float z, float w)
    {
        var sprite = OnMesh(shader, new()
        {
            shaderColor1 = new(0.1f, 0.1f, 0.1f),
            shaderColor2 = new(0.2f, 0.2f, 0.2f, 0.75f),
            shaderColor3 = new(0.3f, 0.3f, 0.3f, 0.25f),
            shaderColor4 = new(0.4f, 0.4f, 0.4f, 0.5f),
            shaderColor5 = new(0.5f, 0.2f, 1, 0.5f),
            shaderVector1 = new(11, 12, 13, 14),
            shaderVector2 = new(21, 22, 23, 24),
            shaderVector3 = new(31, 32, 33, 34),
            shaderVector4 = new(41, 42, 43, 44),
        });

        Near.Equal(new Vector4(x, y, z, w), Sent(sprite).GetVector(name));
    }

    [Fact]
    public void APlacementIsTheWholeTextureUntilItIsSet()
    {
        var (sprite, mask) = (OnMesh("Glimra/MaskSprite"), new Texture2D(1, 1));

        // The placement is packed with the scale first and the offset second, hence (1, 2, 3, 4)
        // below.
        sprite.SetShaderTex(ShaderProps.MaskTex, mask, texUVOffset: new(3, 4), texUVScale: new(1, 2));

        Assert.Equal(new(1, 1, 0, 0), Sent(sprite).GetVector("_MainClip_ST"));
        Assert.Equal((new(1, 2, 3, 4), mask), (Sent(sprite).GetVector("_MaskTex_ST"), Sent(sprite).GetTexture("_MaskTex")));
        Assert.Equal(new(3, 4), sprite.GetShaderTexUVOffset(ShaderProps.MaskTex));
        Assert.Equal(new(1, 2), sprite.GetShaderTexUVScale(ShaderProps.MaskTex));
    }

    [Fact]
    public void OnlyAChangeIsSent()
    {
        var sprite = OnMesh("Glimra/ClipOverlaySprite");
        // A rectangle is stored as two corners: position (1, 2) and size (3, 4) become (1, 2, 4,
        // 6), the vector that is repeated below.
        sprite.SetShaderVector4(ShaderProps.ClipRect, pos: new(1, 2), size: new(3, 4));
        // The skew shares its slot with BlendAlpha, which is why setting BlendAlpha to 2 below
        // counts as no change.
        sprite.SetShaderFloat(ShaderProps.HorizontalSkew, 2);
        // Emptying the block makes any later sending visible.
        sprite.Renderer!.SetPropertyBlock(null);

        // Differences of 0.000005 are within the tolerance and must not cause a send.
        sprite.SetShaderVector4(ShaderProps.ClipRect, new Vector4(1.000005f, 2, 4, 6));
        sprite.SetShaderColor(ShaderProps.ColorOverlay, new(0.999995f, 1, 1));
        sprite.SetShaderFloat(ShaderProps.BlendAlpha, 2);
        sprite.SetShaderTex(ShaderProps.BlendTex, null);
        // A copied material has the same shader, so the properties need not go out again.
        sprite.Material = sprite.Material!.Copy();
        Assert.True(Sent(sprite).IsEmpty);

        // A different shader does make the sprite send again, and the 2 stored before the change
        // now arrives as the skew.
        sprite.Material = new(new("Glimra/SkewSprite"));
        Assert.Equal((ShaderTypes.Skew, 2), (sprite.ShaderType, Sent(sprite).GetFloat("_HorizontalSkew")));
    }

    /// <summary>
    /// The message holds the kind that was asked for and the name of the property; 99 has no name
    /// in the enum, so its number is printed.
    /// </summary>
    [Fact]
    public void APropertyOfTheWrongKindIsRefusedByName()
    {
        var sprite = OnMesh("Glimra/BasicSprite");
        (string Message, Action Call)[] cases =
        [
            ("texture:Color", () => sprite.SetShaderTex(ShaderProps.Color, null)),
            ("color:GradentColor", () => sprite.SetShaderColor(ShaderProps.GradentColor, Red)),
            ("vector4:MainClip", () => sprite.RefreshShaderVector4(ShaderProps.MainClip, true)),
            ("rect:MainClip", () => sprite.GetShaderVector4(ShaderProps.MainClip)),
            ("rect:ClipRect", () => sprite.GetShaderTexUVScale(ShaderProps.ClipRect)),
            ("value:99", () => sprite.GetShaderFloat((ShaderProps)99)),
            ("vector2:BlendTex", () => sprite.SetShaderTex(ShaderProps.BlendTex, Texture2D.White, default, default)),
        ];

        foreach (var (message, call) in cases)
            Assert.Equal("Invalid property type for " + message, Assert.Throws<ArgumentException>(call).Message);
    }

    [Fact]
    public void ALabelsMaterialIsLeftAlone()
    {
        // A name that starts with Lettrix makes the type RichText. For it neither a new colour nor
        // a forced refresh may create a property block.
        var sprite = OnMesh("Lettrix/DistanceField");

        sprite.Color = Red;
        sprite.RefreshShaderFloat(ShaderProps.MainTex, true);

        Assert.Null(sprite.Renderer!.GetPropertyBlock());
    }

    [Fact]
    public void ASpriteRendererTakesTheColourItselfAndANewShaderGoesIntoTheSharedMaterial()
    {
        var (sprite, material) = (NewSprite(), new Material(new("Glimra/BasicSprite")));
        (sprite.Material, sprite.Color, sprite.LocalTransparency) = (material, Red, 0);
        // The effective transparency goes into the alpha of the renderer's colour, so the block
        // must not carry _Color as well.
        Assert.Equal(Red with { A = 0 }, sprite.SpriteRenderer!.Color);
        Assert.False(Sent(sprite).TryGetVector("_Color", out _));

        // Setting the shader changes the material object itself, so whatever else uses that
        // material changes with it.
        sprite.Shader = GetShaderOfShaderType(ShaderTypes.Desaturator);

        Assert.Equal("Glimra/DesaturatorSprite", material.Shader.Name);
        // With this shader the renderer's colour has full alpha, although the local transparency
        // is still 0.
        Assert.Equal(Red, sprite.SpriteRenderer.Color);
    }

    [Fact]
    public void SendingAPropertyDoesNotBringBackTheTextureOfTheSpriteBefore()
    {
        var sprite = NewSprite();
        Step();
        Assert.Same(sprite.SpriteTexture, Sent(sprite).GetTexture("_MainTex"));

        sprite.Sprite = new(new Texture2D(4, 4));
        // Sending an unrelated property must not write the texture of the replaced sprite back
        // into the block.
        sprite.SetShaderFloat(ShaderProps.BlendAlpha, 1);

        Assert.Null(Sent(sprite).GetTexture("_MainTex"));
    }

    [Fact]
    public void WithoutARendererTheMaterialIsKeptAndWithoutAMaterialTheShaderStateIsCleared()
    {
        var sprite = new SceneObject().Add(new PureSprite { shaderText2 = Texture2D.White });
        (sprite.Material, sprite.Sprite) = (new(new("Glimra/SkewSprite")), new(Texture2D.White));
        // The tuple is read from left to right, so xShaderType is seen before the getter of
        // ShaderType runs: the first still holds Basic while the second answers from the new
        // material.
        Assert.Equal((ShaderTypes.Basic, ShaderTypes.Skew), (sprite.xShaderType, sprite.ShaderType));
        Assert.Null(sprite.SpriteTexture);

        // Without a renderer the assigned material lives here, so clearing it leaves the sprite
        // with none, and the check then resets type, shader and texture.
        sprite.DefaultMaterial = null;
        sprite.CheckShaderUpdatingForNewMaterial(isForcedRebuilding: false);

        Assert.Equal((ShaderTypes.Basic, null, null), (sprite.ShaderType, sprite.Shader, sprite.shaderText2));
    }

    /// <summary>
    /// Half is added and a whole dropped: 0.75 becomes 1.25 and so 0.25. On the way back a sum of
    /// exactly 1 is kept, so a stored 0 goes out as 0.5 and returns as 1.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.25f, 0.75f)]
    [InlineData(0.25f, 0.75f, 0.25f)]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(0, 0.5f, 1)]
    public void ASignedAlphaTurnsByAHalfAndBack(float stored, float sent, float back)
    {
        var color = ConvertHSBSpriteColorToShader(Red with { A = stored }, ShaderProps.GC);

        Assert.Equal(Red with { A = sent }, color);
        Assert.Equal(Red with { A = back }, ConvertShaderToHSBSpriteColor(color, ShaderProps.GC));
    }

    /// <summary>
    /// Loads at once, so that the settings have already been sent when the test reads the block.
    /// </summary>
    static PureSprite OnMesh(string shader, PureSprite? settings = null) =>
        Beside(new MeshRenderer { Material = new(new(shader)) }, settings ?? new()).LoadIt<PureSprite>();

    static PropertyBlock Sent(AnySprite sprite) => sprite.Renderer!.GetPropertyBlock()!;
}
