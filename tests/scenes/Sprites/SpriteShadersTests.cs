/*
 * Compares pixels of the drawn sprite grid with colours worked out from the shader values that the
 * scene sets. Spots are found through At, which adds an offset to the middle of a shader's cell.
 * xUnit makes a new instance for each test case, so each starts with a scene of its own and may
 * change the sprites.
 */
using static Kestrune.Scenes.SpriteShadersScene;
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Visuals.AnySprite;

namespace Kestrune.Scenes;

public sealed class SpriteShadersTests : IDisposable
{
    /// <summary>From a cell's middle: on the ball's coral quarter, before the dark half.</summary>
    static readonly Vector2 OnCoral = new(-0.4f, 0.4f);

    readonly Drawn<SpriteShadersScene> drawn = new();

    public void Dispose() => drawn.Dispose();

    [Fact]
    public void EveryShaderDrawsWhatItsPropertiesSay()
    {
        float grey = 0.299f * Coral.R + 0.587f * Coral.G + 0.114f * Coral.B;
        var turned = drawn.Scene.Sprites["Glimra/HSBSprite"].GetHSBSpritePixel(Coral);
        // Colour dodge divides what lies behind by one minus the tinted sprite: red is 0.2 / (1 -
        // 0.7 * 0.91), about 0.55. The division reaches alpha too, so that is put back to 1.
        var dodged = (Color)((Vector4)Dark / (Vector4.One - 0.7f * (Vector4)Coral)) with { A = 1 };
        (string Shader, Vector2 Offset, Color Color)[] probes =
        [
            ("BasicSprite", OnCoral, Coral),
            ("PaperSprite", OnCoral, Coral),
            ("TransparentUnlitMesh", OnCoral, Color.Lerp(Dark, Coral, 0.5f)),
            ("BlobMesh", OnCoral, Color.Lerp(Dark, Coral, 0.5f)),
            ("DesaturatorSprite", OnCoral, new(grey, 0.9f * grey, 0.7f * grey)),
            ("HSBSprite", OnCoral, new(Coral.B + 0.1f, Coral.R - 0.2f, Coral.G)),
            ("HSBSprite", OnCoral, turned),
            ("HSBShadow", OnCoral, turned * Dark),
            ("Combine2Sprite", OnCoral, Color.Lerp(Coral, Color.White, 0.5f)),
            ("Combine2Sprite", new(-0.9f, 0.9f), Color.Lerp(Dark, Color.White, 0.5f)),
            ("Gradient_3Color", new(-0.2f, 0.5f), Color.Lerp(Coral, Gold, 0.5f)),
            ("Gradient_3Color", new(-0.2f, -0.75f), Color.Lerp(Coral, Indigo, 0.75f)),
            ("GradientAdd_3Color", new(-0.2f, -0.6f), (Color.Lerp(Coral, Indigo, 0.6f) + Dark) with { A = 1 }),
            ("SkewSprite", new(0.2f, 0.7f), Coral),
            ("SkewSprite", new(-0.2f, -0.7f), Teal),
            ("MaskSprite", OnCoral, Coral),
            ("MaskSprite", new(-0.13f, 0.4f), Dark),
            ("MaskColorStoreSprite", OnCoral, Coral with { G = Coral.G / 2 }),
            ("ClipOverlaySprite", OnCoral, Color.Lerp(Coral, Color.White, 0.4f)),
            ("ClipOverlaySprite", new(-0.8f, 0.2f), Dark),
            ("ClipOverlaySprite", new(0.2f, 0.7f), Light),
            ("ColorDodgeSprite", OnCoral, dodged),
        ];

        var picture = drawn.Shoot();

        Assert.All(probes, probe => picture.Expect(probe.Color, At("Glimra/" + probe.Shader, probe.Offset)));
    }

    [Fact]
    public void EveryTypeThatNamesAShaderIsInTheScene()
    {
        var names = Enum.GetValues<ShaderTypes>().Select(type => GetShaderOfShaderType(type)?.Name).OfType<string>();

        // Both directions are checked: a new shader type needs a sprite in the scene, and a scene
        // sprite without a type has to be one of these two, in the order they were added.
        Assert.Equal(["Glimra/MaskColorStoreSprite", "UI/Blur"], drawn.Scene.Sprites.Keys.Except(names));
        Assert.Empty(names.Except(drawn.Scene.Sprites.Keys));
    }

