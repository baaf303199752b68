/*
 * Follows one fader from in to half, out and back in, and checks at each stop that the parts have
 * the same share of their colour over the backdrop.
 */
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

public sealed class FadingTreeTests : IDisposable
{
    /// <summary>
    /// In pixels, at 60 to the unit. The title at (-1.5, 0) falls on (270, 150), the middle of its
    /// area.
    /// </summary>
    static readonly Rect AroundTitle = new(190, 110, 160, 80), AroundFountain = new(530, 0, 190, 300);

    readonly Drawn<FadingTreeScene> drawn = new();

    public void Dispose() => drawn.Dispose();

    [Fact]
    public void SpriteLabelImageAndParticlesFadeTogetherAndComeBack()
    {
        var fader = drawn.Scene.Fader;
        // One second, longer than the 0.8 s a particle lives, so the fountain has reached its
        // steady flow before it is counted.
        drawn.Step(60);
        ExpectFadedTo(1, drawn.Shoot("in"));
        int fullFlow = drawn.Scene.Fountain.Particle!.Particles.Length;

        fader.IsFadeOut = true;
        drawn.Step(60);
        ExpectFadedTo(0.5f, drawn.Shoot("half"));
        // More than half are left, because those alive were born during the last 0.8 s, while the
        // fade went from 0.9 to 0.5. That averages 0.7.
        Assert.InRange(drawn.Scene.Fountain.Particle.Particles.Length, 0.6f * fullFlow, 0.8f * fullFlow);

        drawn.StepUntil("it is out", () => fader.IsFadedOut);
        var picture = drawn.Capture();
        // Not one pixel may differ, so the last particles must have gone as well.
        Assert.Equal(picture.Pixels.Length, picture.Count(Stage.Backdrop));

        fader.IsFadeIn = true;
        drawn.StepUntil("it is in", () => fader.IsFadedIn);
        ExpectFadedTo(1, drawn.Capture());
    }

    void ExpectFadedTo(float transparency, Screenshot picture)
    {
        var scene = drawn.Scene;
        picture.Expect(Faded(Coral), scene.Disc.Transform.Position);
        picture.Expect(Faded(Gold, 0.5f), scene.Moon.Transform.Position);
        picture.Expect(Faded(Teal), scene.Image.RectTransform.WorldRect.Center);
        Assert.InRange(picture.Count(Faded(Gold), AroundTitle), 1500, 4000);
        Assert.InRange(picture.Count(Faded(scene.Fountain.Particle!.StartColor.Min), AroundFountain), 1000, 10_000);

        // A transparency of 1 means fully shown and 0 means gone, the same way round as alpha.
        Color Faded(Color color, float own = 1) => Color.Lerp(Stage.Backdrop, color, own * transparency);
    }
}
