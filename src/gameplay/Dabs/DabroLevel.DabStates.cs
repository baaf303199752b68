/*
 * Moves each dab through its states. ProcessDabro sets the wanted state and loops: EnterDabState
 * does the work a state needs once, and StepDabState does the frame's work and names the next
 * state. For the control dab that work is rolling and scooping, or shrinking into the brush; both
 * set its size through ProcessControlDabroScaleByMixingVolume. A state without a rule in
 * StepDabState holds until a caller passes another one.
 */
using static Kestrune.Varnicle.DabroBase;

namespace Kestrune.Varnicle;

// The state machine of each dab.
public partial class DabroLevel
{
    /// <summary>The sucking scale ends here.</summary>
    const float SuckingFloor = 0.001f;

    /// <summary>The sucking scale at which the brush would have none of the colour: it starts with a fifth.</summary>
    const float SuckingScaleOfCleanBrush = 1.25f;

    /// <summary>Seconds that a sucked dab is given to stop wobbling.</summary>
    const float SuckingSettleTime = 0.3f;

    public void ProcessDabro(DabroBase? dab, float time)
    {
        if (dab.IsAlive()) ProcessDabro(dab, dab.Action, time);
    }

    /// <summary>Runs the dab's states until one stays. A state entered here gets none of the frame's time.</summary>
    public void ProcessDabro(DabroBase? dab, Actions newAction, float time)
    {
        if (!dab.IsAlive()) return;

        dab.ActionTimer += time;
        // Passing the dab's present state steps it without entering it again. A paint dab sent to
        // Loaded enters it, steps to PaintStay, enters that, and stops because PaintStay returns
        // itself.
        var processed = dab.Action;
        dab.Action = newAction;
        do
        {
            if (dab.Action != processed)
            {
                (processed, dab.ActionTimer, time) = (dab.Action, 0, 0);
                EnterDabState(dab);
            }
            dab.Action = StepDabState(dab, time);
        }
        while (dab.Action != processed);
    }

    /// <summary>The control dab widens with its volume but keeps its height. A negative volume means its own.</summary>
    public void ProcessControlDabroScaleByMixingVolume(DabroControl control, float time, float volume)
    {
        control.Volume = volume < 0 ? control.MixingDabrosVolume : volume;
        control.Scale = control.GrowthAt(control.Volume) * control.Scale0 * control.ScalePop;

        var size = new Vector3(control.Scale, control.Scale0, control.Scale) * Set.DabroPlaceScale;
        if (control.Action is Actions.SuckingBegin or Actions.Sucking or Actions.SuckingDone) size = Sucked(control, size);
        control.Transform.LocalScale = size;
        // The pop fades only after it was used, so a dab absorbed in this frame shows its full
        // effect.
        control.ScalePop = Maths.Lerp(control.ScalePop, 1, control.ScalePopWeaken * time);
    }

    void EnterDabState(DabroBase dab)
    {
        dab.Show(dab.Action is Actions.PaintStay or Actions.PaintScooping
            or Actions.ControlBegin or Actions.Control or Actions.SuckingBegin or Actions.Sucking);

        switch (dab.Action, dab)
        {
            case (Actions.Loaded, _): dab.ElasticMesh.IfAlive()?.ResetSim(); break;
            case (Actions.PaintScooping, DabroPaint paint): paint.ScoopingRatio = 0; break;
            case (Actions.ControlBegin, DabroControl control): BeginWithEmptyMix(control); break;
            case (Actions.SuckingBegin, DabroControl control): control.SuckingScale = 1; break;
            // The dab is only queued: ProcessDabros may be enumerating Dabros, and removing from
            // the list then would throw.
            case (Actions.Removing, _): removingDabros.Add(dab); break;
        }
    }

    // The control dab sends the paint dabs on, and the mixing sequence the control dab.
    Actions StepDabState(DabroBase dab, float time) => (dab.Action, dab) switch
    {
        (Actions.Loaded, DabroPaint) => Actions.PaintStay,
        (Actions.Loaded, DabroControl) => Actions.ControlBegin,
        (Actions.ControlBegin, _) when !IsCameraMoving() => Actions.Control,
        (Actions.Control, DabroControl control) => RollAndScoop(control, time),
        (Actions.Sucking, DabroControl control) => ShrinkIntoBrush(control, time),
        (Actions.Removing, _) => Actions.None,
        _ => dab.Action,
    };

    void BeginWithEmptyMix(DabroControl control)
    {
        EmptyMix(control);
        // ScoopPaintDabs shows a look only when the amounts change, so the look of the empty mix
        // has to be shown here.
        control.ShowLook(Peel(Vector3.Zero, keptMixLook));
    }

    Actions RollAndScoop(DabroControl control, float time)
    {
        var start = control.PosOnTable;
        control.Roll(time);
        if (Table.IsAlive()) control.StayInside(Table.DabroArea);
        PutOnTable(control, control.PosOnTable);

        // The movement is measured after the control dab was kept inside the table, so the edge
        // limits what carries the paint dabs. With 2 dabs absorbed and one at a closeness of 0.5,
        // the volume is 2.5.
        float shownVolume = ScoopPaintDabs(control, control.PosOnTable - start, time);
        ProcessControlDabroScaleByMixingVolume(control, time, shownVolume);
        return Actions.Control;
    }

    Actions ShrinkIntoBrush(DabroControl control, float time)
    {
        // Without a positive speed the dab would never reach the floor, so it goes there at once.
        control.SuckingScale = control.SuckingScaleDecreaseSpeed > 0
            ? MathF.Max(control.SuckingScale - time * control.SuckingScaleDecreaseSpeed, SuckingFloor)
            : SuckingFloor;
        ProcessControlDabroScaleByMixingVolume(control, time, volume: -1);

        if (control.SuckingScale > SuckingFloor)
        {
            // At a scale of 1 the brush has 1 - 1 / 1.25 = 0.2 of the colour, and at 0.8 it has
            // 0.36.
            SetBrushColour(control.CurrentColourInMaterial, 1 - control.SuckingScale / SuckingScaleOfCleanBrush);
            // Held at zero while the dab shrinks, so that the settling time counts from reaching
            // the floor.
            control.ActionTimer = 0;
            return Actions.Sucking;
        }

        SetBrushColour(control.CurrentColourInMaterial, 1);
        SetBoardLayerReadyColour(control.CurrentColour, LastPaintedLayer);
        bool isWobbling = control.ElasticMesh.IfAlive() is { IsSleeping: false };
        // A missing or sleeping mesh ends the state at once; a wobbling one is waited for until
        // the settling time is over.
        return isWobbling && control.ActionTimer <= SuckingSettleTime ? Actions.Sucking : Actions.SuckingDone;
    }

    /// <summary>
    /// Below SuckingScaleMin the width is held and the proportions are kept. With a minimum of 0.4,
    /// a size of (2, 1, 2) at a scale of 0.1 gives (0.4, 0.2, 0.4), not (0.2, 0.1, 0.2).
    /// </summary>
    static Vector3 Sucked(DabroControl control, Vector3 size) => size.X * control.SuckingScale < control.SuckingScaleMin
        ? control.SuckingScaleMin * new Vector3(1, size.Y / size.X, 1)
        : size * control.SuckingScale;
}
