/*
 * Compares ways of moving a ball from left to right, with one lane for each. The first ball has an
 * ObjectMotion that ToAndFro sends back and forth, the next two have motions on child objects of
 * that leader, timed by its progress, and the last three play keyframes through Player. AddLane
 * numbers the lanes in the order of the calls in Build, and the tests rely on that order.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Visuals.TransformMotionPhase;

namespace Kestrune.Scenes;

/// <summary>One lane for each way of tweening. Every ball takes two seconds from the left end to the right.</summary>
public sealed class TweensScene : TestScene
{
    public const float Left = -3, Right = 6, Duration = 2;

    /// <summary>
    /// Six lanes run from y = 3.1 down to 3.1 - 5 * 1.25 = -3.15, inside the half height of 4.
    /// </summary>
    const float BallWidth = 0.8f, LaneHeight = 1.25f, TopLane = 3.1f;

    static readonly Color Track = Color.Hex(0x46536C);

    /// <summary>
    /// The number of the next lane, raised by AddLane alone.
    /// </summary>
    int laneCount;

    public override Int2 Size => new(720, 400);

    /// <summary>The point at a share of the way along a lane, counted from the top.</summary>
    public static Vector3 On(int lane, float share) => new(float.Lerp(Left, Right, share), TopLane - lane * LaneHeight, 0);

    protected override void Build()
    {
        Hub(new PureCamera(), halfHeight: 4);
        var leader = AddLane("Eased, with a turn", Ball());
        leader.Object.Add<ToAndFro>();
        Slide(leader).rotation_End = Quaternion.Euler(0, 0, -170);

        // The leader takes 2 seconds and a follower 1, so delays of 0 and 1 split the leader's way
        // into two halves.
        AddFollower(leader, "Sub-motion, first half", Gold, delay: 0);
        AddFollower(leader, "Sub-motion, second half", Gold, delay: Duration / 2);
        AddKeyframes("Keyframes, linear", Teal, Interpolations.Linear);
        AddKeyframes("Keyframes, smooth", Teal, Interpolations.Smooth);
        AddKeyframes("Keyframes, discrete", Teal, Interpolations.Discrete);
    }

    /// <summary>
    /// Reads the start from where the ball stands now, so the ball must be placed first. The motion
    /// lives on the owner if there is one, yet still moves the ball.
    /// </summary>
    static ObjectMotion Slide(PureSprite ball, SceneObject? owner = null) => (owner ?? ball.Object).Add(new ObjectMotion
    {
        TargetObject = ball.Object,
        position_Start = ball.Transform.LocalPosition,
        position_End = ball.Transform.LocalPosition with { X = Right },
        rotation_Start = Quaternion.Identity,
        GeneralMotionTime = Duration,
        HasSubMotions = true,
        _RunMode = RunMode.PerFrame,
    });

    PureSprite AddLane(string caption, Texture2D picture, Color? color = null)
    {
        int lane = laneCount++;
        Caption(caption, On(lane, 0) with { X = -5.3f });
        // A white square stretched to 9 by 0.06 about the middle of the lane, at z = 1 so that the
        // ball covers it.
        Sprite(Texture2D.White, On(lane, 0.5f) with { Z = 1 }, 1, Track).Transform.LocalScale = new(Right - Left, 0.06f, 1);
        return Sprite(picture, On(lane, 0), BallWidth, color);
    }

    void AddFollower(PureSprite leader, string caption, Color color, float delay)
    {
        // Only the motion's object hangs below the leader. The ball doesn't, or it would be
        // carried along as well. The 2 seconds set by Slide are then replaced by 1.
        var motion = Slide(AddLane(caption, Stage.Disc(Color.White), color), new("Follower", leader.Transform));
        (motion.StartAtParentTime, motion.GeneralMotionTime) = (delay, Duration / 2);
    }

    /// <summary>Half way the ball is at its smallest and half faded.</summary>
    void AddKeyframes(string caption, Color color, Interpolations interpolation)
    {
        var way = Vector3.UnitX * (Right - Left);
        // Indices into Keyframes: there and back through the middle. The first phase takes no time
        // and the other four a second each, so a loop lasts 4 seconds, 2 in each direction.
        int[] keys = [0, 1, 2, 1, 0];
        AddLane(caption, Stage.Disc(Color.White), color).Object.Add(new Player
        {
            Motion = new()
            {
                Keyframes = [new(), new(way / 2, default, new(0.6f), 0.5f), new() { Offset = way }],
                Phases = [.. keys.Select((key, i) =>
                    new TransformMotionPhase { Key0 = key, Time = i == 0 ? 0 : Duration / 2, Interpolation = interpolation })],
                IsTargetModifier = true,
                IsLooping = true,
            },
        });
    }

    /// <summary>
    /// Drives a TransformMotion, which isn't a component, from the object's own events: loaded with
    /// the sprite, then started, then updated in each frame.
    /// </summary>
    sealed class Player : LoadableComponent
    {
        public TransformMotion Motion = null!;

        protected override void OnComponentIsLoaded()
        {
            Motion.Load(Object.Get<AnySprite>());
            Motion.StartMotion();
        }

        protected override void OnFrame() => Motion.UpdateMotion();
    }
}
