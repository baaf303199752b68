/*
 * Builds a small lit scene with solids, two panes of glass, a particle system and a canvas, and
 * tests its picture. The tests work out from the scene's own positions, colours and sun where to
 * look and what to expect, so moving an object mostly moves the check with it. The pixel counts
 * are fixed ranges, though, and depend on the camera, the picture size and the sizes of the
 * objects. The button joins both halves: its handler plays the confetti that the last test counts.
 */
namespace Kestrune.Scenes;

/// <summary>A little of everything that the renderer draws. The button sets off confetti.</summary>
public sealed class ShowcaseScene : TestScene
{
    public static readonly Vector3 BallCentre = new(0, 0.8f, 0);
    public static readonly Color Confetti = Color.Hex(0x19E3B1), Outline = Color.Hex(0x3A1D6E);

    public override Int2 Size => new(540, 960);

    public DirectionalLight Sun { get; private set; } = null!;

    public SpriteRenderer NearGlass { get; private set; } = null!;

    public SpriteRenderer FarGlass { get; private set; } = null!;

    public UiLabel Title { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    protected override void Build()
    {
        Stage.Camera(new(0, 6, -9), new(0, 0.9f, 0)).Background = Color.Hex(0xBFD9EE);
        Sun = Stage.Sun(pitch: 48, yaw: 65);
        BuildSolids();

        var disc = Stage.Disc(Color.White);
        // The glasses are 1.3 wide with centres 0.7 apart, so they overlap in the middle. This one
        // is at Z 0 and the other at 0.2, which settles the order of blending.
        NearGlass = Stage.Show(disc, new(1, 0.85f, 0, 0.5f), new(-0.35f, 3, 0), width: 1.3f);
        FarGlass = Stage.Show(disc, new(0, 0.3f, 1, 0.5f), new(0.35f, 2.9f, 0.2f), width: 1.3f);
        BuildCanvas(BuildConfetti(), disc);
    }

    static void BuildSolids()
    {
        // The floor is 0.4 high and centred at -0.2, so its top is at Y 0. The solids below are
        // placed at half their height to stand on it.
        Stage.Show(Shapes.Box(new(7, 0.4f, 7)), Stage.Lit(Color.Hex(0xF1E9DC)), new(0, -0.2f, -1));
        Stage.Show(Shapes.Sphere(0.8f, 64), Stage.Lit(Color.Hex(0xE5304F), glossiness: 0.8f), BallCentre);
        Stage.Show(Shapes.Cylinder(0.35f, 0.9f, 48), Stage.Lit(Color.Hex(0x3E8BE8), glossiness: 0.6f), new(-1.3f, 0.45f, -1.7f));
        Stage.Show(Shapes.Box(new(0.6f)), Stage.Lit(Color.Hex(0xFFC53D)), new(0.6f, 0.3f, -2.2f))
            .Transform.LocalEulerAngles = new(0, 30, 0);
    }

    static ParticleSystem BuildConfetti()
    {
        // 200 a second for 0.3 s makes about 60 particles. They live 1.5 s, so for a while after
        // the last one appears they are all in the air.
        var confetti = new SceneObject("Confetti").Add(new ParticleSystem
        {
            EmissionRate = 200,
            Duration = 0.3f,
            IsLooping = false,
            StartColor = Confetti,
            Lifetime = 1.5f,
            Speed = new(2.5f, 4.5f),
            ConeAngle = 50,
            Gravity = new(0, -7, 0),
            Size = 0.09f,
            Spin = new(-200, 200),
        });
        // Twice the centre is (0, 1.6, 0), the top of the ball.
        confetti.Transform.LocalPosition = BallCentre * 2;
        return confetti;
    }

    void BuildCanvas(ParticleSystem confetti, Texture2D disc)
    {
        var canvas = new SceneObject("Canvas", transform: new UiRect()).Add(new Canvas { ReferenceSize = Size }).Transform;
        Title = new SceneObject("Title", canvas, new UiRect { Anchor = new(0.5f, 0.92f), Size = new(500, 100) })
            .Add(new UiLabel { Text = "Showcase", FontSize = 72, IsBold = true });
        (Title.OutlineWidth, Title.OutlineColor) = (0.08f, (Color32)Outline);

        var card = new SceneObject("Button", canvas, new UiRect { Anchor = new(0.5f, 0.08f), Size = new(260, 84) });
        // Nine slices keep the round corners of the disc and stretch what lies between, which
        // turns it into a rounded card.
        card.Add(new UiImage { Sprite = new(disc) { Border = new(63) }, Fit = ImageFit.NineSlice });
        new SceneObject("Caption", card.Transform, UiRect.Stretched())
            .Add(new UiLabel { Text = "Confetti", IsBold = true, Color = Outline });
        Button = card.Add(new Button { Clicked = () => confetti.Play() });
    }
}

public sealed class ShowcaseTests : IDisposable
{
    readonly Drawn<ShowcaseScene> drawn = new();

