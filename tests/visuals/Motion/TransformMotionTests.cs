/*
 * Checks a TransformMotion, which moves a sprite along timed phases that point to keyframes. Load
 * ties the motion to the sprite and mends its phases; after that a time, a position or an index
 * can be set, or StartMotion and UpdateMotion let it play. The test class is created anew for each
 * test, so tests may change the shared motion freely before loading it.
 */
using static Kestrune.Visuals.TransformMotionPhase;

namespace Kestrune.Visuals.Tests;

public sealed class TransformMotionTests : SpriteFixture
{
    readonly PureSprite sprite;

    /// <summary>Waits 2 s at x = 0, takes 4 s to x = 8, then 2 s to x = 4.</summary>
    readonly TransformMotion motion = new()
    {
        Keyframes = [new() { Rotation = new(0, 0, 350) }, new(new(8, 0, 0), new(0, 0, 10), new(3), 0)],
        Phases =
            [new() { Time = 2, Key0 = 0 }, new() { Time = 4, Key0 = 1 }, new() { Time = 2, Key0 = 0, Key1 = 1, Ratio = 0.5f }],
    };

    public TransformMotionTests() => sprite = NewSprite();

    float X => sprite.Transform.Position.X;

    /// <summary>
    /// Time 3 is one of the four seconds to x = 8, so linear gives 2 and the cosine ease 8 × (1 -
    /// cos 45°) / 2 = 1.1716. Discrete holds 0 until the phase ends at 6. Without looping, times
    /// are held to 0 to 8; with it, 12 becomes 4 and -1 becomes 7, halfway from 8 back to 4.
    /// </summary>
    [Theory]
    [InlineData(Interpolations.Linear, false, 1.5f, 0, 1.5f)]
    [InlineData(Interpolations.Linear, false, 3, 2, 3)]
    [InlineData(Interpolations.Smooth, false, 3, 1.1716f, 3)]
    [InlineData(Interpolations.Discrete, false, 5.9f, 0, 5.9f)]
    [InlineData(Interpolations.Discrete, false, 6, 8, 6)]
    [InlineData(Interpolations.Linear, false, 12, 4, 8)]
    [InlineData(Interpolations.Linear, false, -1, 0, 0)]
    [InlineData(Interpolations.Linear, true, 12, 4, 4)]
    [InlineData(Interpolations.Linear, true, -1, 6, 7)]
    public void ATimeIsMappedOntoThePhases(Interpolations interpolation, bool isLooping, float time, float x, float timeRead)
    {
        (motion.Phases[0].Interpolation, motion.IsLooping) = (interpolation, isLooping);
        motion.Load(sprite);

        motion.SetMotionTime(time);

        Assert.Equal(x, X, 0.001f);
        Assert.Equal(timeRead, motion.GetMotionTime(), 0.001f);
    }

    [Fact]
    public void PlayingBlendsEveryChannelAndTurnsTheShortWay()
    {
        (FrameTime, motion.MotionSpeed) = (0.1f, 40);
        motion.Load(sprite);
        Step();
        // Has no effect before StartMotion.
        motion.UpdateMotion();
        Assert.Equal(0, motion.GetMotionTime());

        motion.StartMotion();
        motion.UpdateMotion();
        motion.TimeOffset = 5;

        // From 350 to 10 degrees the middle is 0 by the short way; the long way would give 180.
        Near.Equal(Quaternion.Identity, sprite.Transform.Rotation);
        Near.Equal(
            new Vector4(4, 2, 0.5f, 2), new(X, sprite.Transform.LocalScale.Y, sprite.LocalTransparency, motion.TimeOffset));
    }

    [Fact]
    public void PositionsAreHeldToTheTimeline()
    {
        motion.Load(sprite);

        motion.MotionPos = 7.5f;
        Assert.Equal((2, true, false), (motion.MotionIndex, motion.IsEnd, motion.IsBegin));

        // Taking the end away sends the motion back to its beginning.
        motion.IsEnd = false;
        Assert.Equal((0f, 0f, true), (motion.MotionPos, motion.GetMotionTime(), motion.IsBegin));

        // The offset is held to -2, which uses up the first phase's two seconds. The second phase
        // then ends at 4 instead of 6, and the whole lasts 6 instead of 8.
        motion.TimeOffset = -3;
        motion.MotionIndex = 1;
        Assert.Equal((4f, 6f, 8f), (motion.GetMotionTime(), motion.GetFullTime(), X));
    }

    [Fact]
    public void LoadingDropsAndMendsBadPhases()
    {
        // There are only keyframes 0 and 1. The first phase has no valid Key0 and is dropped; in
        // the second the negative time becomes 0 and Key1 falls back to Key0.
        motion.Phases = [new() { Key0 = 2 }, new() { Time = -1, Key0 = 1, Key1 = 9 }];

        motion.Load(sprite);

        Assert.Equal("<phase:0, r:1, k0:1, k1:1> ", Assert.Single(motion.Phases).ToString());
        Assert.Equal(8, X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARelativeMotionStartsFromTheSpritesPoseAndACopyIsItsOwn(bool isLocal)
    {
        sprite.Transform.SetParent(new SceneObject { Transform = { LocalPosition = new(100, 0, 0) } }.Transform);
        sprite.Transform.SetLocalPose(Vector3.UnitX, Quaternion.Euler(0, 0, 30), new(2));
        (motion.IsTargetModifier, motion.IsLocal, motion.Modifier.Offset) = (true, isLocal, new(2));
        motion.Load(sprite);
        motion.MotionIndex = 1;

        // The keyframe is applied on top of the local pose: 8 × 2 + 1 = 17, plus the parent's 100;
        // 10 + 30 = 40 degrees; 3 × 2 = 6.
        Near.Equal(new Vector3(117, 40, 6), new(X, sprite.Transform.LocalEulerAngles.Z, sprite.Transform.LocalScale.X), 0.001f);

        var copy = new TransformMotion(motion);
        // The copy must have its own modifier, or this would also clear the 30 degrees of the
        // first motion.
        copy.Modifier.Rotation = Vector3.Zero;
        Assert.Equal((1, 30), (copy.MotionIndex, Maths.RoundToInt(motion.Modifier.Rotation.Z)));
    }
}
