using Kestrune.Common;

namespace Kestrune.Meshes;

public partial class MeshCreator
{
    const int VerticesPerRing = 4;

    /// <summary>
    /// Each face takes one half of the texture, less a margin that keeps the other half's colour from bleeding in.
    /// </summary>
    const float FaceUWidth = 0.44f, FaceUMargin = 0.03f, OuterFaceU = 0.5f;

    /// <summary>The spiral with its outer end at the origin.</summary>
    Mesh CreateSpiral(out float finalAngle)
    {
        var steps = SpiralSteps();
        var rings = RingsAlong(steps);
        var draft = new MeshDraft(rings.Count * VerticesPerRing);
        foreach (var ring in rings)
        {
            if (ring.IsJoined) JoinToLastRing(draft);

            AddRing(draft, ring, steps[^1]);
        }

        var mesh = draft.ToMesh(FormattableString.Invariant($"Spiral-{MeshUniqueNameCounter++}"));
        if (MeshIsAutoNormals)
        {
            mesh.RecalculateNormals();
            mesh.RecalculateTangents();
        }

        finalAngle = steps[^1].Angle;
        return mesh;
    }

    List<Step> SpiralSteps()
    {
        List<Step> steps = [default];
        while (StepAfter(steps[^1]) is { } next) steps.Add(next);

        return steps;
    }

    /// <summary>None at the spiral's end, and where it could never grow any longer.</summary>
    Step? StepAfter(Step step)
    {
        if (step.Length >= SpiralLength) return null;

        var turn = SpiralAngleStep;
        var arc = RadiusAt(step.Angle) * MathF.Tau * turn / 360;
        if (arc > StepTreshold) (turn, arc) = (turn * (StepTreshold / arc), StepTreshold);
        if (step.Length + arc >= SpiralLength) return new(step.Angle + turn * ((SpiralLength - step.Length) / arc), SpiralLength);

        // A spiral that starts without a radius gains no length at first, but will.
        var next = new Step(step.Angle + turn, step.Length + arc);
        var isOpening = next.Angle > step.Angle && RadiusAt(next.Angle) > RadiusAt(step.Angle);
        return next.Length > step.Length || isOpening ? next : null;
    }

    List<Ring> RingsAlong(List<Step> steps)
    {
        List<Ring> rings = [];
        var isLineOpen = false;
        for (var i = 0; i < steps.Count; i++)
        {
            if (i > 0 && i < steps.Count - 1 && !IsWorthARing(steps[i], steps[i - 1])) continue;

            var range = RangeAt(VAt(steps[i]));
            var isEmpty = range.X >= range.Y;
            if (!isEmpty) rings.Add(new(steps[i], range.X - 0.5f, range.Y - 0.5f, IsJoined: isLineOpen));

            isLineOpen = !isEmpty;
        }

        return rings;
    }

    bool IsWorthARing(Step step, Step previous) =>
        step.Angle <= 0
        || SpiralAngleStep >= AngleTreshold
        || MathF.Abs(Toolkit.GetAngle180(step.Angle - previous.Angle)) > AngleTreshold
        || Vector2.Dot(previous.Outward, step.Outward) < 1 - NormalTreshold;

    /// <summary>The inner face's low and high vertex, then the outer face's.</summary>
    void AddRing(MeshDraft draft, Ring ring, Step end)
    {
        var centre = CentreAt(ring.Step) - CentreAt(end);
        var (low, high) = (centre + Vector3.UnitZ * (Size.Z * ring.Low), centre + Vector3.UnitZ * (Size.Z * ring.High));
        var outward = ring.Step.Outward.WithZ(0);
        var (u0, u1) = (FaceUWidth * MaterialUVRect.X + FaceUMargin, FaceUWidth * MaterialUVRect.XMax + FaceUMargin);
        var v = MaterialUVRect.Y + (VAt(end) - VAt(ring.Step));
        draft.AddVertex(low, -outward, new(u1, v));
        draft.AddVertex(high, -outward, new(u0, v));
        draft.AddVertex(low, outward, new(u0 + OuterFaceU, v));
        draft.AddVertex(high, outward, new(u1 + OuterFaceU, v));
    }

    static void JoinToLastRing(MeshDraft draft)
    {
        var (last, next) = (draft.Count - VerticesPerRing, draft.Count);
        draft.AddTriangle(next, last + 1, next + 1);
        draft.AddTriangle(next, last, last + 1);
        draft.AddTriangle(last + 2, next + 3, last + 3);
        draft.AddTriangle(last + 2, next + 2, next + 3);
    }

    float RadiusAt(float angle) => SpiralRadiusBaseAndStep.X + angle / 360 * SpiralRadiusBaseAndStep.Y;

    Vector3 CentreAt(Step step) => (Size.XY * RadiusAt(step.Angle) * step.Outward).WithZ(step.Length * SpiralSideShiftByLength);

    float VAt(Step step) => MaterialUVRect.Y + step.Length * MaterialUVRect.Height;

    /// <summary>A point of the spiral: the degrees turned and the length run since its start.</summary>
    readonly record struct Step(float Angle, float Length)
    {
        public Vector2 Outward => Toolkit.Rotate2D(Angle, Vector2.UnitX);
    }

    /// <summary>A cross-section of the strip, with its edges in shares of the width from the middle.</summary>
    readonly record struct Ring(Step Step, float Low, float High, bool IsJoined);
}
