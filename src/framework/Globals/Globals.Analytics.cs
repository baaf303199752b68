/*
 * Answers analytics calls with false, null or the caller's default and drops the events, while two
 * private helpers keep the side effect of switching the one UserPrefs object to the stored last
 * user.
 */
namespace Kestrune.Common;

// The hooks of analytics services that are not in this build. Most still select the last user; none does anything else.
public partial class Globals
{
    public static bool IsQuennelSupported => false;

    public bool GAIsRemoteConfigReady => false;

    /// <summary>
    /// Unlike finishing or leaving a level, starting one here does not touch the selected user.
    /// </summary>
    public void GAProgressionStart(int score = 0) { }

    public void GAProgressionFinish(bool isCompleted, int score = 0) => SelectLastUser();

    public void GAProgressionExit(int score = 0) => SelectLastUser();

    public void GADesign(string eventName) => SelectLastUser();

    public void GADesign(string eventName, float value) => SelectLastUser();

    public void GASetDimensionValue(int index, string? value) => SelectLastUser();

    public string? GAGetDimensionValue(int index) => AnswerForLastUser(null);

    public string? GAGetABTestingID() => AnswerForLastUser(null);

    public string? GAGetABTestingVariant() => AnswerForLastUser(null);

    public string? GAGetRemoteConfigs(string key, string? defaultValue = null) => AnswerForLastUser(defaultValue);

    public void BrumelLevelStarted(string? levelName) => SelectLastUser();

    public void BrumelLevelFinished(string? levelName, bool isCompleted, int score) => SelectLastUser();

    public void BrumelLevelExit(string? levelName, int score) => SelectLastUser();

    public void LoadQuennel() { }

    /// <summary>
    /// Reading the property is the whole effect: its getter writes GlobalsPrefs.LastUser into
    /// UserPrefs.UserName, so LoadPrefs must have run first.
    /// </summary>
    void SelectLastUser() => _ = LastUserPrefs;

    string? AnswerForLastUser(string? answer)
    {
        SelectLastUser();
        return answer;
    }
}
