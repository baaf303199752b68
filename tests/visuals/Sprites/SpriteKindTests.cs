/*
 * Checks the sprite kinds that add their own behaviour: faders, UI images, particle systems and
 * blur. Fader tests set a direction or an end state and count frames until it is reached. Particle
 * tests set LocalTransparency and then read the system's start colour and emission rate, which the
 * sprite rewrites according to its connection flags. Sprites that work on another component are
 * built with Beside, which adds that component first.
 */
using static Kestrune.Visuals.ParticleSprite;

namespace Kestrune.Visuals.Tests;

public sealed class SpriteKindTests : SpriteFixture
{
    /// <summary>
    /// A frame moves the fade by 0.1 s in these rows, also in the third, where the frame time is
    /// 0.25 and the time scale 2.5: 0.1 / 0.8 = 0.125 leaves 0.875. A fade of 0.25 s needs 3
    /// frames, the last one cut off at 0, and a fade of 0 s is over in one.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.4f, 0.75f, 4)]
    [InlineData(0.1f, 0.25f, 0.6f, 3)]
    [InlineData(0.25f, 0.8f, 0.875f, 8)]
    [InlineData(0.1f, 0, 0, 1)]
    public void AFaderStepsOutAndThenDeactivatesItsObject(float frameTime, float fadeOutTime, float afterOneFrame, int frames)
    {
        var fader = new SceneObject().Add(new FaderSprite { IsFadeInDefault = true, FadeOutTime = fadeOutTime });
        (FrameTime, World.Time.Scale) = (frameTime, frameTime / 0.1f);

        fader.IsFadeOut = true;
        Step();

        Assert.Equal(afterOneFrame, fader.Transparency, 1e-5f);
        // StepUntil returns the steps it took, which is 0 when the condition already holds, as
        // after a fade of 0 s.
        Assert.Equal(frames - 1, StepUntil("it is inactive", () => !fader.Object.IsActive));
        Assert.Equal((0, true, true), (fader.Transparency, fader.IsFadedOut, fader.IsFading));
    }

    [Fact]
    public void OnlyANewDirectionWakesAFadedOutFader()
    {
        var fader = new SceneObject().Add(new FaderSprite { FadeInTime = 0.5f });
        Step();
        // The fader has started faded out, so this repeats its direction and must leave the object
        // inactive.
        fader.IsFadeIn = false;
        Assert.False(fader.Object.IsActive);

        fader.IsFadeIn = true;
        Assert.False(fader.IsFadedOut);
        Step(15);
        Assert.Equal(0.5f, fader.Transparency, 1e-4f);
        // IsFading reads false halfway through the fade and true once the end is reached.
        Assert.False(fader.IsFading);

        Step(16);
        Assert.Equal((1, true, true), (fader.Transparency, fader.IsFadedIn, fader.IsFading));
    }

    [Fact]
    public void AJumpShowsAtOnceAndCountsWhenTheFrameHasEnded()
    {
        var fader = new SceneObject().Add(new FaderSprite { IsFadeInDefault = true });
        Step();

        // The new transparency shows immediately, but until the frame has ended the fader reports
        // neither end as reached.
        fader.IsFadedOut = true;
        Assert.Equal((0, false, false), (fader.Transparency, fader.IsFadedOut, fader.IsFadedIn));

        Step();
        Assert.True(fader.IsFadedOut);
    }

    /// <summary>
    /// The image's own alpha is a factor and is not overwritten: 0.8 * 0.5 = 0.4, and an invisible
    /// image stays invisible.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.4f)]
    [InlineData(0, 0)]
    public void AnImageKeepsItsOwnColourAndFades(float ownAlpha, float shownAlpha)
    {
        var sprite = Beside(new UiImage { Color = Red with { A = ownAlpha } }, new UImageSprite { TransparencyFirst = 0.5f });

        Step();

        Assert.Equal(Red with { A = shownAlpha }, sprite.Image.Color);
    }

    [Fact]
    public void AnImageSpriteNeedsAnImage()
    {
        new SceneObject().Add<UImageSprite>();

        ExpectError("There is no UI image attached!");
    }

