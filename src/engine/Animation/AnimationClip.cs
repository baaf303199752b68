namespace Kestrune.Engine;

/// <summary>Tracks that play together. What a clip has no track for stays as it is.</summary>
public sealed class AnimationClip(params Track[] tracks) : Asset
{
    /// <summary>In seconds; that of the longest track unless it is given.</summary>
    public float Length { get; init; } = tracks.Select(track => track.Length).DefaultIfEmpty().Max();

    public bool IsLooping { get; init; }

    internal Track[] Tracks { get; } = [.. tracks];

    public static AnimationClip Loop(params Track[] tracks) => new(tracks) { IsLooping = true };

    /// <summary>A clip of no length is over as soon as it begins, and then counts seconds.</summary>
    internal double NormalizedTimeAt(double time) => Length > 0 ? time / Length : 1 + time;

    internal float TrackTimeAt(double time) => (float)(IsLooping && Length > 0 ? time % Length : Math.Min(time, Length));
}
