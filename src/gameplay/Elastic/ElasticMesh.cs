namespace Kestrune.Visuals;

/// <summary>
/// Makes a mesh wobble like jelly: each vertex lags behind where the transform would put it. It sleeps once everything has
/// settled, and wakes when the transform moves.
/// </summary>
public partial class ElasticMesh : LoadableComponent
{
    const float SmallestDistanceUnit = 0.01f;
    const int SmallestDensity = 10;

    public MeshRenderer? Renderer;

    /// <summary>A second renderer that shows the same simulated mesh.</summary>
    public MeshRenderer? ShadowRenderer;

    /// <summary>The spring's acceleration: the same at any distance unless <see cref="ForceByDistance"/> says so.</summary>
    public float Force;

    /// <summary>The share of its velocity that a vertex keeps at each physics step.</summary>
    public float Damping;

    public float Intensity;

    /// <summary>Force factor by the distance from the rest point, over 0..1 of <see cref="DistanceUnit"/>.</summary>
    public Curve ForceByDistance = Curve.Empty;

    public float DistanceUnit = 1;
    public int ForceByDistanceDensity = 100;

    /// <summary>Factors by the rest point's height in simulation space, over 0..1 of <see cref="HeightUnit"/>.</summary>
    public Curve ForceByHeight = Curve.Empty, DampingByHeight = Curve.Empty;

    /// <summary>0 or less switches the height factors off.</summary>
    public float HeightUnit = 1;

    public float HeightOffset;

    /// <summary>The strength of a wave that runs around the mesh; 0 or less switches it off.</summary>
    public float ForceByWaveAngle = 0.5f;

    /// <summary>In degrees per second.</summary>
    public float WaveAngleSpeed = 400;

    /// <summary>The number of crests around the mesh; 0 or less switches the wave off.</summary>
    public float WaveAngleUnit = 1;

    public bool IsRecalculatingNormals;

    /// <summary>The simulation runs in this transform's space; in world space without one.</summary>
    public Transform? LocalT;

    /// <summary>Use the parent of <see cref="LocalT"/> instead, or without one this object's parent.</summary>
    public bool IsLocalInParent;

    Transform? mLocalT;
    MeshRenderer? simulatedRenderer;
    ElasticVertex[] vertices = [];
    Vector3[] verticesResult = [];
    float[] forceByDistance2 = [], distanceByDistance2 = [];
    float distanceUnit2;

    /// <summary>In degrees, 0..360.</summary>
    public float WaveAngle { get; set; }

    /// <summary>This component's own copy of the renderer's mesh. It is destroyed with the component.</summary>
    public Mesh? Mesh { get; private set; }

    public bool IsSleeping { get; private set; }

    // The two directions are separate products, not inverses of each other: a dab may shrink to a scale of zero.
    Matrix4x4 MeshToSim => !simulatedRenderer.IsAlive()
        ? Matrix4x4.Identity
        : simulatedRenderer.Transform.LocalToWorld * (mLocalT.IfAlive()?.WorldToLocal ?? Matrix4x4.Identity);

    Matrix4x4 SimToMesh => !simulatedRenderer.IsAlive()
        ? Matrix4x4.Identity
        : (mLocalT.IfAlive()?.LocalToWorld ?? Matrix4x4.Identity) * simulatedRenderer.Transform.WorldToLocal;

    public Vector3 ConvertMeshToSim(Vector3 point) => MeshToSim.TransformPoint(point);

    public Vector3 ConvertSimToMesh(Vector3 point) => SimToMesh.TransformPoint(point);

    public void LoadSim()
    {
        if (!Renderer.IsAlive()) return;

        mLocalT = IsLocalInParent ? (LocalT.IfAlive() ?? Transform).Parent : LocalT;
        WaveAngle = 0;
        simulatedRenderer = Renderer;
        if (Renderer.Mesh.IfAlive() is not { } shared) return;

        Mesh?.Destroy();
        Renderer.Mesh = Mesh = CopyOf(shared);
        ShadowRenderer.IfAlive()?.Mesh = Mesh;
        LoadVertices(Mesh);
        IsSleeping = true;
        RememberPose();
        SampleForceByDistance();
    }

    /// <summary>A change of scale already pulls at the springs through their rest points, so there is nothing to add.</summary>
    public void PushForceOnScale(float scale) { }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadSim();
    }

    protected override void OnComponentIsDestroying()
    {
        base.OnComponentIsDestroying();
        Mesh?.Destroy();
    }

    protected override void OnPhysicsStep() => ProcessSim(World.Time.Delta);

    protected override void OnFrame() => UpdateSim(World.Time.Delta);

    // One channel of texture coordinates is kept for each sub-mesh, and the sub-meshes become one.
    static Mesh CopyOf(Mesh shared)
    {
        var copy = shared.Copy();
        copy.Name += " (elastic)";
        for (int channel = shared.SubMeshCount; channel < Mesh.UVChannelCount; channel++) copy.UVChannel(channel).Clear();
        copy.SetTriangles(shared.GetTriangles());
        return copy;
    }

    void LoadVertices(Mesh mesh)
    {
        var meshToSim = MeshToSim;
        verticesResult = mesh.Vertices.ToArray();
        vertices = Array.ConvertAll(verticesResult, rest =>
        {
            var position = meshToSim.TransformPoint(rest);
            float angle = Toolkit.GetAngle((position - meshToSim.Translation).XZ);
            return new ElasticVertex { PMesh = rest, PMeshAngle = angle, PCurrent = position, IsSleeping = true };
        });
        wavePhases = new Vector2[vertices.Length];
        RefreshWavePhases();
    }

    void SampleForceByDistance()
    {
        int density = ForceByDistanceDensity = Math.Max(ForceByDistanceDensity, SmallestDensity);
        distanceByDistance2 = [.. Enumerable.Range(0, density).Select(i => MathF.Sqrt((float)i / density))];
        forceByDistance2 = Array.ConvertAll(distanceByDistance2, ForceByDistance.Evaluate);
        DistanceUnit = MathF.Max(DistanceUnit, SmallestDistanceUnit);
        distanceUnit2 = DistanceUnit * DistanceUnit;
    }
}
