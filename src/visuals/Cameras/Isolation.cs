namespace Kestrune.Visuals;

/// <summary>Shows one object alone in its scene, from its making until <see cref="End"/>.</summary>
sealed class Isolation
{
    readonly SceneObject exclusiveObject;
    readonly Transform? parentTOfExclusive;
    readonly SceneObject[] rootObjects;

    /// <param name="spared">Stays active too, with the whole tree that it is in.</param>
    public Isolation(SceneObject exclusiveObject, SceneObject spared)
    {
        this.exclusiveObject = exclusiveObject;
        parentTOfExclusive = exclusiveObject.Transform.Parent;
        exclusiveObject.Transform.SetParent(null, keepWorldPose: true);

        var sparedRoot = Toolkit.GetRootParent(spared);
        rootObjects = Array.FindAll(
            Toolkit.GetRootObjects(), root => root != exclusiveObject && root != sparedRoot && root.IsActive);
        foreach (var root in rootObjects) root.IsActive = false;
        exclusiveObject.IsActive = true;
    }

    public void End()
    {
        foreach (var root in rootObjects) root.IfAlive()?.IsActive = true;
        if (!parentTOfExclusive.IsAlive() || !exclusiveObject.IsAlive()) return;

        exclusiveObject.Transform.SetParent(parentTOfExclusive, keepWorldPose: true);
    }
}
