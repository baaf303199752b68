/*
 * Builds the state machine that animates the brush, from curves written in code. The sucking and
 * painting flags pick the state, and the playing clip drives the carrier, body and tuft and
 * reports back through AnimatorPhase. A full round runs Off, Dip, Suck, Fly, Scrub, Put down, and
 * the next sucking starts again at Dip. Dip, Suck and Fly hand over at height 0.1, so a change to
 * one clip's end needs the same change at the next one's start.
 */
using static Kestrune.Varnicle.DabroBrush;

namespace Varnicle;

/// <summary>The brush's acting. Each clip also writes the phase that the level waits for.</summary>
static class BrushClips
{
    /// <summary>
    /// BrushBuilder names its objects with these and the channel paths below are made of them, so
    /// the nesting there must stay Carrier/Body/Tuft.
    /// </summary>
    public const string Carrier = "Carrier", Body = "Body", Tuft = "Tuft";

    /// <summary>Seconds. The camera turns for as long, so the brush stays in view all the way.</summary>
    public const float FlightTime = 0.8f;

    /// <summary>Seconds. The level waits for the first of these before the flight begins.</summary>
    const float LiftTime = 0.2f, DipTime = 0.34f, SwellTime = 0.65f, ScrubTime = 0.21f, PutDownTime = 0.6f;

    /// <summary>
    /// Scales of the tuft, with y along the hair: Full is 36% thicker and 10% longer than Dry.
    /// </summary>
    static readonly Vector3 Dry = Vector3.One, Full = new(1.36f, 1.1f, 1.36f), Pressed = new(1.12f, 1.1f, 1.2f);

    /// <summary>
    /// Needs no path, since DabroBrush sits on the same object as the Animator.
    /// </summary>
    static readonly Channel<int> Phase = Channel.Discrete<DabroBrush, int>(static (brush, phase) => brush.AnimatorPhase = phase);
    static readonly Channel<float> Rest = Channel.Float<BrushCarrier>(static (hand, rest) => hand.Rest = rest).At(Carrier);
    static readonly Channel<float> Wrist = Channel.Float<BrushCarrier>(static (hand, give) => hand.Looseness = give).At(Carrier);

    /// <summary>How far the brush is drawn back along itself.</summary>
    static readonly Channel<float> Height = Channel.Y.At($"{Carrier}/{Body}");

    /// <summary>
    /// Scales the whole body, tuft included, so it multiplies with Swell, which scales the tuft
    /// alone.
    /// </summary>
    static readonly Channel<float> Size = Channel.Size.At($"{Carrier}/{Body}");
    static readonly Channel<Vector3> Swing = Channel.Angles.At($"{Carrier}/{Body}");
    static readonly Channel<Vector3> Swell = Channel.Scale.At($"{Carrier}/{Body}/{Tuft}");

    public static AnimatorController BuildController()
    {
        var suck = Transition.To("Dip").When(Animator_IsSucking);
        var fly = Transition.To("Fly").When(Animator_IsPainting).Over(0.1f);
        var putDown = Transition.To("Put down").Unless(Animator_IsPainting).Over(0.1f);
        // Suck has no exit at its end: it stays in its last phase until painting begins. Dropping
        // the painting flag leads from Fly or Scrub to Put down, even in mid-flight, and only a
        // new sucking leads on from there.
        return new(
            new("Off", Off(), suck, fly),
            new("Dip", Dip(), fly, Transition.To("Suck").AtEnd()),
            new("Suck", Suck(), fly),
            new("Fly", Fly(), putDown, Transition.To("Scrub").AtEnd().Over(0.08f)),
            new("Scrub", Scrub(), putDown),
            new("Put down", PutDown(), suck));
    }

    static AnimationClip Off() => new(Phase.Hold(AnimatorPhase_Off), Size.Hold(0), Rest.Hold(0));

    /// <summary>
    /// Reaches full size at 0.17 s, half way through, and ends dry at height 0.1, where Suck takes
    /// over.
    /// </summary>
    static AnimationClip Dip() => new(
        Phase.Hold(AnimatorPhase_SuckingOpen),
        Rest.Hold(0),
        Wrist.Hold(0),
        Size.Tween(0, 1, Ease.Out(DipTime / 2)),
        Height.Through((0, 3.2f), (DipTime * 0.3f, 2.8f), (DipTime, 0.1f)),
        Swing.Tween(new(0, 0, -14), default, Ease.InOut(DipTime)),
        Swell.Hold(Dry));

    // It fills in three gulps.
    static AnimationClip Suck() => new(
        Phase.Steps((0, AnimatorPhase_Sucking), (SwellTime, AnimatorPhase_SuckingFinish)),
        Height.Sampled(SwellTime, time => 0.1f + 0.09f * Gulp(time)),
        Swing.Sampled(SwellTime, time => new(0, 0, 4 * MathF.Sin(MathF.Tau * time / SwellTime))),
        Swell.Sampled(SwellTime, time => Vector3.Lerp(Dry, Full, time / SwellTime + 0.35f * Gulp(time))));

    static AnimationClip Fly()
    {
        // 0.2 + 0.8 = 1 s, when the height reaches 0 and Scrub takes over. The later keys of
        // Height fall at 0.3, 0.7 and 1 s; a FlightTime below about 0.23 would put the first two
        // of these out of order.
        const float Landing = LiftTime + FlightTime;
        return new(
            Phase.Hold(AnimatorPhase_PaintingBegin),
            Size.Hold(1),
            Height.Through((0, 0.1f), (LiftTime * 1.5f, 1.5f), (Landing * 0.7f, 1.9f), (Landing, 0)),
            Swing.Through((0, default), (Landing * 0.45f, new(0, 0, 16)), (Landing, default)),
            Swell.Through((0, Full), (LiftTime, new(1.2f, 1.25f, 1.2f)), (2 * LiftTime, Full)));
    }

    /// <summary>
    /// Loops until painting ends. A looseness of 1 lets BrushCarrier lean the handle into the
    /// stroke, while the tuft's x scale swings between 1.12 and 1.24, half way to Full.
    /// </summary>
    static AnimationClip Scrub() => AnimationClip.Loop(
        Phase.Hold(AnimatorPhase_Painting),
        Wrist.Hold(1),
        Height.Tween(-0.04f, 0.05f, Ease.ThereAndBack(ScrubTime)),
        Swell.Tween(Pressed, Vector3.Lerp(Pressed, Full, 0.5f), Ease.ThereAndBack(ScrubTime)));

    /// <summary>
    /// The phase is written from the start, not after the 0.6 s. Rest makes BrushCarrier blend
    /// towards the pegs, while Height draws the brush back by 0.9 until 0.18 s and then lets it
    /// down.
    /// </summary>
    static AnimationClip PutDown() => new(
        Phase.Hold(AnimatorPhase_PaintingReady),
        Rest.Tween(0, 1, Ease.InOut(PutDownTime)),
        Height.Through((0, 0), (PutDownTime * 0.3f, 0.9f), (PutDownTime, 0)),
        Size.Tween(1, 0.9f, Ease.InOut(PutDownTime)),
        Swing.Hold(default),
        Swell.Tween(Full, Dry, Ease.InOut(PutDownTime)));

    /// <summary>
    /// Zero at each third of SwellTime and 1 midway between, first at about 0.11 s. As it is 0 at
    /// the end too, Suck finishes at Full and height 0.1, where Fly starts.
    /// </summary>
    static float Gulp(float time) => MathF.Abs(MathF.Sin(3 * MathF.PI * time / SwellTime));
}
