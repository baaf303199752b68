/*
 * Drives the picture's sequence as a state machine whose state and timer are kept in the mixing
 * controller; without one, the calls that drive it do nothing. StartMixing, FinishMixing and
 * OnReplayInGame request a state, while the level's frame update passes the current one back with
 * the elapsed time. ProcessMixing then does a state's entry work once through EnterMixingState and
 * asks StepMixingState for the next. After a painted layer is shown, the sequence returns to
 * BoardReady while layers remain to be mixed, and otherwise rests in Ready until it is finished.
 */
using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle;

// The mixing sequence walks the picture layer by layer: lay the table, mix, suck the mix up, paint, show a message.
public partial class DabroLevel
{
    /// <summary>Seconds between the brush getting ready to paint and the camera turning to the easel.</summary>
    const float PauseBeforePainting = 0.2f;

    /// <summary>Seconds after which the sequence stops waiting for the brush's animation to reach a phase.</summary>
    const float BrushPatience = 3;

    public void SetupMixing()
    {
        if (Mixing is not { } mixing) return;

        mixing.Score = mixing.ScoreReport = 0;
        mixing.Show();
    }

    public void StartMixing()
    {
        // Accepted only from None, so a second call cannot restart a running sequence.
        if (Mixing is { Action: Actions.None }) ProcessMixing(Actions.Start, 0);
    }

    public void FinishMixing()
    {
        // Entering None hides the controller, and this works from whichever state is running.
        if (Mixing is { Action: not Actions.None }) ProcessMixing(Actions.None, 0);
    }

    /// <summary>Lays the layer's table again, unless the mix is already on its way to the easel.</summary>
    public void OnReplayInGame()
    {
        if (Mixing is { Action: Actions.MixingWaiting or Actions.MixingMoving }) ProcessMixing(Actions.MixingReplay, 0);
    }

    /// <summary>
    /// Also true without a mixing controller, since there is then no sequence to wait for.
    /// </summary>
    public bool IsMixingReady() => Mixing is null or { Action: Actions.Ready };

    /// <summary>The score report or the price; -1 without a mixing controller.</summary>
    public int GetMixingScore(bool isReport) => (isReport ? Mixing?.ScoreReport : Mixing?.Score) ?? -1;

    public void ProcessMixing(float time)
    {
        if (Mixing is { } mixing) ProcessMixing(mixing.Action, time);
    }

    /// <summary>Runs the sequence's states until one stays. A state entered here gets none of the frame's time.</summary>
    public void ProcessMixing(Actions newAction, float time)
    {
        if (Mixing is not { } mixing) return;

        mixing.ActionTimer += time;
        // The state whose entry work is already done. A requested state that differs from it is
        // entered in the loop below, with the timer back at zero.
        var processed = mixing.Action;
        mixing.Action = newAction;
        // One call can pass through several states. A click on next in Board enters BoardReady,
        // which clears the table, then MixingBegin, which lays it, and stays there while the
        // camera moves. States that led to each other without a condition would never leave this
        // loop; MixingWaiting and MixingMoving avoid that by testing ControlIsMoving in opposite
        // ways.
        do
        {
            if (mixing.Action != processed)
            {
                (processed, mixing.ActionTimer, time) = (mixing.Action, 0, 0);
                EnterMixingState(mixing);
            }
            mixing.Action = StepMixingState(mixing, time);
        }
        while (mixing.Action != processed);

        // Once the sequence is off, the table and the dabs are no longer driven from here.
        if (mixing.Action == Actions.None) return;
        Table.IfAlive()?.TiltBy(mixing.Move);
        RefreshDabrosByMixing();
    }

