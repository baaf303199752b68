using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Visuals;

public partial class ElasticMesh
{
    /// <summary>A vertex rests once its squared distance and its squared speed are both this small.</summary>
    const float RestSquared = 1e-4f;

    /// <summary>Rotations whose dot product is above this count as the same.</summary>
    const float SameRotationDot = 0.999999f;

    Vector3 lastTransformPos;
    Quaternion lastTransformRotation = Quaternion.Identity;
    Vector3 lastTransformScale = Vector3.One;

    // The sine and cosine of each vertex's own share of the wave's angle. With sin(a + b) = sin a cos b + cos a sin b, a step
    // takes one sine for the whole mesh instead of one for each vertex.
    Vector2[] wavePhases = [];
    float crestsOfWavePhases;

    [MemberNotNullWhen(true, nameof(Mesh))]
    bool IsSimulating => Mesh.IsAlive() && simulatedRenderer.IsAlive();

    bool HasMoved => !Transform.Position.IsNear(lastTransformPos)
        || Quaternion.Dot(Transform.Rotation, lastTransformRotation) <= SameRotationDot
        || !Transform.WorldScale.IsNear(lastTransformScale);

    /// <summary>One physics step of the springs.</summary>
    public void ProcessSim(float time)
    {
        if (!IsSimulating) return;
        if (IsSleeping)
        {
            if (!HasMoved) return;
            IsSleeping = false;
            RememberPose();
        }

        WaveAngle = Maths.Wrap(WaveAngle + WaveAngleSpeed * time, 360);
        if (crestsOfWavePhases != WaveAngleUnit) RefreshWavePhases();
        StepVertices(time);
    }

    /// <summary>Writes the springs' positions into the mesh, and falls asleep if all of them rest.</summary>
    public void UpdateSim(float time)
    {
        if (!IsSimulating || IsSleeping) return;

        var simToMesh = SimToMesh;
        bool isAllSleeping = true;
        for (int i = 0; i < vertices.Length; i++)
        {
            verticesResult[i] = simToMesh.TransformPoint(vertices[i].PCurrent);
            isAllSleeping &= vertices[i].IsSleeping;
        }
        IsSleeping = isAllSleeping;

        Mesh.Vertices.Set(verticesResult);
        if (IsRecalculatingNormals) Mesh.RecalculateNormals();
    }

    /// <summary>Puts every vertex back at rest, so that a jump of the transform does not show as a stretch.</summary>
    public void ResetSim()
    {
        LoadComponent();
        if (!IsSimulating) return;

        WaveAngle = 0;
        var meshToSim = MeshToSim;
        foreach (ref var vertex in vertices.AsSpan())
        {
            (vertex.PCurrent, vertex.V, vertex.IsSleeping) = (meshToSim.TransformPoint(vertex.PMesh), default, false);
        }
    }

    void StepVertices(float time)
    {
        var meshToSim = MeshToSim;
        bool hasWave = ForceByWaveAngle > 0 && WaveAngleUnit > 0;
        var turn = WavePhase(WaveAngle);

        for (int i = 0; i < vertices.Length; i++)
        {
            ref var vertex = ref vertices[i];
            var target = meshToSim.TransformPoint(vertex.PMesh);
            float distance = Vector3.Distance(target, vertex.PCurrent);
            float force = Force * ForceByDistance.Evaluate(Maths.Clamp01(distance / DistanceUnit));
            float damping = Damping;
            if (HeightUnit > 0)
            {
                float height = Maths.Clamp01((target.Y + HeightOffset) / HeightUnit);
                force *= ForceByHeight.Evaluate(height);
                damping *= DampingByHeight.Evaluate(height);
            }
            if (hasWave) force *= ForceByWaveAngle * (wavePhases[i].X * turn.Y + wavePhases[i].Y * turn.X + 1);

            var pull = distance > 0 ? (target - vertex.PCurrent) * (force * time / distance) : default;
            vertex.V = (vertex.V + pull) * damping;
            vertex.IsSleeping = distance * distance <= RestSquared && vertex.V.LengthSquared() < RestSquared;
            if (vertex.IsSleeping) (vertex.PCurrent, vertex.V) = (target, default);
            else vertex.PCurrent += vertex.V * time;
        }
    }

    void RememberPose()
    {
        lastTransformPos = Transform.Position;
        lastTransformRotation = Transform.Rotation;
        lastTransformScale = Transform.WorldScale;
    }

    void RefreshWavePhases()
    {
        crestsOfWavePhases = WaveAngleUnit;
        for (int i = 0; i < vertices.Length; i++) wavePhases[i] = WavePhase(vertices[i].PMeshAngle);
    }

    Vector2 WavePhase(float degrees)
    {
        var (sine, cosine) = MathF.SinCos(WaveAngleUnit * degrees * Maths.DegreesToRadians);
        return new(sine, cosine);
    }
}
