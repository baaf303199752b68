namespace Kestrune.Engine;

/// <summary>One animator's place in its controller, and the pose that follows from it.</summary>
sealed class Playback
{
    readonly List<ChannelOutput> outputs = [];

    /// <summary>By state, then by track.</summary>
    readonly ChannelOutput[][] outputsOfTracks;

    int stateIndex;

    // In seconds since the state was entered.
    double time, previousTime;
    float fadeTime;

    public Playback(AnimatorController controller)
    {
        Controller = controller;
        outputsOfTracks = Array.ConvertAll(
            controller.States, state => Array.ConvertAll(state.Clip.Tracks, track => track.OutputAmong(outputs)));
    }

    public AnimatorController Controller { get; }

    public AnimatorState State => Controller.States[stateIndex];

    public StateReport Report => new(State.Name, Clip.IsLooping, Clip.Length, (float)Clip.NormalizedTimeAt(time));

    AnimationClip Clip => State.Clip;

    float FadeWeight => time < fadeTime ? Maths.Smooth((float)time / fadeTime) : 1;

    public void Rewind()
    {
        (stateIndex, time, previousTime, fadeTime) = (0, 0, 0, 0);
        foreach (var output in outputs) output.Forget();
    }

    public void Advance(float delta) => (previousTime, time) = (time, time + delta);

    public bool CanExitAt(float exitTime) =>
        Clip.IsLooping && Clip.Length > 0 ? TimeSincePassing(exitTime) is not null : Clip.NormalizedTimeAt(time) >= exitTime;

    public void Take(Transition transition)
    {
        // The part of the frame beyond the exit belongs to the next clip, which keeps a chain of clips on time at any frame rate.
        double surplus = (transition.ExitTime is { } exitTime ? TimeSincePassing(exitTime) : null) ?? 0;
        time -= surplus;
        Sample();
        Enter(transition.Target, transition.FadeTime);
        time = surplus;
    }

    public void Enter(string state, float fadeTime)
    {
        (stateIndex, time, previousTime, this.fadeTime) = (Controller.IndexOf(state), 0, 0, fadeTime);
        foreach (var output in outputs) output.BeginFade();
    }

    public void ShowPose(Transform root, bool warnIfMissing)
    {
        Sample();
        foreach (var output in outputs) output.Write(root, warnIfMissing);
    }

    void Sample()
    {
        var (trackTime, weight) = (Clip.TrackTimeAt(time), FadeWeight);
        for (int i = 0; i < Clip.Tracks.Length; i++) Clip.Tracks[i].Sample(trackTime, weight, outputsOfTracks[stateIndex][i]);
    }

    /// <summary>Seconds since the clip passed this normalised time; null unless it did so in the latest advance.</summary>
    double? TimeSincePassing(float exitTime)
    {
        double since = time - (double)exitTime * Clip.Length;
        if (since < 0) return null;

        if (Clip.IsLooping && Clip.Length > 0) since %= Clip.Length;
        return since <= time - previousTime ? since : null;
    }
}
