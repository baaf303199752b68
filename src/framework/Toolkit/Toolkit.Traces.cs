namespace Kestrune.Common;

public static partial class Toolkit
{
    const string TemplateTraceMarker = " [template]";

    /// <summary>Writes a line to the log for everything that the toolkit clones or destroys.</summary>
    public static bool xLogCreationsAndDestroys;

    /// <param name="isSourceTemplate">Describes the source without its ancestors, and marks it.</param>
    public static void xLogCreate(SceneObject? copy, SceneObject? source, bool isSourceTemplate = false)
    {
        if (!xLogCreationsAndDestroys) return;

        string sourceText = isSourceTemplate ? DescribeAlone(source) + TemplateTraceMarker : DescribeWithAncestors(source);
        Log.Info($"Created:{DescribeWithAncestors(copy)} source:{sourceText}");
    }

    public static void xLogDestroy(EngineObject? obj)
    {
        if (!xLogCreationsAndDestroys) return;

        Log.Info($"Destroys:{(obj is SceneObject node ? DescribeWithAncestors(node) : DescribeAlone(obj))}");
    }

    public static void xLogDestroy(SceneObject? target) => xLogDestroy(target as EngineObject);

    /// <summary>Only an authoring tool can pause.</summary>
    public static void xPauseEditor(bool isPaused = true) { }

    static string DescribeAlone(EngineObject? obj) => obj.IsAlive() ? $"{obj.Name} ({obj.Id})" : MissingObjectText;

    static string DescribeWithAncestors(SceneObject? target) =>
        target.IsAlive() ? $"{JoinNamesBelow(null, target.Transform)} ({target.Id})" : MissingObjectText;
}
