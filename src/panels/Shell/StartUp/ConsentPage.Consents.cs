/*
 * Keeps the advert, analytics and age consents as flags in Prefs, read afresh on every get; their
 * setters go through Store, which skips unchanged values.
 */
namespace Kestrune.Games.Common;

// The current user's consents. A change is saved at once.
public partial class ConsentPage
{
    public static bool IsConsentForAdvert
    {
        get => Prefs.IsConsentForAdvert;
        set => Store(IsConsentForAdvert, value, static isGiven => Prefs.IsConsentForAdvert = isGiven);
    }

    public static bool IsConsentForAnalytics
    {
        get => Prefs.IsConsentForAnalytics;
        set => Store(IsConsentForAnalytics, value, static isGiven => Prefs.IsConsentForAnalytics = isGiven);
    }

    public static bool IsConsentForAge
    {
        get => Prefs.IsConsentForAge;
        set => Store(IsConsentForAge, value, static isGiven => Prefs.IsConsentForAge = isGiven);
    }

    /// <summary>
    /// Play has no flag of its own, so it changes only with the age consent.
    /// </summary>
    public static bool IsConsentForPlay => IsConsentForAge;

    static void Store(bool wasGiven, bool isGiven, Action<bool> write)
    {
        if (isGiven == wasGiven) return;

        write(isGiven);
        // Saving follows the write, so that the new value is included.
        Globals.Required.SavePrefs();
    }
}
