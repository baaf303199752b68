using Kestrune.Common;

namespace Kestrune.Meshes;

/// <summary>
/// Breaks its object's mesh into pieces, each an object of its own: by cascades of random cuts, or by one slice.
/// </summary>
/// <remarks>A cut is closed by a single fan, so the pieces are whole solids only where the cross-section is convex.</remarks>
public partial class MeshDestroyer : LoadableComponent
{
    /// <summary>Slices name their pieces as if they were this cascade.</summary>
    const int SliceCascade = 1;

    /// <summary>The index of the first cascade, which chooses its axis and is part of the pieces' names.</summary>
    public int DestroyCascadeOffset;

    /// <summary>How often every piece is cut again.</summary>
    public int DestroyCascades = 1;

    /// <summary>Above 0, the size of the pieces; a fracture then overwrites the two settings above.</summary>
    public float DestroyCascadesBySize;

    public float DestroyExplodingForce;

    /// <summary>Above 0, cuts cross the cascade's axis near a piece's middle; at 1, exactly there.</summary>
    public float DestroyHalfRatio;

    /// <summary>Added to the direction in which a piece flies.</summary>
    public Vector3 DestroyForceOffset;

    /// <summary>How far that direction may stray along each axis.</summary>
    public Vector3 DestroyForceRandomOffset;

    /// <summary>Scales a piece's velocity along each axis.</summary>
    public Vector3 DestroyForceScale;

    /// <summary>For the cut faces.</summary>
    public Material? InnerMaterial;

    /// <summary>Whether a fracture destroys the object rather than deactivating it. A slice always does.</summary>
    public bool IsDestroySource;

    public float chanceToPartGettingCollider = 1;

    public bool IsPartGettingRigidbody;

    public bool IsPartGettingMeshDestroyer;

    /// <summary>A left click anywhere fractures, and a stroke with the right button slices.</summary>
    public bool xAutoDestroyingAndSlicing = true;

    Bounds meshBounds;
    Vector3 xPressedOnAt;

    static Camera MainCamera => Camera.Main ?? throw new ConfigurationException("There is no main camera on scene!");

    /// <param name="partsT">The parent of the pieces.</param>
    /// <param name="partObjects">The pieces are added to it.</param>
    public void DestroyMesh(Transform? partsT = null, List<SceneObject>? partObjects = null)
    {
        if (WholePart() is not { } whole) return;

        List<PartMesh> parts = [whole];
        foreach (var cascade in PlanCascades())
            parts = [.. parts.SelectMany(part => Cut(part, cascade, RandomPlane(part.Bounds, cascade % AxisCount)))];

        MakePartObjects(parts, partsT);
        partObjects?.AddRange(parts.Select(part => part.SceneObject!));
        if (IsDestroySource) Object.Destroy();
        else Object.IsActive = false;
    }

    /// <summary>Slices along a stroke between two world points, as a camera sees it; by default the main one.</summary>
    public void SliceMesh(Vector3 p0, Vector3 p1, Camera? camera, Transform? partsT = null, List<SceneObject>? partObjects = null)
    {
        var eye = Transform.PointFromWorld((camera.IfAlive() ?? MainCamera).Transform.Position);
        SliceMesh(Plane.Through(Transform.PointFromWorld(p0), Transform.PointFromWorld(p1), eye), partsT, partObjects);
    }

    /// <summary>Slices by a plane in the object's own space. One without a normal, as from a mere click, cuts nothing.</summary>
    public void SliceMesh(Plane plane, Transform? partsT = null, List<SceneObject>? partObjects = null)
    {
        if (plane.Normal == Vector3.Zero || WholePart() is not { } whole) return;

        var parts = Cut(whole, SliceCascade, plane);
        MakePartObjects(parts, partsT);
        partObjects?.AddRange(parts.Select(part => part.SceneObject!));
        Object.Destroy();
    }

    internal MeshDestroyer NewDestroyerForPart() => new()
    {
        DestroyCascadeOffset = DestroyCascadeOffset,
        DestroyCascades = DestroyCascades,
        DestroyExplodingForce = DestroyExplodingForce,
        DestroyHalfRatio = DestroyHalfRatio,
        DestroyForceOffset = DestroyForceOffset,
        DestroyForceScale = DestroyForceScale,
        InnerMaterial = InnerMaterial,
    };

    // Nothing here needs the load step.
    protected override void OnStarted() { }

    protected override void OnFrame()
    {
        if (!xAutoDestroyingAndSlicing) return;

        if (World.Input.WentDown(MouseButton.Left)) DestroyMesh();

        if (World.Input.WentDown(MouseButton.Right)) xPressedOnAt = LogPointer("P:");
        else if (World.Input.WentUp(MouseButton.Right)) SliceMesh(xPressedOnAt, LogPointer("R:"), camera: null);
    }

    /// <summary>Logs and returns the world point under the pointer, one unit before the main camera.</summary>
    Vector3 LogPointer(string prefix)
    {
        var pointer = World.Input.PointerPosition;
        var point = MainCamera.ScreenToWorld(pointer.WithZ(1));
        Log.Info(FormattableString.Invariant($"{prefix}{pointer}>{point}"));
        return point;
    }

    /// <summary>The uncut mesh, whose box is noted on the way; none when the object has no mesh.</summary>
    PartMesh? WholePart()
    {
        if (Object.Get<MeshRenderer>()?.Mesh.IfAlive() is not { } mesh) return null;

        meshBounds = mesh.Bounds;
        return new PartMesh(Name, mesh);
    }

    void MakePartObjects(List<PartMesh> parts, Transform? parentT)
    {
        foreach (var part in parts)
        {
            part.MakeSceneObject(this, parentT);
            if (part.SceneObject!.Get<RigidBody>() is { } body) body.Velocity = VelocityOf(part);
        }
    }

    Vector3 VelocityOf(PartMesh part)
    {
        var inverseSize = Vector3.ConditionalSelect(Vector3.IsZero(meshBounds.Size), Vector3.Zero, Vector3.One / meshBounds.Size);
        var direction = (part.Bounds.Center + part.Offset) * inverseSize;
        if (!DestroyForceRandomOffset.IsNear(Vector3.Zero))
            direction += RandomPoint(-DestroyForceRandomOffset, DestroyForceRandomOffset);

        // From the world, although the direction is local: the force settings of scenes are tuned to this.
        return DestroyForceScale * ((Transform.VectorFromWorld(direction) + DestroyForceOffset) * DestroyExplodingForce);
    }
}
