/*
 * Values live in the store under a prefix built from UserName, so changing that name switches
 * these properties to another user's values.
 */
namespace Kestrune.Common;

/// <summary>A user's preferences with the point at which the game shell resumes.</summary>
public class GameUserPrefs : UserPrefs
{
    public int NextLoop
    {
        get => GetInt("NextLoop", 1);
        set => SetInt("NextLoop", value);
    }

    public string? NextLevelName
    {
        get => GetString("NextLevelName");
        set => SetString("NextLevelName", value);
    }

    public int NextLevelIndex
    {
        // An index never stored reads as -1, which keeps it distinct from a stored 0.
        get => GetInt("NextLevelIndex", -1);
        set => SetInt("NextLevelIndex", value);
    }

    public int NextScore
    {
        get => GetInt("NextScore");
        set => SetInt("NextScore", value);
    }
}