    [Fact]
    public void ValuesThatWereNeverSetAreOff()
    {
        string[] shaders = ["Glimra/SkewSprite", "Glimra/Combine2Sprite", "Glimra/MaskSprite", "Glimra/ClipOverlaySprite"];
        var sprite = drawn.Scene.Sprites["Glimra/BasicSprite"];
        // ClipOverlaySprite blends this colour in by its alpha, so it is switched off by hand.
        // That happens before the reference picture is taken, so the shader is all that differs
        // later.
        sprite.shaderColor2.A = 0;
        var plain = drawn.Capture();

        foreach (string shader in shaders)
        {
            sprite.Shader = new(shader);
            Assert.True(plain.Pixels.SequenceEqual(drawn.Capture().Pixels), $"{shader} changes the picture.");
        }

        sprite.Sprite = new(Texture2D.White, 1 / BallWidth);
        sprite.Shader = new("UI/Blur");
        // The two halves meet 0.03 units to the right, less than 2 pixels away, so even a slight
        // blur would mix the light one in.
        drawn.Capture().Expect(Dark, At("Glimra/BasicSprite", new(-0.03f, 0)));
    }

    [Fact]
    public void AMaskAndItsPictureCanBePlacedAndTheMatrixShifted()
    {
        var (masked, shifted) = (drawn.Scene.Sprites["Glimra/MaskSprite"], drawn.Scene.Sprites["Glimra/HSBSprite"]);
        // Shows the lower right quarter of the ball's picture, which is teal. The next call moves
        // the mask by one bar, 8 / 64 = 0.125, so opaque and clear bars change places.
        masked.SetShaderTexUV(ShaderProps.MainClip, texUVOffset: new(0.5f, 0), texUVScale: new(0.5f));
        masked.SetShaderTexUV(ShaderProps.MaskTex, texUVOffset: new(0.125f, 0), texUVScale: Vector2.One);
        // A channel of 0.5 is neutral: 0.7 adds 0.2 and 0.3 takes 0.2 away. Alpha counts double,
        // so 0.25 gives half cover.
        shifted.SetShaderColor(ShaderProps.SC, new(0.7f, 0.3f, 0.5f, 0.25f));

        var picture = drawn.Capture();

        var color = shifted.GetHSBSpritePixel(Coral) + new Color(0.2f, -0.2f, 0, 0);
        picture.Expect(Color.Lerp(Dark, color, 0.5f), At("Glimra/HSBSprite", OnCoral));
        picture.Expect(Teal, At("Glimra/MaskSprite", new(-0.13f, 0.4f)));
        picture.Expect(Dark, At("Glimra/MaskSprite", OnCoral));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    public void GlassBlursWhatIsBehindItAlsoInAViewport(float inset)
    {
        var glass = drawn.Scene.Sprites["UI/Blur"];
        glass.SetShaderFloat(ShaderProps.BlurVibrancy, -1);
        Camera.Main!.Viewport = new(inset, inset, 1 - inset, 1 - inset);

        var picture = drawn.Capture();

        var across = ((float[])[-0.5f, -0.05f, 0.05f, 0.5f]).Select(x => picture.At(At("UI/Blur", new(x, -0.5f)))).ToArray();
        Assert.All(across, color => Assert.Equal(color.R, color.B, 0.01f));
        // The dark and light halves differ by 0.3. A sharp edge would put all of it into the
        // middle step and nothing into the outer ones, while a blur spreads it over the three.
        Assert.All(across.Zip(across[1..]), pair => Assert.InRange(pair.Second.G - pair.First.G, 0.04f, 0.15f));
        picture.Expect(Dark, At("UI/Blur", new(-0.05f, -1.15f)));
    }

    Vector3 At(string shader, Vector2 offset) => drawn.Scene.Sprites[shader].Transform.Position + offset.WithZ(0);
}
