using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle;

// The states of the sequence in which the brush takes the mix to the easel.
public partial class DabroLevel
{
    /// <summary>The progress of a reveal that has not begun: nothing shows and no paint flies.</summary>
    const float BeforeReveal = -1;

    bool CanSuck => Brush?.Animator.IsAlive() == true && GetControlDabro() is not null;

    /// <summary>A layer without a painted area offers the brush nowhere to go, so it stays where it is.</summary>
    Transform? BrushDestination => GetLastBoardLayer() is { HasReadyArea: true } ? GetBrushPlaceOnBoard() : Brush?.Transform;

    void DipBrush()
    {
        EnableMessageButtons(next: false, replay: false);
        SwitchMixingHudOff();
        ControlNextWasClicked = false;

        SetBrushToOriginal();
        Brush.Show();
        Brush?.AnimatorPhase = DabroBrush.AnimatorPhase_SuckingOpen;
        Brush?.Animate(isSucking: true, isPainting: false);
        ProcessDabro(GetControlDabro(), DabroBase.Actions.SuckingBegin, 0);
    }

    // The table levels out under the brush, and takes the control dab with it.
    Actions HoldBrushOverMix(DabroMixing mixing, float time)
    {
        SetBrushPos(GetControlDabro()!.Transform.Position);
        ReleaseStick(mixing, time);

        bool isBrushDown = Brush is { IsInSuckingPhase: true } || mixing.ActionTimer >= BrushPatience;
        return isBrushDown && mixing.ActionTimer >= mixing.MoveZeroingTime ? Actions.SuckingLoop : Actions.SuckingBegin;
    }

    void PrepareLayerForPainting()
    {
        SwitchMixingHudOff();
        SetBoardLayerToPainting(LastPaintedLayer);
        RefreshBoardLayers();
    }

    void SendBrushToBoard(DabroMixing mixing)
    {
        MoveCameraTo(mixing.CameraPlaceToBoard, mixing.CameraTurnTime);
        if (Brush is not { } brush) return;

        brush.Animate(isSucking: false, isPainting: true);
        brush.Show();
        SetPaintingDiagonalOnBoard(BeforeReveal, LastPaintedLayer);
        SetBrushMoveTo(BrushDestination, isImmediate: false);
    }

    // Painting starts when the camera arrives, whether or not the brush has.
    Actions FlyBrush(DabroMixing mixing)
    {
        if (Brush is { } brush) MoveBrushBy(ShareOf(brush.MoveToBoardTime, mixing.ActionTimer));
        return IsCameraMoving() ? Actions.BoardPaintingBegin : Actions.BoardPainting;
    }

    void BeginPainting()
    {
        RemoveDabros();
        PlayBoardPaintSound();
    }

    Actions PaintLayer(DabroMixing mixing)
    {
        float duration = GetPaintingDiagonalTimeOnBoard(LastPaintedLayer);
        float progress = duration > 0 ? mixing.ActionTimer / duration : 1;
        SetPaintingDiagonalOnBoard(progress, LastPaintedLayer);
        SetBrushMoveTo(BrushDestination, isImmediate: true);
        SetBoardPaintSound(progress);
        if (progress < 1) return Actions.BoardPainting;

        SetBoardPaintPxByBrush(false, default);
        StopBoardPaintSound();
        RefreshBoardLayers();
        return Actions.BoardPaintingReady;
    }

    void PresentPaintedLayer(DabroMixing mixing)
    {
        Brush?.Animate(isSucking: false, isPainting: false);
        Brush.Show();
        GetLastBoardLayer()?.IsEmpty = false;
        SetBoardLayerToBasic(LastPaintedLayer);
        RefreshBoardLayers();

        bool isFinished = !IsBoardLayerToMix();
        var appraisal = isFinished
            ? Appraisal.Of(BoardLayers, Set)
            : new(!IsBoardLastReadyLayerNotPerfectly(), Price: 0, Report: 0);
        Game.SetMessage(GetBoardActualText(appraisal.IsPerfect));
        ControlNextWasClicked = false;
        EnableMessageButtons(next: true, replay: !appraisal.IsPerfect);
        SetBoardPriceTag(isFinished, appraisal.Price);
        if (appraisal.IsPerfect) SetBoardCompletePx(isFinished);
        (mixing.Score, mixing.ScoreReport) = (appraisal.Price, appraisal.Report);
    }

    bool IsBrushAtEase(DabroMixing mixing) => Brush is not { IsInPaintingPhase: true } || mixing.ActionTimer >= BrushPatience;
}
