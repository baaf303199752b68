namespace Kestrune.Services;

/// <summary>Hears when the rating prompt opens, and how it was closed.</summary>
public interface ReviewListener
{
    void OnReviewIsDisplaying();

    void OnReviewIsClosed(ReviewManager.Results result);
}
