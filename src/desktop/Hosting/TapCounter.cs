namespace Kestrune.Desktop;

/// <summary>Numbers the touches of a double or triple tap, which the window system does only for the mouse.</summary>
public sealed class TapCounter
{
    /// <summary>The longest time from one touch to the next of the same series, in seconds.</summary>
    const double LongestGap = 0.5;

    /// <summary>How far a touch may land from the one before it, in window units.</summary>
    const float Reach = 32;

    Vector2 lastPoint;
    double lastTime;
    int count;

    /// <summary>The place of a new touch in its series, from 1.</summary>
    /// <param name="point">In window units.</param>
    /// <param name="time">In seconds.</param>
    public int Count(Vector2 point, double time)
    {
        bool followsOn = time - lastTime <= LongestGap && Vector2.Distance(point, lastPoint) <= Reach;
        (lastPoint, lastTime) = (point, time);
        return count = followsOn ? count + 1 : 1;
    }
}
