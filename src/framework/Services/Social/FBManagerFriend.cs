namespace Kestrune.Services;

/// <summary>A person known from the social network.</summary>
public class FBManagerFriend
{
    public string? id, name, picUrl;
    public Texture2D? picTexture;
    public bool isFriend;

    /// <summary>The place on the leaderboard; -1 for none.</summary>
    public int rank = -1;

    public string? scoreText;
}
