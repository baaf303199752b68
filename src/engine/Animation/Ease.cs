namespace Kestrune.Engine;

/// <summary>Curves that rise from 0 to 1 in so many seconds, after an optional delay: the progress of a tween.</summary>
public static class Ease
{
    /// <summary>The starting slope with which a cubic passes its goal by a tenth before it settles.</summary>
    const float OvershootSlope = 4.70158f;

    /// <summary>The slope that makes the stretch a plain cube.</summary>
    const float CubicSlope = 3;

    public static Curve Linear(float seconds, float delay = 0) => Rise(seconds, delay, 1, 1);

    /// <summary>Starts at speed and comes to rest: for things that arrive.</summary>
    public static Curve Out(float seconds, float delay = 0) => Rise(seconds, delay, CubicSlope, 0);

    public static Curve InOut(float seconds, float delay = 0) => Rise(seconds, delay, 0, 0);

    /// <summary>Goes a little too far and settles back.</summary>
    public static Curve Overshoot(float seconds, float delay = 0) => Rise(seconds, delay, OvershootSlope, 0);

    /// <summary>Goes to 1 and returns to 0: a pulse, or one round of a loop.</summary>
    public static Curve ThereAndBack(float seconds, float delay = 0) =>
        Curve.Eased((delay, 0), (delay + seconds / 2, 1), (delay + seconds, 0));

    static Curve Rise(float seconds, float delay, float startSlope, float endSlope) =>
        new([new(delay, 0, OutSlope: startSlope / seconds), new(delay + seconds, 1, InSlope: endSlope / seconds)]);
}
