namespace Kestrune.Engine;

public sealed partial class SceneObject
{
    const string CloneSuffix = "(Clone)";

    /// <summary>
    /// Copies this object, its subtree and their settings (see <see cref="SettingAttribute"/>) under a parent or into the
    /// active scene. References into the subtree point into the copy, and no callback runs before all of it is in place.
    /// </summary>
    public SceneObject Clone(Transform? parent = null, bool keepWorldPose = false)
    {
        var copier = new SettingsCopier();
        var clone = CopyStructure(null, copier);
        copier.CopySettings();
        clone.Name += CloneSuffix;

        if (keepWorldPose) clone.Transform.SetLocalPose(Transform.Position, Transform.Rotation, Transform.WorldScale);
        if (!parent.IsAlive())
        {
            clone.MoveToScene(World.Scenes.Active);
            clone.RefreshActivity();
        }
        else
        {
            clone.Transform.SetParent(parent, keepWorldPose);
        }
        return clone;
    }

    // The copy grows among the templates, where nothing gets callbacks.
    SceneObject CopyStructure(Transform? parent, SettingsCopier copier)
    {
        var copy = new SceneObject(Name, parent, copier.NewTwinOf(Transform), World.Scenes.Templates)
        {
            Tag = Tag,
            Layer = Layer,
            IsStatic = IsStatic,
            IsActive = IsActive,
        };
        copier.Pair(this, copy);
        foreach (var component in components.AsSpan(1)) copy.Add(copier.NewTwinOf(component));
        foreach (var child in Transform.Children) child.Object.CopyStructure(copy.Transform, copier);
        return copy;
    }
}
