/*
 * Shows and hides the tutorial's labels and its animated markers under one root, TutorialT.
 * EnableTutorial(true) only shows that root; each text or marker then needs its own call.
 * EnableTutorial(false) takes the texts and markers away one by one. Labels go through
 * ShowTutorialText and HideTutorialText, and the click markers are placed by ShowMarkerAt.
 */
namespace Kestrune.Varnicle;

// The tutorial's texts and markers.
public partial class DabroGame
{
    public Transform? TutorialT;
    public Label? TutorialAboveButtonText, TutorialAboveIcingBagsText, TutorialUnderPaintControlText, TutorialUnderCookieText;
    public Animator? TutorialClick, TutorialClickOnce, TutorialPaintControl;

    /// <summary>
    /// Stays true after EnableTutorial(false), because that call leaves the root active; LoadUI is
    /// what hides it.
    /// </summary>
    public bool IsTutorial() => TutorialT.IsAlive() && TutorialT.Object.IsActive;

    /// <summary>Switching it off leaves the root active, so that its texts can animate away.</summary>
    public void EnableTutorial(bool enabled)
    {
        if (enabled)
        {
            TutorialT.Show();
            return;
        }

        HideTutorialTextAboveButton();
        HideTutorialTextAboveIcingBags();
        HideTutorialTextUnderPaintControl();
        HideTutorialTextUnderCookie();
        HideTutorialClick();
        HideTutorialClickOnce();
        HideTutorialPaintControl();
    }

    public void ShowTutorialText(Label? label, string? text)
    {
        // An empty text changes nothing, so a label already on show keeps its old words; closing
        // it takes HideTutorialText.
        if (!label.IsAlive() || string.IsNullOrEmpty(text)) return;

        label.Text = text;
        label.Show();
        label.Object.Get<Animator>().Switch(IsOn, true);
    }

    public void HideTutorialText(Label? label)
    {
        if (!label.IsAlive() || !label.Object.IsActive) return;

        // With an animator the label stays active and only its IsOn goes false; without one it is
        // hidden at once.
        if (label.Object.Get<Animator>() is { } animator) animator.Switch(IsOn, false);
        else label.Hide();
    }

    public void ShowTutorialTextAboveButton(string? text) => ShowTutorialText(TutorialAboveButtonText, text);

    public void ShowTutorialTextAboveIcingBags(string? text) => ShowTutorialText(TutorialAboveIcingBagsText, text);

    public void ShowTutorialTextUnderPaintControl(string? text) => ShowTutorialText(TutorialUnderPaintControlText, text);

    public void ShowTutorialTextUnderCookie(string? text) => ShowTutorialText(TutorialUnderCookieText, text);

    public void HideTutorialTextAboveButton() => HideTutorialText(TutorialAboveButtonText);

    public void HideTutorialTextAboveIcingBags() => HideTutorialText(TutorialAboveIcingBagsText);

    public void HideTutorialTextUnderPaintControl() => HideTutorialText(TutorialUnderPaintControlText);

    public void HideTutorialTextUnderCookie() => HideTutorialText(TutorialUnderCookieText);

    public void ShowTutorialClickAt(Vector3 pos) => ShowMarkerAt(TutorialClick, pos);

    public void ShowTutorialClickOnceAt(Vector3 pos) => ShowMarkerAt(TutorialClickOnce, pos);

    public void HideTutorialClick() => TutorialClick.Hide();

    public void HideTutorialClickOnce() => TutorialClickOnce.Hide();

    public void ShowTutorialPaintControl() => TutorialPaintControl.Show();

    public void HideTutorialPaintControl() => TutorialPaintControl.Hide();

    /// <summary>Puts a marker that is anchored to the canvas's bottom left over a point of the world.</summary>
    void ShowMarkerAt(Animator? marker, Vector3 point)
    {
        // Shown before the checks, so without a camera or canvas the marker still appears, at the
        // position it last had.
        marker.Show();
        if (marker.IfAlive()?.Transform is not UiRect rect || !Camera.IsAlive() || !PanelCanvas.IsAlive()) return;

        // Scales the viewport's 0..1 to canvas units: (0.5, 0.25) on a canvas of 1000 by 600 gives
        // (500, 150). It is worked out once per call, so the marker doesn't follow later camera
        // moves.
        rect.AnchoredPosition = Camera.WorldToViewport(point).XY * PanelCanvas.UiRect.Area.Size;
    }
}
