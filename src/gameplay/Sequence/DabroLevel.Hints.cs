/*
 * Decides frame by frame whether the current layer's hint, or an extra one from the set, appears,
 * stays or closes. BeginHints resets the hint state for a layer, and ProcessHint then either looks
 * for a reason to close the showing hint or for one that is due. The state lives in the mixing
 * controller, and RefreshHints passes it on to the game's HUD, so a change that should be seen
 * must be followed by that call.
 */
using static Kestrune.Varnicle.DabroBoardLayers_Layer;

namespace Kestrune.Varnicle;

// The hints shown while mixing. They go by the sequence's timer, which restarts whenever the player starts or stops steering.
public partial class DabroLevel
{
    bool IsPlayerActing => ControlIsAccelerating || ControlIsPressing || ControlIsPressingOnUI;

    bool IsPressedOnGyroSwitch => IsPressedOn(Game.PanelGyroOnButton) || IsPressedOn(Game.PanelGyroOffButton);

    bool IsPressedOnNextOrReplay => IsPressedOn(Game.PanelMessageNextButton)
        || IsPressedOn(Game.PanelMixingNextButton) || IsPressedOn(Game.PanelReplayButton);

    public void ProcessHint(float time)
    {
        if (Mixing is not { } mixing) return;

        // Checked for a hidden hint too. Otherwise a hint closed by its time would be shown again
        // on the next frame, as its waiting time has also passed.
        bool isAskedToClose = IsHintAskedToClose(mixing);
        if (mixing.HintIsShowing)
        {
            PauseTutorialWhilePlayerActs(mixing, time);
            if (isAskedToClose || IsExtraHintOutdated(mixing)) CloseHint();
        }
        else if (!isAskedToClose)
        {
            ShowDueHint(mixing);
        }
    }

    public void RefreshHints()
    {
        if (Mixing is not { HintIsShowing: true } mixing)
        {
            Game.SetHintOff();
            return;
        }

        // The tutorial is hidden while its timer is above zero, except for the gyro hint, which
        // keeps it on while the player acts.
        bool isTutorialOn = mixing.HintHidingTutorialTimer <= 0 || mixing.HintClosing == HintClosings.GyroOn;
        // An extra text takes the place of the layer's own and comes without a tutorial place.
        if (string.IsNullOrEmpty(mixing.HintTextMore)) Game.SetHint(mixing.HintText, mixing.HintTutorialT, isTutorialOn);
        else Game.SetHint(mixing.HintTextMore, null, isTutorialOn);
    }

    public void CloseHint()
    {
        if (Mixing is not { HintIsShowing: true } mixing) return;

        // Must be cleared before the refresh, which reads it to turn the hint off.
        mixing.HintIsShowing = false;
        RefreshHints();
    }

    /// <summary>
    /// Closes the hints that wait for an amount in the mix: a volume of 1.5 closes OneDabroMixed
    /// but not TwoDabroMixed.
    /// </summary>
    public void CloseHintOnControlVolume(float controlVolume)
    {
        bool isDone = Mixing?.HintClosing switch
        {
            HintClosings.OneDabroMixed => controlVolume >= 1,
            HintClosings.TwoDabroMixed => controlVolume >= 2,
            HintClosings.AllDabrosMixed => IsMixingReady(),
            _ => false,
        };
        if (isDone) CloseHint();
    }

    public void CloseHintOnControlColour(Color controlColour) { }

    void BeginHints(DabroMixing mixing, DabroBoardLayers_Layer layer)
    {
        mixing.HintIsFirst = true;
        mixing.HintIsShowing = false;
        mixing.HintText = layer.HintText;
        mixing.HintTextMore = null;
        mixing.HintClosing = layer.HintClosing;
        mixing.HintTutorialT = layer.HintTutorialT;
        // A negative timer is not running, so the tutorial shows together with the hint.
        mixing.HintHidingTutorialTimer = -1;
        mixing.IsHintTextForBlackAndClear = layer.IsHintTextForBlackAndClear;
        mixing.IsHintTextForMove = layer.IsHintTextForMove;
        RefreshHints();
    }