    /// <summary>
    /// Runs once each time a state is entered, before its first step. States without a case need no
    /// preparation.
    /// </summary>
    void EnterMixingState(DabroMixing mixing)
    {
        switch (mixing.Action)
        {
            case Actions.None: mixing.Hide(); break;
            case Actions.Start: BeginSequence(); break;
            case Actions.BoardBegin: TurnToBoard(mixing); break;
            case Actions.Board: ShowBoardMessage(); break;
            case Actions.BoardReady: ClearTable(); break;
            case Actions.MixingBegin: LayTable(mixing); break;
            case Actions.MixingPrepareTarget: ShowTarget(mixing); break;
            case Actions.MixingMoving when mixing.Control == Controls.R360:
                mixing.Move360SideDir = Move360SideDirs.Undefined;
                break;
            case Actions.MixingReplay: RemoveDabros(); break;
            // From here on the layer counts as painted when the picture is appraised.
            case Actions.MixingReady: GetNextBoardLayerToMix()?.IsReady = true; break;
            // When sucking is not possible nothing is dipped, and the step goes straight on to
            // SuckingReady.
            case Actions.SuckingBegin when CanSuck: DipBrush(); break;
            // Puts the control dab into its Sucking action before the step that follows, which
            // leaves the loop as soon as the dab is not in that action or is missing.
            case Actions.SuckingLoop: ProcessDabro(GetControlDabro(), DabroBase.Actions.Sucking, 0); break;
            case Actions.SuckingReady: Brush?.Animate(isSucking: false, isPainting: true); break;
            case Actions.BoardPaintingPrepare: PrepareLayerForPainting(); break;
            case Actions.BoardPaintingBegin: SendBrushToBoard(mixing); break;
            case Actions.BoardPainting: BeginPainting(); break;
            case Actions.BoardPaintingReady: PresentPaintedLayer(mixing); break;
            case Actions.Ready: SetCamera(mixing.CameraPlaceToBoard); break;
        }
    }

    /// <summary>
    /// The first matching arm wins, so the order matters: MixingBegin checks for a layer left to
    /// mix before it waits for the camera, and the end of mixing is tested before the control is
    /// followed. A state whose condition fails falls through to the last arm and stays.
    /// </summary>
    Actions StepMixingState(DabroMixing mixing, float time) => mixing.Action switch
    {
        Actions.Start => ChooseOpening(mixing),
        Actions.BoardBegin when !IsCameraMoving() => Actions.Board,
        Actions.Board when CheckNextWasClicked() => Actions.BoardReady,
        Actions.BoardReady => Actions.MixingBegin,
        Actions.MixingBegin or Actions.MixingPrepareTarget when !IsBoardLayerToMix() => Actions.Ready,
        Actions.MixingBegin when !IsCameraMoving() => HandOverControl(),
        Actions.MixingPrepareTarget => Actions.MixingWaiting,
        Actions.MixingWaiting or Actions.MixingMoving when IsMixingOver() => Actions.MixingReady,
        Actions.MixingWaiting => ControlIsMoving ? Actions.MixingMoving : WaitForControl(mixing, time),
        Actions.MixingMoving => ControlIsMoving ? FollowControl(mixing, time) : Actions.MixingWaiting,
        Actions.MixingReplay => Actions.MixingBegin,
        Actions.MixingReady => Actions.SuckingBegin,
        Actions.SuckingBegin => CanSuck ? HoldBrushOverMix(mixing, time) : Actions.SuckingReady,
        Actions.SuckingLoop when GetControlDabro() is not { Action: DabroBase.Actions.Sucking } => Actions.SuckingReady,
        Actions.SuckingReady when Brush is { IsInPaintingPhase: true } || mixing.ActionTimer >= BrushPatience =>
            Actions.BoardPaintingPrepare,
        Actions.BoardPaintingPrepare when mixing.ActionTimer > PauseBeforePainting => Actions.BoardPaintingBegin,
        Actions.BoardPaintingBegin => FlyBrush(mixing),
        Actions.BoardPainting => PaintLayer(mixing),
        Actions.BoardPaintingReady when IsBrushAtEase(mixing) && CheckNextWasClicked() =>
            IsBoardLayerToMix() ? Actions.BoardReady : Actions.Ready,
        _ => mixing.Action,
    };

    void CloseMixingPanels()
    {
        Game.SetTopOff();
        Game.SetHandleOff();
        Game.SetHintOff();
    }

    /// <summary>
    /// Goes further than CloseMixingPanels, which leaves the next button and the play controls as
    /// they are.
    /// </summary>
    void SwitchMixingHudOff()
    {
        CloseMixingPanels();
        Game.EnableMixingNextButton(false);
        Game.SwitchPlayControlsOff();
    }

    void EnableMessageButtons(bool next, bool replay)
    {
        Game.EnableMessageNextButton(next);
        Game.EnableMessageReplayButton(replay);
    }
}
