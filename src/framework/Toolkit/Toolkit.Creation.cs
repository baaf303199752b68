using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Common;

public static partial class Toolkit
{
    const string TemplateExtension = ".template";

    /// <summary>A new empty object at its parent's origin, or a new root.</summary>
    public static SceneObject CreateObject(string? name, Transform? parentT = null) =>
        new(string.IsNullOrEmpty(name) ? SceneObject.DefaultName : name, parentT.IfAlive());

    public static T CreateObject<T>(string? name, Transform? parentT = null) where T : Component, new() =>
        AddOneComponent<T>(CreateObject(name, parentT));

    /// <summary>Resets the transform of the last object, which keeps its name and parent, or creates one in its place.</summary>
    public static SceneObject CreateObjectAndReset(SceneObject? lastObject, string? name, Transform? parentT = null)
    {
        ResetTransform(lastObject);
        return lastObject.IfAlive() ?? CreateObject(name, parentT);
    }

    public static T CreateObjectAndReset<T>(T? lastC, string? name, Transform? parentT = null) where T : Component, new() =>
        AddOneComponent<T>(CreateObjectAndReset(ObjectOf(lastC), name, parentT));

    /// <summary>The object's T, added when it has none.</summary>
    [return: NotNullIfNotNull(nameof(target))]
    public static T? AddOneComponent<T>(SceneObject? target, bool isRecursiveOnChildren = false) where T : Component, new()
    {
        if (!target.IsAlive()) return null;

        var own = target.Get<T>() ?? target.Add<T>();
        if (!isRecursiveOnChildren) return own;

        foreach (var child in target.Transform.Children.ToArray()) AddOneComponent<T>(child, isRecursiveOnChildren: true);
        return own;
    }

    [return: NotNullIfNotNull(nameof(other))]
    public static T? AddOneComponent<T>(Component? other, bool isRecursiveOnChildren = false) where T : Component, new() =>
        AddOneComponent<T>(ObjectOf(other), isRecursiveOnChildren);

    public static bool IsTemplate(SceneObject? target) => target.IsAlive() && target.IsTemplate;

    public static bool IsTemplate<T>(T? comp) where T : Component => IsTemplate(ObjectOf(comp));

    public static string? GetTemplateFullPath(string? folder, string? name) =>
        string.IsNullOrEmpty(name) ? null : (string.IsNullOrEmpty(folder) ? "" : folder + "/") + name + TemplateExtension;

    /// <summary>A built application has no asset store: nothing is stored and the result is null.</summary>
    public static T? CreateOrReplaceAsset<T>(T? asset, string? path) where T : EngineObject => null;
}
