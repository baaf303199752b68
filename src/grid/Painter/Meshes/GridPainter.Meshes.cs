namespace Kestrune.Common;

public partial class GridPainter
{
    /// <summary>Copied for the surface. The source's material stands in for any default material that is unset.</summary>
    public Material? DefaultMaterial;

    /// <summary>Tints the surface and both wipe meshes.</summary>
    public Color MaterialColour = Color.White;

    /// <summary>The part of the picture that the kept grid shows. The set-up turns an empty one into the source's.</summary>
    public Rect UVRect;

    /// <summary>From the source renderer to the clipping plane, for a set-up that is given no normal.</summary>
    public Vector3 LimitOffset;

    /// <summary>Cuts can be wiped. Like <see cref="HasOutline"/>, it must be set before the component loads.</summary>
    public bool HasFading;

    public Material? FadingDefaultMaterial;
    public bool HasOutline;
    public Material? OutlineDefaultMaterial;

    /// <summary>Lifts the outline off the surface, in the container's space.</summary>
    public Vector3 OutlineMeshOffset;

    public Color OutlineColour = Color.White;

    /// <summary>The rectangle around the texture coordinates that the kept vertices have in the source.</summary>
    public Rect UVRectOriginal { get; private set; }

    public GridPainterMesh? CurrentMesh { get; private set; }

    public GridPainterMaterial? CurrentMaterial { get; private set; }

    /// <summary>Shows the picture from before a cut, ahead of the wipe.</summary>
    public GridPainterMesh? FadingOutMesh { get; private set; }

    public GridPainterMaterial? FadingOutMaterial { get; private set; }

    /// <summary>Shows the picture after a cut, behind the wipe.</summary>
    public GridPainterMesh? FadingInMesh { get; private set; }

    public GridPainterMaterial? FadingInMaterial { get; private set; }

    public GridPainterMesh? OutlineMesh { get; private set; }

    public GridPainterMaterial? OutlineMaterial { get; private set; }

    /// <summary>Builds the surface and the outline mesh again from the units.</summary>
    public void CreateMesh()
    {
        CreateMesh(CurrentMesh, isRecalculatingBounds: true);
        CreateMeshForOutine(isRecalculatingBounds: true);
    }

    /// <summary>Builds every kept quad but those that a running wipe draws.</summary>
    public void CreateMesh(GridPainterMesh? mesh, bool isRecalculatingBounds)
    {
        if (mesh is null || units is null) return;

        FillLists(mesh, isLeftOut: static unit => unit.HasFadingFace);
        mesh.CreateMesh(isRecalculatingBounds);
    }

    public void CreateMeshForOutine(bool isRecalculatingBounds)
    {
        if (OutlineMesh is null || units is null) return;

        FillLists(OutlineMesh);
        OutlineMesh.CreateMesh(isRecalculatingBounds);
    }

    void LoadMesh()
    {
        DeleteMesh();
        CurrentMesh = new();
        if (HasFading) (FadingInMesh, FadingOutMesh) = (new(), new());
        if (HasOutline) OutlineMesh = new();
    }

    void DeleteMesh() => ClearMesh();

    // The fading-out and the outline material stay, and serve the next set-up as they are.
    void ClearMesh()
    {
        CurrentMesh?.Clear();
        CurrentMaterial?.Clear();
        FadingInMesh?.Clear();
        FadingOutMesh?.Clear();
        FadingInMaterial?.Clear();
        ForgetWipe();
        OutlineMesh?.Clear();
        CurrentMesh = FadingInMesh = FadingOutMesh = OutlineMesh = null;
        CurrentMaterial = FadingInMaterial = null;
    }

    void SetupMesh(MeshRenderer? newRenderer, Int2 mapSize, Vector3 limitNormal, Vector3 limitPoint)
    {
        if (CurrentMesh is null || !newRenderer.IsAlive() || !IsGrid(mapSize)) return;

        CheckSource(newRenderer, mapSize);
        CheckMaterials(newRenderer);
        CurrentMesh.LoadMesh(newRenderer, ContainerT, isKeepingWorldPlace: true, isLoadingMeshData: true);
        if (limitNormal.IsNear(default)) LimitPoint = newRenderer.Transform.Position + LimitOffset;
        else (LimitNormal, LimitPoint) = (limitNormal, limitPoint);

        CurrentMesh.SetMaterial(CurrentMaterial ??= NewMaterial(DefaultMaterial, newRenderer, MaterialColour));
        CurrentMesh.Show(true);

        UVRectOriginal = BuildUnits(CurrentMesh, mapSize);
        if (UVRect is not { Width: > 0, Height: > 0 }) UVRect = UVRectOriginal;
        MapUVs(UVRect);
        CreateMesh(CurrentMesh, isRecalculatingBounds: true);

        SetupWipeMeshes(newRenderer);
        SetupOutlineMesh(newRenderer);
    }

    void SetupWipeMeshes(MeshRenderer source)
    {
        ForgetWipe();
        if (!HasFading || FadingInMesh is null || FadingOutMesh is null) return;

        LoadHiddenTwin(FadingInMesh, FadingInMaterial ??= NewMaterial(FadingDefaultMaterial, source, MaterialColour));
        LoadHiddenTwin(FadingOutMesh, FadingOutMaterial ??= NewMaterial(FadingDefaultMaterial, source, MaterialColour));
    }

    void SetupOutlineMesh(MeshRenderer source)
    {
        if (!HasOutline || OutlineMesh is null) return;

        LoadHiddenTwin(OutlineMesh, OutlineMaterial ??= NewMaterial(OutlineDefaultMaterial, source, OutlineColour));
        OutlineMesh.Renderer!.Transform.LocalPosition += OutlineMeshOffset;

        // Only now, because loading a holder empties it.
        CreateMeshForOutine(isRecalculatingBounds: true);
    }

    /// <summary>Gives the holder an empty, inactive clone of the surface.</summary>
    void LoadHiddenTwin(GridPainterMesh twin, GridPainterMaterial material)
    {
        twin.LoadMesh(CurrentMesh!.Renderer!, ContainerT, isKeepingWorldPlace: true, isLoadingMeshData: false);
        twin.SetMaterial(material);
    }

    void CheckMaterials(MeshRenderer source)
    {
        if (CurrentMaterial is null) MaterialToCopy(DefaultMaterial, source);
        if (HasFading && FadingInMaterial is null) MaterialToCopy(FadingDefaultMaterial, source);
        if (HasOutline && OutlineMaterial is null) MaterialToCopy(OutlineDefaultMaterial, source);
    }

    GridPainterMaterial NewMaterial(Material? defaultMaterial, MeshRenderer source, Color colour)
    {
        var holder = new GridPainterMaterial();
        holder.SetMaterial(MaterialToCopy(defaultMaterial, source), isCopy: true);
        holder.SetColour(colour);
        holder.SetLimit(LimitPoint, LimitNormal);
        return holder;
    }

    Material MaterialToCopy(Material? defaultMaterial, MeshRenderer source) =>
        defaultMaterial.IfAlive() ?? source.Material.IfAlive()
        ?? throw new ConfigurationException($"The painter {Name} lacks a default material, and {source.Name} has none to copy.");
}
