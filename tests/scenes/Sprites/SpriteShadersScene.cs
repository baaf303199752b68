/*
 * Lays out a grid of sprites, one for each shader under test, and keeps them by shader name so
 * that tests can find and change them. Build makes the camera hub and then fills the grid group by
 * group. Each entry asks NextCell for its place before it goes into the dictionary, because the
 * dictionary's count decides which cell is next. The expected colours in SpriteShadersTests follow
 * from the values set here.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>One ball under every shader of the sprite family, each before a dark and a light half.</summary>
public sealed class SpriteShadersScene : TestScene
{
    public const float BallWidth = 2;

    public static readonly Color Dark = new(0.2f, 0.22f, 0.28f), Light = new(0.5f, 0.52f, 0.58f);

    const int Columns = 6;

    readonly Dictionary<string, PureSprite> sprites = [];

    public override Int2 Size => new(1080, 600);

    /// <summary>By the name of the shader.</summary>
    public IReadOnlyDictionary<string, PureSprite> Sprites => sprites;

    protected override void Build()
    {
        Hub(new PureCamera());
        BuildRecolouring();
        BuildCutting();
        BuildBlending();
        Add("Glimra/PaperSprite", sprite => sprite.shaderVector1 = Vector4.One);
        AddMesh("Glimra/TransparentUnlitMesh");
        AddMesh("Glimra/BlobMesh");
    }

    void BuildRecolouring()
    {
        Add("Glimra/BasicSprite");
        Add("Glimra/DesaturatorSprite", sprite => sprite.shaderColor2 = new(1, 0.9f, 0.7f));
        Add("Glimra/HSBSprite", TurnChannels);
        Add("Glimra/Combine2Sprite", sprite => (sprite.shaderText2, sprite.shaderVector2.X) = (Texture2D.White, 0.5f));
        Add("Glimra/Gradient_3Color", Gradient, Stage.Disc(Color.White));
    }

    void BuildCutting()
    {
        // Bars 8 pixels wide, opaque and clear by turns, with an opaque one at the left. Green is
        // at half strength, which shows whether a shader takes the mask's colour or only its
        // alpha.
        var bars = Picture(64, 64, (x, _) => x / 8 % 2 == 0 ? new(255, 128, 255) : default);
        Add("Glimra/SkewSprite", sprite => sprite.shaderVector2.X = 0.5f);
        Add("Glimra/MaskSprite", sprite => sprite.shaderText2 = bars);
        Add("Glimra/MaskColorStoreSprite", sprite => sprite.shaderText2 = bars);
        Add("Glimra/ClipOverlaySprite", sprite =>
        {
            // World edges in the order left, bottom, right, top, so they need the sprite's final
            // position. They cut 0.3 off the ball's left and 0.4 off its top.
            var (x, y) = (sprite.Transform.Position.X, sprite.Transform.Position.Y);
            (sprite.shaderColor2, sprite.shaderVector4) = (new(1, 1, 1, 0.4f), new(x - 0.7f, y - 1, x + 1, y + 0.6f));
        });
    }

    void BuildBlending()
    {
        Add("Glimra/ColorDodgeSprite", sprite => sprite.shaderColor1 = new(0.7f, 0.7f, 0.7f));
        Add("Glimra/HSBShadow", TurnChannels);
        Add("Glimra/GradientAdd_3Color", Gradient, Stage.Disc(Color.White));

        var glass = Add("UI/Blur", sprite => sprite.shaderVector2 = new(3, 0.3f, 0, 0), Stage.Disc(Color.White));
        Sprite(Ball(), glass.Transform.Position + new Vector3(0.6f, 0.6f, 0.5f), 1.2f);
    }

    /// <summary>Red shows blue and is lifted, green shows red and is lowered, blue shows green.</summary>
    static void TurnChannels(PureSprite sprite)
    {
        // Each colour holds the weights of red, green and blue for one output channel, and its
        // alpha minus 0.5 is added: 0.6 lifts by 0.1, 0.3 lowers by 0.2, 0.5 changes nothing.
        sprite.shaderColor2 = new(0, 0, 1, 0.6f);
        sprite.shaderColor3 = new(1, 0, 0, 0.3f);
        sprite.shaderColor4 = new(0, 1, 0, 0.5f);
    }

    static void Gradient(PureSprite sprite) =>
        (sprite.shaderColor2, sprite.shaderColor3, sprite.shaderColor4) = (Gold, Coral, Indigo);

    PureSprite Add(string shader, Action<PureSprite>? setUp = null, Texture2D? texture = null)
    {
        var sprite = Sprite(texture ?? Ball(), NextCell(shader), BallWidth);
        sprite.Object.Get<SpriteRenderer>()!.Material = new(new(shader));
        // Runs once the sprite stands in its cell, because the set-up of ClipOverlaySprite reads
        // the position.
        setUp?.Invoke(sprite);
        return sprites[shader] = sprite;
    }

    void AddMesh(string shader)
    {
        var renderer = Stage.Show(Stage.Square(BallWidth), new(new(shader)), NextCell(shader));
        sprites[shader] = renderer.Object.Add(new PureSprite { shaderText1 = Ball(), TransparencyFirst = 0.5f });
    }

    Vector3 NextCell(string shader)
    {
        // Rows fill from the left and go down: with 9 sprites present the column is 3 and the row
        // 1, so the middle is (1.45, 0.2).
        var center = new Vector3(-7.25f + 2.9f * (sprites.Count % Columns), 3.4f - 3.2f * (sprites.Count / Columns), 0);
        var halves = Picture(2, 2, (x, _) => (Color32)(x == 0 ? Dark : Light));
        halves.Filter = TextureFilter.Nearest;
        Stage.Show(halves, Color.White, center + Vector3.UnitZ, width: 2.5f);
        Caption(shader.Replace("Glimra/", "", StringComparison.Ordinal), center - 1.52f * Vector3.UnitY, 0.24f);
        return center;
    }
}
