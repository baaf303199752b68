/*
 * Holds the steps of the mixing round, from the choice of an opening state to the test that ends
 * it. Methods that return an action name the state to be in next; the others only change the
 * scene. LayTable must run before ShowTarget, which displays the dab count stored on the layer
 * there.
 */
using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle;

// The states of the sequence from the level's opening until a mix is done.
public partial class DabroLevel
{
    void BeginSequence()
    {
        ClearBoardCompletePx();
        SetupMixing();
        CallibrateAccelerator();
    }

    Actions ChooseOpening(DabroMixing mixing)
    {
        // With no layer left to mix, the level is ready; otherwise a board text, if there is one,
        // comes before mixing.
        var opening = !IsBoardLayerToMix() ? Actions.Ready
            : GetBoardActualText(isPerfect: true) is not null ? Actions.BoardBegin
            : Actions.MixingBegin;
        SetCamera(opening == Actions.MixingBegin ? mixing.CameraPlaceToMixing : mixing.CameraPlaceToBoard);
        return opening;
    }

    void TurnToBoard(DabroMixing mixing)
    {
        MoveCameraTo(mixing.CameraPlaceToBoard, mixing.CameraTurnTime);
        SwitchMixingHudOff();
    }

    void ShowBoardMessage()
    {
        Game.SetMessage(GetBoardActualText(isPerfect: true));
        EnableMessageButtons(next: true, replay: IsBoardLastReadyLayerNotPerfectly());
        ClearTable();
    }

    void ClearTable()
    {
        RemoveDabros();
        Brush?.Animate(isSucking: false, isPainting: false);
        Brush.Hide();
    }

    void LayTable(DabroMixing mixing)
    {
        if (GetNextBoardLayerToMix() is not { } layer) return;

        LoadDabrosAtPlace(layer.PlacesT);
        // Counted only after the dabs are loaded. A minimum of 1 or more is kept; 0 with 7 paint
        // dabs on the table becomes 7.
        if (layer.DabroCounterMin < 1) layer.DabroCounterMin = GetPaintDabrosNumberOnTable();
        // Drops any tilt left in the stick, so the new table starts level.
        mixing.Move = default;
        MoveCameraTo(mixing.CameraPlaceToMixing, mixing.CameraTurnTime);

        Game.SetMessageOff();
        EnableMessageButtons(next: false, replay: false);
        SwitchMixingHudOff();
        Game.EnableReplayButton(true);
        Game.EnableCallibrateButton(true);

        CallibrateAccelerator();
        StartDabros();
    }

    Actions HandOverControl()
    {
        Game.SetHandleOn();
        Game.EnableGyroButton(true);
        CallibrateAccelerator();
        return Actions.MixingPrepareTarget;
    }

    void ShowTarget(DabroMixing mixing)
    {
        if (GetNextBoardLayerToMix() is not { } layer) return;

        Game.SetTop(true, layer.MixedColourOnMenu, 0, layer.DabroCounterMin);
        CallibrateAccelerator();
        BeginHints(mixing, layer);
    }

    /// <summary>
    /// A click on next ends mixing even while paint dabs remain active.
    /// </summary>
    bool IsMixingOver() => CheckNextWasClicked() || !IsActivePaintDabrosOnTable(isScooping: true);

    /// <summary>
    /// Returns the same state on every call, so the way out of waiting is decided by the caller.
    /// </summary>
    Actions WaitForControl(DabroMixing mixing, float time)
    {
        ReleaseStick(mixing, time);
        ProcessHint(time);
        return Actions.MixingWaiting;
    }

    Actions FollowControl(DabroMixing mixing, float time)
    {
        PushStick(mixing, time);
        ProcessHint(time);
        return Actions.MixingMoving;
    }
}
