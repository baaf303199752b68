/*
 * Moves the control dab over the table, one axis at a time. FollowStick sets the speed and chooses
 * between steering and gliding, Roll moves the dab accordingly, and StayInside corrects the place
 * that results. A glide keeps its speed in MoveSnapSpeedBase, because FollowStick overwrites
 * MoveSpeed on each call.
 */
namespace Kestrune.Varnicle;

public partial class DabroControl
{
    /// <summary>Seconds: a glide gathers speed slowly and loses it almost at once.</summary>
    const float GlideSpeedUpTime = 3, GlideSlowDownTime = 0.04f;

    /// <summary>Takes the speed from the stick. Once the player stops steering, the dab glides on from its last speed.</summary>
    internal void FollowStick(Vector2 stick, bool isSteered)
    {
        MoveSpeed = new(SpeedAt(stick.X), SpeedAt(stick.Y));
        MoveSnapIsProgress = !isSteered;
        if (isSteered) MoveSnapSpeedBase = MoveSpeed;
    }

    internal void Roll(float time)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            // An axis without a grid goes on at the stick's speed even when nobody steers.
            if (MoveSnapIsProgress && MoveSnapStep[axis] > 0) Glide(axis, time);
            else PosOnTable[axis] += time * MoveSpeed[axis];
        }
    }

    internal void StayInside(Rect area)
    {
        float radius = Radius * Transform.LocalScale.X;
        for (int axis = 0; axis < 2; axis++)
        {
            float inside = Maths.Clamp(PosOnTable[axis], area.Min[axis] + radius, area.Max[axis] - radius);
            // An axis that is still inside keeps its speed, so the dab can slide along an edge.
            if (inside == PosOnTable[axis]) continue;

            PosOnTable[axis] = inside;
            MoveSpeed[axis] = 0;
        }
    }

    float SpeedAt(float stick) => MoveSpeedMax * MoveSpeedByMixingMove.Evaluate(MathF.Abs(stick)) * (stick >= 0 ? 1 : -1);

    /// <summary>Moves on towards the next grid line ahead, and stops on it.</summary>
    void Glide(int axis, float time)
    {
        float position = PosOnTable[axis], step = MoveSnapStep[axis];
        float speed = MathF.Abs(MoveSnapSpeedBase[axis]), sign = MoveSnapSpeedBase[axis] >= 0 ? 1 : -1;
        // At 2.3 with a step of 1, the line is 3 going up and 2 going down. A speed of 0 counts as
        // going up.
        float line = step * (sign < 0 ? MathF.Floor(position / step) : MathF.Ceiling(position / step));
        float ahead = MathF.Max(sign * (line - position), 0);
        if (ahead == 0 && speed == 0) return;

        float wanted = MoveStepSpeedByDistance.Evaluate(MathF.Min(ahead * 0.5f / step, 1)) * MoveStepSpeedMax;
        float newSpeed = Maths.Lerp(speed, wanted, time / (speed < wanted ? GlideSpeedUpTime : GlideSlowDownTime));
        string label = axis == 0 ? "X" : "Y";
        Log.Trace($"{label}, s0:{speed}, ss:{wanted}, s1:{newSpeed}, d:{ahead}, p:{position}, ps:{line}, sign:{sign}");

        float left = ahead - time * newSpeed;
        // A step past the line ends exactly on it at rest: 0.01 ahead, at speed 1 for 0.02
        // seconds, would leave -0.01.
        if (left < 0) (left, newSpeed) = (0, 0);
        PosOnTable[axis] = line - left * sign;
        MoveSnapSpeedBase[axis] = MoveSpeed[axis] = newSpeed * sign;
        Log.Trace($"{label}RES s0:{MoveSpeed[axis]}, d:{left}, p:{PosOnTable[axis]}");
    }
}