    ShowcaseScene Scene => drawn.Scene;

    public void Dispose() => drawn.Dispose();

    [Fact]
    public void TheGlossyBallHasAHighlightAndCastsAShadow()
    {
        var picture = drawn.Shoot();
        var sunlight = Scene.Sun.Transform.Forward;
        // Follows the sunlight from the ball's centre down to Y 0. With a pitch of 48 degrees it
        // falls about 0.74 per unit, so it lands some 1.08 units on. The half unit to the side
        // stays within the shadow, as the ball's radius is 0.8.
        var inShadow = ShowcaseScene.BallCentre - sunlight * (ShowcaseScene.BallCentre.Y / sunlight.Y) + Vector3.UnitX / 2;
        // The mirrored point lies on the same floor but on the lit side, so the ratio of the two
        // measures the shadow alone.
        var inSun = inShadow with { X = -inShadow.X };
        Assert.InRange(Screenshot.Brightness(picture.At(inShadow)) / Screenshot.Brightness(picture.At(inSun)), 0.6, 0.8);

        var ball = new Rect(Camera.Main!.WorldToScreen(ShowcaseScene.BallCentre).XY - new Vector2(65), new(130));
        // The ball's red is over four times its green, while floor and highlight are nearly even.
        // The square holds 130 x 130 = 16,900 pixels, which is the upper limit.
        Assert.InRange(picture.Count(pixel => pixel.R > 2 * pixel.G, ball), 14_000, 16_900);
        // The ball's own green is about 0.19, so a green above 0.8 must come from the highlight.
        Assert.InRange(picture.Count(pixel => pixel.G > 0.8f, ball), 10, 400);
    }

    [Fact]
    public void TheNearerGlassLiesOverTheFartherOne()
    {
        var (near, far) = (Scene.NearGlass, Scene.FarGlass);
        // Blends from back to front: a quarter background, a quarter far glass, half near glass.
        // In the wrong order the far colour would have the half.
        var expected = Color.Lerp(Color.Lerp(Camera.Main!.Background, far.Color, 0.5f), near.Color, 0.5f) with { A = 1 };
        drawn.Capture().Expect(expected, (near.Transform.Position + far.Transform.Position) / 2);
    }

    [Fact]
    public void TheTitleIsWhiteWithADarkOutline()
    {
        var picture = drawn.Capture();
        var title = Scene.Title.UiRect.WorldRect;
        Assert.InRange(picture.Count(Color.White, title), 4_000, 12_000);
        Assert.InRange(picture.Count(ShowcaseScene.Outline, title), 4_000, 12_000);
    }

    [Fact]
    public void TheButtonSetsOffConfetti()
    {
        Assert.Equal(0, drawn.Capture().Count(ShowcaseScene.Confetti));
        drawn.Click(Scene.Button);
        // Half a second, after the emission has ended and before the first particle dies.
        drawn.Step(30);

        var picture = drawn.Shoot("confetti");
        Assert.InRange(picture.Count(ShowcaseScene.Confetti), 2_000, 15_000);
        // The card reaches 130 pixels from its centre, so this point is 20 inside the left end,
        // clear of the caption.
        picture.Expect(Color.White, Scene.Button.UiRect.WorldRect.Center - new Vector2(110, 0));
    }
}
