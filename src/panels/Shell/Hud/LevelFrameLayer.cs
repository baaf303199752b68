namespace Kestrune.Games.Common;

/// <summary>The heads-up frame that a level page shows over the game. Its template may leave out any part.</summary>
public partial class LevelFrameLayer : LayerPanel
{
    /// <summary>Room for a percentage with one decimal.</summary>
    const int LongestPercentage = 16;

    /// <summary>The clicks that make the test shortcut skip to the next level; 0 or less switches it off.</summary>
    public int xCheatClickLimit = 6;

    /// <summary>Shows how much of the target is met, in per cent.</summary>
    public RichTextSprite? Fill;

    public string? FillPrefix, FillSuffix;
    public UiRect? RotatorT;
    public LevelFrameRotatorDragHandler? RotatorHandler;

    /// <summary>The speeds about x and about y that the rotator reports at its rim.</summary>
    public Vector2 RotatorSpeed;

    public RichTextSprite? Score;
    public Button? ResetButton;

    public int xCheatClickCounter { get; set; }

    public GameRoot Game => LevelPage.Around(this).Game;

    /// <summary>A negative score empties the label.</summary>
    public void SetScore(int score)
    {
        if (score < 0) Score.Write("");
        else Score.Write(score);
    }

    /// <summary>A negative value, or no total, empties the label.</summary>
    public void SetFull(float targetValue, float targetTotal)
    {
        if (targetValue < 0 || targetTotal <= 0) Fill.Write("");
        else Fill.Write(Percentage(targetValue, targetTotal, stackalloc char[LongestPercentage]), FillPrefix, FillSuffix);
    }

    public void ShowRotator(bool isVisible) => RotatorT.Show(isVisible);

    public void ShowReset(bool isVisible) => ResetButton.Show(isVisible);

    /// <summary>Pulling the handle down turns forwards about x, and pulling it right turns forwards about y.</summary>
    public void OnRotatorHandlerWasChanged(Vector2 handlerRatios)
    {
        var pull = new Vector2(1 - 2 * Maths.Clamp01(handlerRatios.Y), 2 * Maths.Clamp01(handlerRatios.X) - 1);
        UIEvents.cEventRotatorWasChanged.rotatorSpeed = pull * RotatorSpeed;
        SendEventToParent(UIEvents.cEventRotatorWasChanged);
    }

    public void OnMenuButtonClicked() => SendEventToParent(UIEvents.cEventMenuSelected);

    public void OnReplayButtonClicked() => SendEventToParent(UIEvents.cEventReplaySelected);

    public void xOnCheatClicked()
    {
        if (xCheatClickLimit <= 0 || ++xCheatClickCounter < xCheatClickLimit) return;

        xCheatClickCounter = 0;
        SendEventToParent(UIEvents.cEventNextSelected);
    }

    protected override void ProcessLoadingStatus(bool isFirst, float time)
    {
        base.ProcessLoadingStatus(isFirst, time);
        ShowPaint(false);
        ShowRotator(false);
        RotatorHandler.IfAlive()?.LoadIt();
    }

    static ReadOnlySpan<char> Percentage(float value, float total, Span<char> buffer)
    {
        if (value <= 0) return "0";
        if (value >= total) return "100";

        (value * 100 / total).TryFormat(buffer, out int length, "F1", CultureInfo.InvariantCulture);
        return buffer[..length];
    }
}
