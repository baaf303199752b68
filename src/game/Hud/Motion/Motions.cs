namespace Varnicle;

/// <summary>The ways in which parts of the HUD come, go and draw the eye.</summary>
static class Motions
{
    public const string IsOn = "IsOn";

    /// <summary>In seconds. Things leave faster than they arrive.</summary>
    public const float ArriveTime = 0.4f, LeaveTime = 0.2f;

    /// <summary>Keeps a panel away even while it is on. The game sets it on the handle while the keys steer.</summary>
    const string IsHidden = "IsHidden";

    const float FadeInTime = 0.15f;

    public static readonly Channel<float> Alpha = Channel.Float<UiGroup>(static (group, alpha) => group.Alpha = alpha);

    public static readonly Channel<Vector2> Offset =
        Channel.Vector2<UiRect>(static (rect, position) => rect.AnchoredPosition = position);

    public static readonly Channel<bool> TakesPointer =
        Channel.Discrete<UiGroup, bool>(static (group, takes) => group.BlocksRaycasts = takes);

    /// <summary>Gives the object an animator, and a group for the animator to fade.</summary>
    public static Animator Animate(this Component target, AnimatorController controller)
    {
        target.Object.Add<UiGroup>();
        return target.Object.Add(new Animator { Controller = controller });
    }

    public static void OnWhile(this Animator animator, Func<bool> condition) => animator.Object.Add(new Follower(condition));

    /// <summary>
    /// Fades in with the first tracks while "IsOn" holds, and fades away to the pose of the second. It takes the pointer only
    /// while it is on.
    /// </summary>
    public static AnimatorController Panel(Track[] arriving, Track[] away)
    {
        var leave = Transition.To("Off").Over(LeaveTime);
        return new(
            new("Off", new([Alpha.Hold(0), TakesPointer.Hold(false), .. away]), Transition.To("On").When(IsOn).Unless(IsHidden)),
            new("On", new([Alpha.Tween(0, 1, Ease.Out(FadeInTime)), TakesPointer.Hold(true), .. arriving]),
                leave.Unless(IsOn), leave.When(IsHidden)));
    }

    /// <summary>A panel that slides in from so far off its place.</summary>
    public static AnimatorController Slide(Vector2 place, Vector2 from) =>
        Panel([Offset.Tween(place + from, place, Ease.Overshoot(ArriveTime))], [Offset.Hold(place + from)]);

    /// <summary>A panel that grows into its place.</summary>
    public static AnimatorController Pop(float from = 0.6f) =>
        Panel([Channel.Size.Tween(from, 1, Ease.Overshoot(ArriveTime))], [Channel.Size.Hold(from)]);

    /// <summary>Glides between two poses as "IsOn" changes.</summary>
    public static AnimatorController Shift(Track off, Track on, float time = LeaveTime) => new(
        new("Off", new(off), Transition.To("On").When(IsOn).Over(time)),
        new("On", new(on), Transition.To("Off").Unless(IsOn).Over(time)));

    /// <summary>Springs from this size to its own at each "IsPulsing".</summary>
    public static AnimatorController Pulse(float from) => new(
        new("Rest", new(Channel.Size.Hold(1))),
        new("Pulse", new(Channel.Size.Tween(from, 1, Ease.Overshoot(ArriveTime)))))
    {
        FromAnyState = [Transition.To("Pulse").On("IsPulsing")],
    };

    /// <summary>Plays from the moment its object is activated.</summary>
    public static AnimatorController Play(AnimationClip clip) => new(new AnimatorState("Play", clip));
}
