/*
 * Hangs sprites of several kinds under one fader, so that a single fade reaches them all through
 * the tree. Under attaches a part without moving it, so the positions given to Sprite and Caption
 * hold in the world. The switch sits on an object of its own outside the fader and reads the mouse
 * on each frame.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Visuals.ParticleSprite;

namespace Kestrune.Scenes;

/// <summary>A sprite, a label, a UI image and particles under one fader. A click turns the fade round.</summary>
public sealed class FadingTreeScene : TestScene
{
    public override Int2 Size => new(720, 300);

    public FaderSprite Fader { get; private set; } = null!;

    public PureSprite Disc { get; private set; } = null!;

    /// <summary>A child of the disc, at half its transparency.</summary>
    public PureSprite Moon { get; private set; } = null!;

    public RichTextSprite Title { get; private set; } = null!;

    public UImageSprite Image { get; private set; } = null!;

    public ParticleSprite Fountain { get; private set; } = null!;

    protected override void Build()
    {
        Hub(new PureCamera(), halfHeight: 2.5f);
        Fader = new SceneObject("Fader").Add(new FaderSprite { IsFadeInDefault = true, FadeInTime = 2, FadeOutTime = 2 });
        new SceneObject("Switch").Add(new Switch { Fader = Fader });

        Disc = Under(Fader, Sprite(Stage.Disc(Color.White), new(-4.4f, 0, 0), 2, Coral));
        Moon = Under(Disc, Sprite(Stage.Disc(Color.White), new(-3.3f, 1.3f, 0), 0.8f, Gold));
        // Multiplies with what comes down from the fader: at half fade the moon is at 0.25.
        Moon.TransparencyFirst = 0.5f;

        // The caption starts empty, because the text comes from the RichTextSprite added to it
        // below.
        var label = Caption("", new(-1.5f, 0, 0), size: 1);
        (label.Color, label.IsBold) = (Gold, true);
        Title = Under(Fader, label.Object.Add(new RichTextSprite { TextDefault = "fade" }));

        BuildImage();
        BuildFountain();
    }

    static T Under<T>(Component parent, T child) where T : Component
    {
        // Without keepWorldPose the moon would be placed relative to the disc, and shift.
        child.Transform.SetParent(parent.Transform, keepWorldPose: true);
        return child;
    }

    void BuildImage()
    {
        // The canvas has a sprite too, or it would break the chain.
        var canvas = new SceneObject("Canvas", Fader.Transform, new UiRect()).Add(new Canvas { ReferenceSize = Size });
        canvas.Object.Add<PureSprite>();

        // The picture has 300 / 5 = 60 pixels to the unit, so 85 pixels put the image about 1.4
        // units right of the middle, between title and fountain.
        var rect = new UiRect { AnchoredPosition = new(85, 0), Size = new(120, 120) };
        var image = new SceneObject("Image", canvas.Transform, rect);
        var rounded = new Sprite(Stage.Disc(Color.White)) { Border = new(63) };
        image.Add(new UiImage { Sprite = rounded, Color = Teal, Fit = ImageFit.NineSlice, BorderScale = 0.3f });
        Image = image.Add<UImageSprite>();
    }

    void BuildFountain()
    {
        var fountain = new SceneObject("Fountain", Fader.Transform);
        fountain.Transform.LocalPosition = new(4.3f, -1.2f, 0);
        fountain.Add(new ParticleSystem
        {
            Material = new(Shader.Sprite) { MainTexture = Stage.Disc(Color.White) },
            PlaysOnActivation = true,
            StartColor = Color.Hex(0x8FD3FF),
            EmissionRate = 120,
            Lifetime = 0.8f,
            Speed = new(5, 7),
            Gravity = new(0, -10, 0),
            ConeAngle = 14,
            Size = new(0.12f, 0.24f),
        });
        // Ties the flow to the fade, so fewer particles are born as it fades. At full rate about
        // 120 x 0.8 = 96 are alive.
        Fountain = fountain.Add(new ParticleSprite { TransparencyConnection = TransparencyConnections.EmissionRate });
    }

    sealed class Switch : Component
    {
        public FaderSprite Fader = null!;

        protected override void OnFrame()
        {
            // While fading in, IsFadeOut is false, and setting IsFadeIn to false turns the fade
            // out; while fading out, it is the other way round.
            if (World.Input.WentDown(MouseButton.Left)) Fader.IsFadeIn = Fader.IsFadeOut;
        }
    }
}
