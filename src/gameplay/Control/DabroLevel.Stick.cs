/*
 * Turns the distance between the control's zero point and its present place into the stick, kept
 * in the mixing's Move. PushStick eases Move towards the deflection, and ReleaseStick takes a
 * share of it away on each call. RefreshDabrosByMixing hands the result to the control dabs, which
 * glide in any state but MixingMoving.
 */
using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle;

// The stick: the control's deflection, smoothed and limited to -1..1 on each axis. It drives the control dab.
public partial class DabroLevel
{
    /// <summary>A steered axis closer to rest than this is at rest.</summary>
    const float StickDeadZone = 0.005f;

    public void RefreshDabrosByMixing()
    {
        if (Mixing is not { } mixing) return;

        bool isSteered = mixing.Action == Actions.MixingMoving;
        foreach (var dab in Dabros) (dab as DabroControl)?.FollowStick(mixing.Move, isSteered);
    }

    static void ReleaseStick(DabroMixing mixing, float time) =>
        mixing.Move -= mixing.Move * ShareOf(mixing.MoveZeroingTime, time);

    void PushStick(DabroMixing mixing, float time)
    {
        var deflection = ControlLastViewPos - ControlPressedViewPos;
        if (mixing.Control == Controls.Sides)
            (deflection, mixing.Move360SideDir) = KeepOneSide(deflection, mixing.Move360SideLimit);

        var target = Vector2.Clamp(deflection * mixing.MoveChangeByViewRatio, -Vector2.One, Vector2.One);
        var move = DabroGame.Lerp(mixing.Move, target, ShareOf(mixing.MoveSmoothTime, time));
        mixing.Move = new(OutsideDeadZone(move.X), OutsideDeadZone(move.Y));
    }

    /// <summary>
    /// With a limit of 10, (12, 5) becomes (12, 0) and (6, 5) becomes zero. Equal sizes at or above
    /// the limit count as vertical.
    /// </summary>
    static (Vector2, Move360SideDirs) KeepOneSide(Vector2 deflection, float limit) => Vector2.Abs(deflection) switch
    {
        var size when size.X < limit && size.Y < limit => (Vector2.Zero, Move360SideDirs.Undefined),
        var size when size.X > size.Y => (deflection with { Y = 0 }, Move360SideDirs.Horizontal),
        _ => (deflection with { X = 0 }, Move360SideDirs.Vertical),
    };

    static float OutsideDeadZone(float axis) => MathF.Abs(axis) < StickDeadZone ? 0 : axis;
}
