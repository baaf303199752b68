/*
 * Gives the result mesh a place in the scene and, if wanted, in an asset. Process calls
 * FindResultObject only while no result object is held, then SaveResultMesh, then Furnish, which
 * sets the pose, renderer and collider. Saving has to come first, because it replaces mResultMesh
 * with the saved asset that the renderer and a mesh collider then use.
 */
using Kestrune.Common;

namespace Kestrune.Meshes;

public partial class ProceduralMesh
{
    const string AssetExtension = ".asset";

    /// <summary>How many numbers there are for meshes that are saved without a name.</summary>
    const int NamelessMeshNumbers = 1_000_000;

    /// <summary>
    /// ResultObject is the result itself when there is no ResultName, and the parent to search or
    /// fill when there is one.
    /// </summary>
    void FindResultObject()
    {
        var isNamed = !string.IsNullOrEmpty(ResultName);
        // Only a named result can be temporary, which lets CleanProcess destroy it; that includes
        // a child that was already there.
        mIsResultObjectTemporary = isNamed && IsResultTemporary;
        if (!isNamed)
        {
            mResultObject = ResultObject.IfAlive() ?? Object;
            return;
        }

        var parent = ResultObject.IfAlive() ?? Transform.Parent?.Object;
        mResultObject = FindChildUnderParent(parent, ResultName);
        if (mResultObject is not null) return;

        mResultObject = new SceneObject(ResultName);
        Toolkit.SetParentAndReset(mResultObject, parent?.Transform);
    }

    void SaveResultMesh()
    {
        if (ResultMesh is null || string.IsNullOrEmpty(SaveMeshPath)) return;

        var path = SaveMeshPath;
        // A path that ends in a slash is a folder: "Meshes/" with the ResultName "Wall" becomes
        // "Meshes/Wall.asset".
        if (path[^1] is '/' or '\\') path += string.IsNullOrEmpty(ResultName) ? RandomMeshName() : ResultName;
        if (!path.EndsWith(AssetExtension, StringComparison.Ordinal)) path += AssetExtension;

        mResultMesh = Toolkit.CreateOrReplaceAsset(ResultMesh, path)
            ?? throw new ConfigurationException("Mesh was not saved! The path was:" + path);
    }

    string RandomMeshName() => FormattableString.Invariant($"Mesh{World.Random.Range(0, NamelessMeshNumbers)}");

    void Furnish(SceneObject result)
    {
        Place(result.Transform);
        if (ResultMesh is not null) Show(Toolkit.AddOneComponent<MeshRenderer>(result));

        GiveCollider(result);
    }

    void Place(Transform result)
    {
        // These two operations use the operand's offset, rotation and scale as the result's local
        // pose. The others follow the source object, and without one the pose stays.
        if (Operation is Operations.Shape or Operations.Transforming)
            result.SetLocalPose(OpSourceOffset, Quaternion.Euler(OpSourceRotation), OpSourceScale);
        else if (mSourceObject?.Transform is { } source)
            (result.Position, result.Rotation, result.LocalScale) = (source.Position, source.Rotation, source.LocalScale);
    }

    void Show(MeshRenderer renderer)
    {
        // With neither material, the renderer keeps the one it has.
        var material = DefaultMaterial.IfAlive() ?? mSourceObject?.Get<MeshRenderer>()?.Material;
        if (material.IsAlive()) renderer.Material = material;

        renderer.Mesh = ResultMesh;
        renderer.IsEnabled = IsResultRendererEndabled;
    }

    void GiveCollider(SceneObject result)
    {
        // Looked up before ShapeCollider can add a second collider, so that the old one can still
        // be told apart.
        var existing = result.Get<Collider>();
        var material = ColliderMaterial.IfAlive() ?? mSourceObject?.Get<Collider>()?.Material.IfAlive() ?? existing?.Material;
        var wanted = ShapeCollider(result, existing);
        if (material.IsAlive()) wanted?.Material = material;
        // A reused collider is the existing one and stays. One of another type is destroyed, as it
        // is for ColliderShapes.None, where wanted is null.
        if (wanted != existing) existing?.Destroy();
    }

    /// <summary>
    /// Reuses the existing collider if its type fits, and otherwise adds one beside it, which
    /// GiveCollider then tidies up.
    /// </summary>
    Collider? ShapeCollider(SceneObject result, Collider? existing)
    {
        switch (ColliderShape)
        {
            case ColliderShapes.None:
                return null;
            case ColliderShapes.Box:
                var box = existing as BoxCollider ?? result.Add<BoxCollider>();
                box.Size = Scale;
                return box;
            case ColliderShapes.Sphere:
                var sphere = existing as SphereCollider ?? result.Add<SphereCollider>();
                // Only X counts as the diameter: a Scale.X of 3 gives a radius of 1.5, whatever Y
                // and Z are.
                sphere.Radius = Scale.X / 2;
                return sphere;
            default:
                var surface = existing as MeshCollider ?? result.Add<MeshCollider>();
                (surface.Mesh, surface.IsConvex) = (ResultMesh, ColliderShape == ColliderShapes.ConvexMesh);
                return surface;
        }
    }
}
