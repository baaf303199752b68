namespace Kestrune.Varnicle;

// The hint panel, which the level fills, and the hint of the first play.
public partial class DabroGame
{
    public const string HintAnimatorBegin = "IsBegin";

    public Transform? PanelHintT;
    public Animator? PanelHintAnimator;
    public Label? PanelHintText;

    /// <summary>The animations that a hint may show, one at a time.</summary>
    public Transform[] PanelHintTutorials = [];

    /// <summary>Seconds before a layer's hint first shows.</summary>
    public float PanelHintFirstAppearTime = 1;

    /// <summary>Seconds before it shows again.</summary>
    public float PanelHintNextAppearTimeIfNoControl = 25;

    /// <summary>Seconds until a hint that only waits is closed.</summary>
    public float PanelHintHidingTime = 5;

    /// <summary>Seconds until a hint that asks for a button is closed anyway.</summary>
    public float PanelHintHidingTimeLonger = 12;

    /// <summary>Seconds for which a hint's animation pauses after the player has acted.</summary>
    public float PanelHintTutorialHidingTime = 5;

    /// <summary>The hint of the first play.</summary>
    public Animator? HintAnimator;

    [RunTime] public bool HintWasOccured;

    /// <summary>An empty text closes the panel, and leaves the last text on it while it goes.</summary>
    public void SetHint(string? text, Transform? tutorialT, bool isTutorialOn)
    {
        PanelHintAnimator.Switch(IsOn, !string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text)) PanelHintText.Write(text);

        foreach (var tutorial in PanelHintTutorials)
        {
            if (!tutorial.IsAlive()) continue;

            bool isChosen = tutorial == tutorialT;
            tutorial.Show(isChosen);
            tutorial.Object.GetInTree<Animator>().Switch(IsOn, isChosen && isTutorialOn);
        }
    }

    public void SetHintOff() => SetHint(null, null, isTutorialOn: false);

    public void ResetHint()
    {
        HintAnimator.Show(!HintWasOccured);
        if (!HintWasOccured) HintAnimator.Switch(HintAnimatorBegin, false);
    }

    public void KillHint()
    {
        if (!HintAnimator.IsAlive() || HintWasOccured) return;

        HintAnimator.Show();
        HintAnimator.Switch(HintAnimatorBegin, true);
        HintWasOccured = true;
    }

    void LoadHints()
    {
        PanelHintT.Show(PanelHintAnimator.IsAlive());
        if (PanelHintAnimator.IsAlive()) SetHintOff();

        HintAnimator.Switch(HintAnimatorBegin, false);
        HintAnimator.Hide();
        HintWasOccured = false;
    }
}