    /// <summary>
    /// At 0.25 the start colour goes a quarter of the way from red to blue, giving (0.75, 0, 0.25),
    /// and the mean rate falls from 20 to 5. A connected colour or alpha replaces the range from
    /// red to green by a single colour made from its lower end; otherwise the range stays.
    /// </summary>
    [Theory]
    [InlineData(TransparencyConnections.All, 0.75f, 0.25f, true, 5)]
    [InlineData(TransparencyConnections.StartColor, 0.75f, 1, true, 20)]
    [InlineData(TransparencyConnections.StartTransparency, 1, 0.25f, true, 20)]
    [InlineData(TransparencyConnections.EmissionRate, 1, 1, false, 5)]
    [InlineData(TransparencyConnections.Nothing, 1, 1, false, 20)]
    public void ParticlesFollowOnlyWhatIsConnected(
        TransparencyConnections connection, float red, float alpha, bool isSingle, float rate)
    {
        var system = new ParticleSystem { StartColor = new(Red, Green), EmissionRate = new(10, 30) };
        var sprite = Beside(system, new ParticleSprite { TransparencyConnection = connection, shaderColor1 = Blue });

        // Twice, since each change must start from the system's own values.
        sprite.LocalTransparency = 0.5f;
        // Working on the result of the first change would leave a rate of 20 * 0.5 * 0.25 = 2.5
        // and not 5.
        sprite.LocalTransparency = 0.25f;

        var color = new Color(red, 0, 1 - red, alpha);
        Assert.Equal((new(color, isSingle ? color : Green), rate), (system.StartColor, system.EmissionRate.Mean));
    }

    /// <summary>
    /// Tint and fade may sit in the particle or in the _Color of the block, but not in both. That
    /// is why the product is compared: an alpha of 0.25 applied twice would give 0.0625.
    /// </summary>
    [Theory]
    [InlineData(TransparencyConnections.All, 0.75f, 0.25f)]
    [InlineData(TransparencyConnections.StartColor, 0.75f, 0.25f)]
    [InlineData(TransparencyConnections.StartTransparency, 0, 1)]
    [InlineData(TransparencyConnections.Nothing, 0, 1)]
    public void ANewParticleIsDrawnTintedAndFadedOnlyOnce(TransparencyConnections connection, float red, float blue)
    {
        bool isBlended = connection.HasFlag(TransparencyConnections.StartColor);
        var system = new ParticleSystem { StartColor = isBlended ? Red : Color.White };
        var sprite = Beside(system, new ParticleSprite { TransparencyConnection = connection, shaderColor1 = Blue });

        sprite.LocalTransparency = 0.25f;
        system.Emit(1);

        var drawn = system.Particles[0].Color * system.GetPropertyBlock()!.GetColor("_Color");
        Assert.Equal(new(red, 0, blue, 0.25f), drawn);
        Assert.Equal(Blue with { A = 0.25f }, sprite.GetShaderColor(AnySprite.ShaderProps.Color));
    }

    /// <summary>
    /// The sibling sets the transparency to 0 during loading. Had the sprite taken its starting
    /// values after that, they would be 0, and a transparency of 1 could not bring back the colour
    /// and the rate of 20.
    /// </summary>
    [Fact]
    public void ParticlesKeepTheirOwnValuesWhenASiblingFadesThemWhileLoading()
    {
        var system = new ParticleSystem { StartColor = Red, EmissionRate = 20 };
        var connection = TransparencyConnections.StartTransparency | TransparencyConnections.EmissionRate;
        var sprite = Beside(system, new ParticleSprite { TransparencyConnection = connection });
        sprite.Object.Add<FadesOutOnLoad>();

        sprite.LoadComponent();
        sprite.LocalTransparency = 1;

        Assert.Equal((Red, 20), (system.StartColor.Min, system.EmissionRate.Mean));
    }

    [Fact]
    public void ABlurSpriteKeepsAskingForASourceUntilItHasOne()
    {
        var blur = new SceneObject().Add<BlurSprite>();
        Assert.Null(blur.LoadSource());

        var parent = NewSprite();
        blur.Transform.SetParent(parent.Transform);
        Assert.Same(parent, blur.LoadSource());

        // A source that has been found is kept, so one assigned later is not taken up.
        blur.BlurSource = NewSprite();
        Assert.Same(parent, blur.LoadSource());
    }

    sealed class FadesOutOnLoad : Common.LoadableComponent
    {
        protected override void OnComponentIsLoaded() => Object.Get<AnySprite>()!.LocalTransparency = 0;
    }
}
