/*
 * Connects the globals to the rating service: LoadReview registers them as its listener, requests
 * are passed on only while a manager is alive, and the callbacks record the last result and count
 * the prompt's events.
 */
using Kestrune.Services;

namespace Kestrune.Common;

public partial class Globals : ReviewListener
{
    public ReviewManager? ReviewManager;

    [RunTime] public ReviewManager.Results ReviewLastResult;

    int mReviewRequestCounter;

    /// <summary>Counts each opening and each closing of the rating prompt. It can only be set to 0.</summary>
    public int ReviewRequestCounter
    {
        get => mReviewRequestCounter;
        set => mReviewRequestCounter = value == 0 ? 0 : throw new ConfigurationException("It could be cleared only!");
    }

    /// <summary>Starts listening to the rating service, unless something else already does.</summary>
    public void LoadReview()
    {
        // Cleared even when no manager is alive, so the count starts from 0 in either case.
        ReviewRequestCounter = 0;
        ReviewLastResult = ReviewManager.Results.Nothing;
        if (!ReviewManager.IsAlive()) return;

        ReviewManager.Listener ??= this;
        ReviewManager.Build();
    }

    public void DestroyReview()
    {
        // Lets go only of its own registration, so another listener stays connected.
        if (ReviewManager?.Listener == this) ReviewManager.Listener = null;
        ReviewLastResult = ReviewManager.Results.Nothing;
    }

    public void UserDidSignificantEventForRating(bool canPromptForRating = true) =>
        ReviewManager.IfAlive()?.UserDidSignificantEvent(canPromptForRating);

    public void ShowRating(bool isForced = false) => ReviewManager.IfAlive()?.ShowRating(isForced);

    public void GoRating(bool isForced = false) => ReviewManager.IfAlive()?.GoRating(isForced);

    public virtual void OnReviewIsDisplaying() => CountReviewEvent(ReviewManager.Results.Nothing);

    public virtual void OnReviewIsClosed(ReviewManager.Results result) => CountReviewEvent(result);

    void CountReviewEvent(ReviewManager.Results result)
    {
        // A prompt that opens and closes adds 2, and its opening puts the result back to Nothing
        // until the closing brings one.
        mReviewRequestCounter++;
        ReviewLastResult = result;
    }
}
