/*
 * Shows three kinds of pool at work under one click handler. The Dropper's children are the balls
 * on show, so its child list tells both how many there are and which is the oldest. Returning a
 * ball comes before taking one, which keeps the number of copies down to the number shown.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>Each click takes a ball from a stock, with a pooled burst and a pooled beep. The oldest ball goes back.</summary>
public sealed class PoolsScene : TestScene
{
    public const int BurstCount = 3, MostBalls = 4;

    public override Int2 Size => new(640, 320);

    public SpriteStock Balls { get; private set; } = null!;

    public AudioPool Beeps { get; private set; } = null!;

    protected override void Build()
    {
        Hub(new PureCamera(), halfHeight: 3.2f);
        Caption("Click anywhere", new(0, -2.7f, 0), 0.32f);
        Balls = new SceneObject("Balls")
            .Add(new SpriteStock { StockSource = Sprite(Ball(), default, 0.9f), InitialStockCount = 2 });
        Beeps = new SceneObject("Beeps")
            .Add(new AudioPool { SourceAx = NewBeep(660), MoreSourceAxs = [NewBeep(880)], Number = 4 });
        // The offset of one unit in Z puts a burst behind its ball, so the ball stays visible.
        var bursts = new SceneObject("Bursts")
            .Add(new ParticlePool { SourcePx = NewBurst(), Number = BurstCount, Offset = Vector3.UnitZ });
        new SceneObject("Dropper").Add(new Dropper { Balls = Balls, Beeps = Beeps, Bursts = bursts });
    }

    static AudioSource NewBeep(float hertz)
    {
        // A quarter of a second of samples.
        const int Length = AudioMixer.SampleRate / 4;
        // A sine wave whose loudness falls evenly from 0.3 to almost 0, so it is 0.15 halfway and
        // ends without a click.
        float[] samples = [.. Enumerable.Range(0, Length).Select(i =>
            0.3f * (1 - (float)i / Length) * MathF.Sin(MathF.Tau * hertz * i / AudioMixer.SampleRate))];
        return new SceneObject("Beep").Add(new AudioSource { Clip = new(samples) });
    }

    /// <summary>
    /// The 60 particles leave at once and in all directions. They live 0.7 s, and the pooled burst
    /// cannot be free again much sooner.
    /// </summary>
    static ParticleSystem NewBurst() => new SceneObject("Burst").Add(new ParticleSystem
    {
        Material = new(Shader.Sprite) { MainTexture = Stage.Disc(Color.White) },
        IsLooping = false,
        Duration = 0.1f,
        EmissionRate = 0,
        Bursts = [new(60)],
        ConeAngle = 180,
        Lifetime = 0.7f,
        Speed = new(4, 5),
        Drag = 3.5f,
        Size = 0.14f,
    });

    sealed class Dropper : Component
    {
        public SpriteStock Balls = null!;
        public AudioPool Beeps = null!;
        public ParticlePool Bursts = null!;

        protected override void OnFrame()
        {
            if (!World.Input.WentDown(MouseButton.Left)) return;

            var point = Camera.Main!.ScreenToWorld(World.Input.PointerPosition.WithZ(10));
            // Must run before PopStock: with four on show, the fifth click then gets the returned
            // ball back and the stock needs no new copy.
            if (Transform.Children.Length == MostBalls) Balls.PushStock(Transform.Children[0].Object.Get<AnySprite>());
            Balls.PopStock(Transform)!.Transform.Position = point;
            Bursts.FlashPx(point, Vector3.One, Quaternion.Identity);
            Beeps.PlayAx(null);
        }
    }
}
