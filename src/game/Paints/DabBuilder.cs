namespace Varnicle;

/// <summary>Builds the looks of the two dab templates. How they play is set afterwards, by <see cref="Tuning"/>.</summary>
public static class DabBuilder
{
    public static DabroPaint BuildPaint(Transform sources) => Build<DabroPaint>("Paint dab", sources, Tuning.PaintRadius);

    public static DabroControl BuildControl(Transform sources) => Build<DabroControl>("Control dab", sources, Tuning.ControlRadius);

    static T Build<T>(string name, Transform sources, float radius) where T : DabroBase, new()
    {
        var dab = new SceneObject(name, sources).Add<T>();
        dab.Renderer = dab.Object.Add(new MeshRenderer { Mesh = Shapes.Sphere(radius, segments: 16) });
        return dab;
    }
}
