using static System.FormattableString;

namespace Kestrune.Common;

public static partial class Toolkit
{
    public enum TimeFormats
    {
        /// <summary>As on a clock, rounded up; in days from one day on.</summary>
        Dt_HH_MM_SS,

        /// <summary>The same rounded down, with the part of a second below one hour.</summary>
        Dt_HH_MM_SS_MS1,

        /// <summary>In words, by the largest unit or two.</summary>
        Dt_Ht_Mt_St,
    }

    // The pieces of a language key such as "Time.Text.Day.1.Hour.x".
    public const string TimePrefix = "Time.Text.";
    public const string TimeDaysText = "Day";
    public const string TimeHoursText = "Hour";
    public const string TimeMinutesText = "Minute";
    public const string TimeSecondsText = "Second";

    // The number ids by which the text of such a key shows the parts.
    public const string TimeDaysValue = "days";
    public const string TimeHoursValue = "hours";
    public const string TimeMinutesValue = "minutes";
    public const string TimeSecondsValue = "seconds";

    /// <summary>A date in one number is its year times this, plus its day of the year.</summary>
    const int YearFactor = 1000;

    public static readonly DateTime NullDateTime = new(2016, 1, 1);

    /// <summary>The seconds from <see cref="NullDateTime"/> to the device's local time.</summary>
    public static double CurrentDateTime => (World.Current.Device.LocalTime() - NullDateTime).TotalSeconds;

    /// <summary>Today as year × 1000 + day of the year.</summary>
    public static int CurrentDateYearsAndDays
    {
        get
        {
            var now = World.Current.Device.LocalTime();
            return now.Year * YearFactor + now.DayOfYear;
        }
    }

    /// <summary>The days between two values of <see cref="CurrentDateYearsAndDays"/>, in either order.</summary>
    public static int GetElapsedDaysBetweenYearsAndDays(int yd1, int yd2)
    {
        var (earlier, later) = yd1 < yd2 ? (yd1, yd2) : (yd2, yd1);
        int days = later % YearFactor - earlier % YearFactor;
        for (int year = earlier / YearFactor; year < later / YearFactor; year++) days += IsLeap(year) ? 366 : 365;
        return days;

        // The calendar's own test refuses year 0, which is what a date that was never stored reads as.
        static bool IsLeap(int year) => year % 4 == 0 && (year % 100 != 0 || year % 400 == 0);
    }

    /// <summary>Seconds as "1:05:09" or "5:09", rounded up. A negative time reads as none.</summary>
    /// <param name="millisecDigits">Above 0, rounds down instead, and below one hour adds the milliseconds: "5:09.250".</param>
    public static string TimeToInDayShortString(double time, int millisecDigits)
    {
        var parts = new TimeParts(time, isRoundedUp: millisecDigits <= 0);
        if (parts.TotalHours > 0) return Invariant($"{parts.TotalHours}:{parts.Minutes:00}:{parts.Seconds:00}");

        string clock = Invariant($"{parts.Minutes}:{parts.Seconds:00}");
        return millisecDigits <= 0 ? clock : Invariant($"{clock}.{parts.Milliseconds:000}");
    }

    /// <summary>Seconds as a clock text or as a text of the current language. A negative time reads as none.</summary>
    public static string TimeToString(double time, TimeFormats format)
    {
        if (!Enum.IsDefined(format)) return "";

        bool hasFraction = format == TimeFormats.Dt_HH_MM_SS_MS1;
        var parts = new TimeParts(time, isRoundedUp: !hasFraction);
        if (format == TimeFormats.Dt_Ht_Mt_St) return TimeInWords(LargestUnits(parts), parts);

        return parts.Days == 0
            ? TimeToInDayShortString(time, hasFraction ? 1 : 0)
            : TimeInWords(CountedUnit(TimeDaysText, parts.Days), parts);
    }

    /// <summary>A second unit is named only while the first is small enough for it to matter.</summary>
    static string LargestUnits(TimeParts time) => time switch
    {
        { Days: 1, Hours: > 0 } => $"{CountedUnit(TimeDaysText, 1)}.{CountedUnit(TimeHoursText, time.Hours)}",
        { Days: > 0 } => CountedUnit(TimeDaysText, time.Days),
        { Hours: 1 or 2, Minutes: > 0 } =>
            $"{CountedUnit(TimeHoursText, time.Hours)}.{CountedUnit(TimeMinutesText, time.Minutes)}",
        { Hours: > 0 } => CountedUnit(TimeHoursText, time.Hours),
        { Minutes: > 0 and < 10, Seconds: > 0 } =>
            $"{CountedUnit(TimeMinutesText, time.Minutes)}.{CountedUnit(TimeSecondsText, time.Seconds)}",
        { Minutes: > 0 } => CountedUnit(TimeMinutesText, time.Minutes),
        _ => CountedUnit(TimeSecondsText, time.Seconds),
    };

    static string CountedUnit(string unit, long count) => unit + (count < 2 ? SingularMark : PluralMark);

    static string TimeInWords(string units, TimeParts time) =>
        FormatWithTags(Bracketed(TagPrefix_Language + TimePrefix + units), numbersById: new()
        {
            [TimeDaysValue] = time.Days,
            [TimeHoursValue] = time.Hours,
            [TimeMinutesValue] = time.Minutes,
            [TimeSecondsValue] = time.Seconds,
        });

    readonly struct TimeParts(double time, bool isRoundedUp)
    {
        readonly long totalSeconds = Math.Max((long)(isRoundedUp ? Math.Ceiling(time) : time), 0);

        public long Days => totalSeconds / TimeSpan.SecondsPerDay;

        public long TotalHours => totalSeconds / TimeSpan.SecondsPerHour;

        public long Hours => TotalHours % TimeSpan.HoursPerDay;

        public long Minutes => totalSeconds / TimeSpan.SecondsPerMinute % TimeSpan.MinutesPerHour;

        public long Seconds => totalSeconds % TimeSpan.SecondsPerMinute;

        public int Milliseconds { get; } = Math.Clamp((int)Math.Round(time % 1 * 1000), 0, 999);
    }
}
