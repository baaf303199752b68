/*
 * Offers login, friends and score calls with fixed answers: the login and loaded flags are false
 * and the request methods are empty. Nothing adds to the two private collections, so Friends is
 * empty and GetFriend finds nobody. A caller must not wait for a Results value before it goes on.
 */
namespace Kestrune.Services;

/// <summary>
/// The social service. With no network in this build nobody is ever logged in, and the listener never hears a thing.
/// </summary>
public class FBManager : Component
{
    public enum Results
    {
        LoginIsProcessing, LoginReady, LoginFailed, LogoutIsDone,
        FriendsCleared, FriendsLoadingIsStarted, FriendsListIsReady, FriendsLeaderboardIsReady, FriendPictureIsLoaded,
        NewScoreIsProcessing, NewScoreIsNotToBePublished, NewScoreIsFailed, NewScoreIsPublished,
        GettingScoreIsProcessing, GettingScoreIsFailed, GettingScoreIsReady,
        FBIsRefreshed,
    }

    public const string Tag = "FBManager";
    public const string loadInvitableFriendsString = "me/invitable_friends?limit=150";
    public const string getScoreAPIString = "app/scores?fields=score";

    [RunTime] public FBListener? Listener;

    public string? InviteDialogTitle, InviteDialogMsg, InviteAppLinkURL, InvitePicURL;

    /// <summary>Makes this a debug run while the globals hold this component.</summary>
    public bool xLogging = true;

    public float xTimeLag;

    readonly List<FBManagerFriend> friends = [];
    readonly Dictionary<string, FBManagerFriend> friendsById = [];

    /// <summary>
    /// True although IsLoggedIn is false, so support alone does not tell a caller that friends or
    /// scores can be had.
    /// </summary>
    public static bool IsFBSupported => true;

    public IReadOnlyList<string> ReadPermissions { get; } = ["public_profile", "user_friends"];
    public IReadOnlyList<string> PublishPermissions { get; } = ["publish_actions"];

    public bool IsLoggedIn => false;
    public bool IsFriendsListLoaded => false;
    public bool IsFriendsLeaderboardLoaded => false;
    public bool IsLoggedInToPublishNewScore => false;
    public bool IsLoggedInWithPublishPermissions => false;
    /// <summary>
    /// A write is discarded: after setting 50, a read still gives 0.
    /// </summary>
    public int Score { get => 0; set { } }
    /// <summary>
    /// Built from the list at each read, so a caller that changes the array does not change the
    /// list.
    /// </summary>
    public FBManagerFriend[] Friends => [.. friends];
    public FBManagerFriend[] FriendsRanked { get; } = [];

    /// <summary>
    /// Null is tested first because a dictionary lookup throws on a null key; an unknown id gives
    /// null.
    /// </summary>
    public FBManagerFriend? GetFriend(string? id) => id is null ? null : friendsById.GetValueOrDefault(id);

    public void InitAndLogin() { }
    public void LogoutFB() { }
    public void ClearFriends() { }
    public void LoadFriends() { }
    /// <summary>
    /// The sequence is not enumerated, so null is accepted and a lazy query does not run.
    /// </summary>
    public void SendInviteRequestTo(IEnumerable<FBManagerFriend>? friends) { }
    public void ShowInvite() { }
    public void NewScore(int score) { }
    public void ClearScores() { }
    public void xClearPublishedScore() { }
    public void RetrieveScore() { }
}
