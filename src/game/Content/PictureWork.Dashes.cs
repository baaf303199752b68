using ShimSkiaSharp;

namespace Varnicle;

static partial class PictureWork
{
    /// <summary>
    /// For each dash, which the stroker strokes as a path of its own with a cap at either end, even one of no length, and for
    /// each pixel of its width.
    /// </summary>
    const double DashCost = 4000, DashWidthCost = 200;

    /// <summary>
    /// For each pair of a path's dashes, for each row of pixels that they span: dashes on the same rows cross one another, and
    /// the rasteriser sorts their edges again at each, so that four times as many in one place took 5 to 27 times as long.
    /// </summary>
    const double DashCrossingCost = 0.05;

    /// <param name="width">Of the stroke, in pixels.</param>
    /// <param name="rows">Of the clip: no dash spans more.</param>
    static double DashWork(double dashes, double width, double rows) =>
        dashes * (DashCost + width * DashWidthCost) + dashes * dashes * Math.Clamp(width, 1, Math.Max(rows, 1)) * DashCrossingCost;

    /// <summary>
    /// How many dashes the library cuts from a path. It walks the intervals afresh on each contour, from the interval that the
    /// phase falls in, and cuts a dash wherever one begins before the contour's end: a pattern that is dense where it begins
    /// costs that density on every contour, however long its period, and one of no length still draws its caps. It gives up
    /// once its own even estimate passes a million, which the price leaves aside: so many are refused either way.
    /// </summary>
    static double Dashes(SKPath path, DashPathEffect effect)
    {
        if (DashPattern.Of(effect) is not { } pattern) return 0;

        double dashes = 0;
        foreach (double contour in Contours(path)) dashes += pattern.Begun(contour);
        return dashes;
    }

    /// <summary>
    /// Where the dashes begin along a contour. The first interval is what the phase leaves of one; after it, the same
    /// <see cref="Period"/> repeats, in which dashes begin at <see cref="Starts"/>.
    /// </summary>
    /// <param name="FirstIsDash">Whether the contour begins with a dash.</param>
    /// <param name="Starts">From the end of the first interval, in order, up to one period from the beginning.</param>
    internal sealed record DashPattern(bool FirstIsDash, double[] Starts, double Period)
    {
        /// <summary>As the library reads the effect, or nothing when it would draw the stroke undashed.</summary>
        public static DashPattern? Of(DashPathEffect effect)
        {
            var intervals = effect.Intervals ?? [];
            double period = 0;
            foreach (float interval in intervals)
            {
                if (!(interval >= 0)) return null;
                period += interval;
            }
            if (intervals.Length < 2 || intervals.Length % 2 != 0 || !double.IsFinite(period) || period <= 0
                || !float.IsFinite(effect.Phase))
                return null;

            double phase = Phase(effect.Phase, period);
            int first = 0;
            while (first < intervals.Length && (phase > intervals[first] || (phase == intervals[first] && intervals[first] > 0)))
                phase -= intervals[first++];
            if (first == intervals.Length) (first, phase) = (0, 0);

            var starts = new List<double>(intervals.Length / 2 + 1);
            double at = intervals[first] - phase;
            for (int step = 1; step <= intervals.Length; step++)
            {
                int index = (first + step) % intervals.Length;
                if (index % 2 == 0) starts.Add(at);
                at += intervals[index];
            }
            return new(first % 2 == 0, [.. starts], period);
        }

        /// <summary>The dashes begun along a contour of this length.</summary>
        public double Begun(double length)
        {
            if (!(length > 0)) return double.IsNaN(length) ? double.PositiveInfinity : 0;

            // A dash that begins a whole period in, where the contour ends, is not walked.
            double periods = Math.Floor(length / Period), rest = length - periods * Period;
            int atEnd = rest == 0 ? Starts.Length - Before(Period) : 0;
            return (FirstIsDash ? 1 : 0) + periods * Starts.Length + Before(rest) - atEnd;
        }

        /// <summary>A negative phase counts back from the end of the period.</summary>
        static double Phase(double phase, double period)
        {
            if (phase >= 0) return phase >= period ? phase % period : phase;
            double back = -phase > period ? -phase % period : -phase;
            return back == 0 ? 0 : period - back;
        }

        /// <summary>How many of the starts in a period lie before a distance into it.</summary>
        int Before(double distance)
        {
            int index = Array.BinarySearch(Starts, distance);
            if (index < 0) return ~index;
            while (index > 0 && Starts[index - 1] == distance) index--;
            return index;
        }
    }
}
