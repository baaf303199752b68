namespace Kestrune.Services;

/// <summary>The calendar time by which adverts are spaced.</summary>
static class ServiceClock
{
    public static readonly DateTime Origin = new(2016, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static double SecondsSinceOrigin => (World.Current.Device.LocalTime() - Origin).TotalSeconds;
}
