namespace Kestrune.UI;

/// <summary>Shows a score between a prefix and a suffix.</summary>
public class ScoreMeter : Meter<ScoreMeter.AnimationParams>
{
    public enum AnimationParams { None, IsOpen, IsClosed, DoAlert }

    public RichTextSprite? ScoreText;
    public string? ScorePrefix, ScoreSuffix;

    public void Setup(int score)
    {
        SettleAnimator();
        ScoreText.Write(score, ScorePrefix, ScoreSuffix);
    }

    /// <summary>The score has no alert: that request only clears the two booleans.</summary>
    public override void RefreshAnimator()
    {
        RefreshBool(AnimationParams.IsOpen);
        RefreshBool(AnimationParams.IsClosed);
    }
}
