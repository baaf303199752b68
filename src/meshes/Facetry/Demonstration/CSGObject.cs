namespace Facetry;

/// <summary>Holds the solid that a scene object stands for in a <see cref="CSGOperator"/>.</summary>
public class CSGObject : Component
{
    public int MaterialIndex;

    Solid? solidObject;

    public void AssignSolid(Solid? _solid) => solidObject = _solid;

    public Solid? GetSolid() => solidObject;

    /// <summary>Carries the held solid from the object's own space into the world; each call transforms it again.</summary>
    public void GenerateSolid()
    {
        if (Object.Get<MeshRenderer>() is null) Log.Error("No mesh filter to get vertices from.");
        else solidObject?.ApplyMatrix(Transform.LocalToWorld);
    }
}
