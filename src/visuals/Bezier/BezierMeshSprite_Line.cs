namespace Kestrune.Visuals;

/// <summary>One cubic segment of a <see cref="BezierMeshSprite"/>'s path, with its samples and its geometry.</summary>
public class BezierMeshSprite_Line
{
    public BezierMeshSprite? Sprite;

    /// <summary>Its place in the path, as of the last query or rebuild.</summary>
    public int LineIndex = -1;

    /// <summary>The start and end nodes, which are usually shared with the neighbours.</summary>
    public BezierPoint P0 = null!, P1 = null!;

    /// <summary>Its range of the path parameter.</summary>
    public float T0 = -1, T1 = -1;

    /// <summary>The number of mesh steps.</summary>
    public int Resolution = -1;

    public SceneObject? MeshObject;
    public readonly List<Vector3> Vertices = [];
    public readonly List<Vector2> UVs = [], UVs2 = [];
    public readonly List<int> Faces = [], Faces2 = [];
    public readonly List<Color> Colors = [];

    /// <summary>It opens or ends the path, so a tube has a cap there.</summary>
    public bool HasFirstCoverInFaces, HasLastCoverInFaces;

    public bool IsCacheDirty;

    /// <summary>The number of cached samples. The arrays may be longer.</summary>
    public int CacheResolution;

    public Vector3[] CachePoints = [], CacheTangents = [];

    /// <summary>Its geometry must be rebuilt.</summary>
    public bool IsDirty;

    public MeshRenderer? MeshRenderer => MeshObject.IfAlive()?.Get<MeshRenderer>();

    public Mesh? Mesh => MeshRenderer?.Mesh.IfAlive();

    /// <summary>The length of the control polygon, which the curve never exceeds.</summary>
    internal float LengthEstimate => P0.HNext.Length() + Vector3.Distance(P0.P + P0.HNext, P1.P + P1.HPrev) + P1.HPrev.Length();

    public void OnLineIsCreatedInSprite(BezierMeshSprite sprite, BezierPoint p0, BezierPoint p1)
    {
        (Sprite, P0, P1) = (sprite, p0, p1);
        SetDirty();
    }

    public void SetDirty()
    {
        IsDirty = true;
        SetCacheDirty();
        Sprite?.SetMeshDirty(areAllLines: false);
    }

    public void SetCacheDirty() => IsCacheDirty = true;

    /// <summary>The path parameter after so many of the equal steps over this segment: exactly T1 after the last.</summary>
    internal float TimeOfStep(int step, int steps) => float.Lerp(T0, T1, (float)step / steps);

    internal void ClearGeometry()
    {
        Vertices.Clear();
        UVs.Clear();
        UVs2.Clear();
        Colors.Clear();
        Faces.Clear();
        Faces2.Clear();
    }

    internal void AppendGeometry(BezierMeshSprite_Line other)
    {
        foreach (int index in other.Faces) Faces.Add(Vertices.Count + index);
        Vertices.AddRange(other.Vertices);
        UVs.AddRange(other.UVs);
        UVs2.AddRange(other.UVs2);
        Colors.AddRange(other.Colors);
    }

    /// <summary>Appends a copy of every vertex with the second mapping, and joins the copies in <see cref="Faces2"/>.</summary>
    internal void DoubleGeometry()
    {
        foreach (int index in Faces) Faces2.Add(Vertices.Count + index);
        Vertices.AddRange(Vertices);
        UVs.AddRange(UVs2);
        Colors.AddRange(Colors);
    }
}
