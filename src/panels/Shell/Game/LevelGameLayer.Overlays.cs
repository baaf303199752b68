namespace Kestrune.Games.Common;

public partial class LevelGameLayer
{
    /// <summary>The boolean of the cursor's animator.</summary>
    public const string TapCursorAnimator_IsSwiping = "IsTapping";

    const string HiderState = "Hider", VerdictState = "Perfect", ScoreState = "Score", HeightState = "Height";

    /// <summary>The cover under the results.</summary>
    public UiImage? HiderLayer;

    public RichTextSprite? TapText;
    public Animator? TapCursorAnimator;
    public string? HeightPrefix, HeightSuffix;
    public string? ScorePrefix, ScoreSuffix;
    public RichTextSprite? ReadyText, ReadyPerfectText, FailedText;

    /// <summary>Each verdict takes one of its texts at random, and keeps the one that it has when there are none.</summary>
    public string[] ReadyTexts = [], ReadyPerfectTexts = [], FailedTexts = [];

    public RichTextSprite? ReadyHeight, ReadyScore;

    /// <summary>Loaded and hidden with the rest, but only ever shown by the game.</summary>
    public RichTextSprite? TargetText, FailedHeight, FailedScore;

    /// <summary>The small replay button goes with a success, the big one with a failure.</summary>
    public Button? ReplaySmallButton, ReplayBigButton;

    public Button? NextButton;
    public Button? Option1, Option2, Option3;

    RichTextSprite?[] Labels =>
        [TapText, TargetText, ReadyText, ReadyScore, ReadyHeight, ReadyPerfectText, FailedText, FailedScore, FailedHeight];

    /// <summary>One decimal, unless the first decimal is 0 before rounding: 12.04 gives "12", but 3.96 gives "4.0".</summary>
    public static string GetRoundedHeightText(float height)
    {
        if (height <= 0) height = 0;

        return MathF.Truncate(height * 10) % 10 == 0
            ? MathF.Truncate(height).ToString("F0", CultureInfo.InvariantCulture)
            : height.ToString("F1", CultureInfo.InvariantCulture);
    }

    /// <summary>Hides every overlay.</summary>
    public void ClearIt()
    {
        HiderLayer.Show(false);
        SetTapping(false);
        TapCursorAnimator.Show(false);
        foreach (var label in Labels) label.Show(false);
        ReplaySmallButton.Show(false);
        ReplayBigButton.Show(false);
        NextButton.Show(false);
        HideOptions();
    }

    public void ShowTapScreen()
    {
        ClearIt();
        TapText.Show();
        if (!Game.IsAlive()) return;

        TapCursorAnimator.Show();
        SetTapping(true);
        Game.ShowTapScreen();
    }

    /// <summary>The cursor stays active, so that its animator can take it away.</summary>
    public void FinishTapScreen()
    {
        TapText.Show(false);
        SetTapping(false);
        Game.IfAlive()?.FinishTapScreen();
    }

    public void ShowOptions() => ShowOptions(true);

    public void HideOptions() => ShowOptions(false);

    public void ShowReady(int score, bool isPerfect, float height)
    {
        ClearIt();
        HiderLayer.ShowAnimated(HiderState);
        if (isPerfect && ReadyPerfectText.IsAlive()) ShowVerdict(ReadyPerfectText, ReadyPerfectTexts);
        else ShowVerdict(ReadyText, ReadyTexts);

        ReadyScore.ShowAnimated(ScoreState);
        ReadyScore.Write(score, ScorePrefix, ScoreSuffix);
        ReadyHeight.ShowAnimated(HeightState);
        ReadyHeight.Write(GetRoundedHeightText(height), HeightPrefix, HeightSuffix);
        NextButton.Show();
        ReplaySmallButton.Show();
    }

    public void FinishReady() => ClearIt();

    /// <summary>A failure shows neither the score nor the height.</summary>
    public void ShowFailed(int score, float height)
    {
        ClearIt();
        HiderLayer.ShowAnimated(HiderState);
        ShowVerdict(FailedText, FailedTexts);
        ReplayBigButton.Show();
    }

    public void FinishFailed() => ClearIt();

    void ShowVerdict(RichTextSprite? label, string[] texts)
    {
        if (!label.IsAlive()) return;

        label.ShowAnimated(VerdictState);
        if (texts.Length > 0) label.Text = texts[World.Random.Range(0, texts.Length)];
    }

    void ShowOptions(bool isShown)
    {
        Option1.Show(isShown);
        Option2.Show(isShown);
        Option3.Show(isShown);
    }

    void SetTapping(bool isTapping) => TapCursorAnimator.IfAlive()?.SetBool(TapCursorAnimator_IsSwiping, isTapping);
}