    /// <summary>
    /// The times are measured from the start of the sequence's current state, not from the hint's
    /// appearance. A layer's Wait hint is therefore seen only if PanelHintHidingTime is longer than
    /// the delay before it appears.
    /// </summary>
    bool IsHintAskedToClose(DabroMixing mixing) => mixing.HintClosing switch
    {
        HintClosings.AnyControl => ControlIsPressedOnUI || ControlIsPressed,
        HintClosings.Wait => mixing.ActionTimer >= Game.PanelHintHidingTime,
        HintClosings.ControlOnUI =>
            mixing.ActionTimer >= Game.PanelHintHidingTimeLonger || IsPressedOnGyroSwitch || IsPressedOnNextOrReplay,
        HintClosings.GyroOn => mixing.ActionTimer >= Game.PanelHintHidingTimeLonger || IsPressedOnGyroSwitch,
        _ => false,
    };

    // The press may have landed on the button's icon or caption.
    bool IsPressedOn(Button? button) => ControlIsPressedOnUI && button.IsAlive()
        && ControlIsPressedOnObject?.GetHereOrAbove<Button>() == button;

    /// <summary>
    /// An extra hint is recognised by its text alone. The layer's own hint has no extra text and is
    /// never outdated.
    /// </summary>
    bool IsExtraHintOutdated(DabroMixing mixing) => !string.IsNullOrEmpty(mixing.HintTextMore)
        && ((mixing.HintTextMore == Set.HintTextForBlackAndClear && !NeedsBlackAndClearHint(mixing))
            || (mixing.HintTextMore == Set.HintTextForMove && !NeedsMoveHint(mixing)));

    /// <summary>
    /// Black means that all three primaries reach the smallest visible amount: 0.3, 0.2, 0.05 is
    /// black, while 0.3, 0.2, 0.04 counts as orange.
    /// </summary>
    bool NeedsBlackAndClearHint(DabroMixing mixing) =>
        mixing.IsHintTextForBlackAndClear && !string.IsNullOrEmpty(Set.HintTextForBlackAndClear)
        && GetControlDabro() is { } control && GetMixingRYBByValue(control.MixingDabrosRYBLast) == DabroMaterial.MixingRYBs.Black
        && IsClearDabroOnBoard();

    bool NeedsMoveHint(DabroMixing mixing) =>
        mixing.IsHintTextForMove && !string.IsNullOrEmpty(Set.HintTextForMove)
        && GetControlDabro() is { } control
        && Vector2.Distance(control.PosOnTable, control.Pos0OnTable) < Set.HintTextForMoveDistance;

    /// <summary>
    /// A tutorial place is enough without a text. The gyro hint is dropped once the gyro is on.
    /// </summary>
    bool HasLayerHint(DabroMixing mixing) => (!string.IsNullOrEmpty(mixing.HintText) || mixing.HintTutorialT.IsAlive())
        && !(mixing.HintClosing == HintClosings.GyroOn && Game.PanelGyroIsOn);

    void PauseTutorialWhilePlayerActs(DabroMixing mixing, float time)
    {
        if (IsPlayerActing)
        {
            // The timer is held at its full length while the player acts, and runs down only
            // afterwards. Returning here keeps the HUD from being refreshed on each of those
            // frames.
            if (mixing.HintHidingTutorialTimer >= Game.PanelHintTutorialHidingTime) return;
            mixing.HintHidingTutorialTimer = Game.PanelHintTutorialHidingTime;
            RefreshHints();
        }
        else if (mixing.HintHidingTutorialTimer > 0)
        {
            mixing.HintHidingTutorialTimer -= time;
            if (mixing.HintHidingTutorialTimer <= 0) RefreshHints();
        }
    }

    void ShowDueHint(DabroMixing mixing)
    {
        float waited = mixing.ActionTimer, firstTime = Game.PanelHintFirstAppearTime;
        // The move hint comes first and after half the usual wait: with a first time of 4 seconds
        // it is due at 2.
        if (NeedsMoveHint(mixing) && waited >= firstTime / 2)
        {
            ShowHint(mixing, Set.HintTextForMove);
        }
        else if (HasLayerHint(mixing))
        {
            // Returns even when the hint is not yet due, so a layer with a hint of its own never
            // gets to the black-and-clear one. Only the first showing uses the first delay.
            if (waited < (mixing.HintIsFirst ? firstTime : Game.PanelHintNextAppearTimeIfNoControl)) return;
            mixing.HintIsFirst = false;
            ShowHint(mixing, extraText: null);
        }
        else if (NeedsBlackAndClearHint(mixing) && waited >= firstTime)
        {
            ShowHint(mixing, Set.HintTextForBlackAndClear);
        }
    }

    void ShowHint(DabroMixing mixing, string? extraText)
    {
        (mixing.HintIsShowing, mixing.HintTextMore, mixing.HintHidingTutorialTimer) = (true, extraText, -1);
        RefreshHints();
    }
}
