using Kestrune.Visuals;

namespace Kestrune.Scenes;

/// <summary>Sends the motion of its object to the other pose whenever it rests.</summary>
public sealed class ToAndFro : Component
{
    /// <summary>Seconds before the first start.</summary>
    public float Delay;

    protected override void OnFrame()
    {
        Delay -= World.Time.Delta;
        if (Delay > 0 || Object.Get<ObjectMotion>() is not { IsPlaying: false } motion) return;

        motion.StartProgress(motion.IsAtStart ? States.End : States.Start);
    }
}
