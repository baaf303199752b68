using Kestrune.Visuals;

namespace Varnicle;

/// <summary>Builds the looks of the two dab templates. How they play is set afterwards, by <see cref="Tuning"/>.</summary>
public static class DabBuilder
{
    /// <summary>A spring's acceleration for each unit that it is stretched. The rim swings about four times a second.</summary>
    const float Stiffness = 560;

    public static DabroPaint BuildPaint(Transform sources)
    {
        var dab = new SceneObject("Paint dab", sources).Add<DabroPaint>();
        var look = AddLook(dab, Tuning.PaintRadius, DropMesh.Build(Tuning.PaintRadius, rings: 10, segments: 40));

        // There are dozens of these, and they move only for the instant in which they are drawn in: a coarse shadow will do.
        look.Shadow!.Mesh = DropMesh.Build(Tuning.PaintRadius, rings: 1, segments: 20);
        return dab;
    }

    public static DabroControl BuildControl(Transform sources)
    {
        var dab = new SceneObject("Control dab", sources).Add<DabroControl>();
        var rolling = dab.Object.Add(new RollingLook { Dab = dab, Ring = BuildRing(dab.Transform) });
        var look = AddLook(dab, Tuning.ControlRadius, DropMesh.Build(Tuning.ControlRadius, rings: 13, segments: 44));
        look.Shadow!.Mesh = dab.Renderer!.Mesh;
        dab.Renderer.SortingOrder = (int)TableOrder.ControlDab;

        var jelly = dab.ElasticMesh!;
        jelly.ShadowRenderer = look.Shadow;
        jelly.IsRecalculatingNormals = true;
        jelly.LocalT = rolling.JellySpace = new SceneObject("Jelly space", dab.Transform).Transform;
        jelly.IsLocalInParent = false;

        rolling.Stretcher = new SceneObject("Stretcher", dab.Transform).Transform;
        dab.Renderer.Transform.SetParent(rolling.Stretcher);
        return dab;
    }

    static DabLook AddLook(DabroBase dab, float radius, Mesh mesh)
    {
        var body = new SceneObject("Body", dab.Transform);
        dab.Renderer = body.Add(new MeshRenderer { Mesh = mesh, SortingOrder = (int)TableOrder.PaintDab });
        dab.ElasticMesh = body.Add(NewJelly(dab, mesh.Bounds.Size.Y));

        var shadow = new Material(new("Varnicle/PaintShadow"));
        shadow.Properties.Set("_Radius", radius);
        return dab.Object.Add(new DabLook
        {
            Dab = dab,
            Shadow = body.Add(new MeshRenderer { Material = shadow, SortingOrder = (int)TableOrder.Shadow }),
        });
    }

    static ElasticMesh NewJelly(DabroBase dab, float height) => new()
    {
        Renderer = dab.Renderer,

        // In the table's space, so that a tilt cannot leave the paint behind, above the board or under it.
        LocalT = dab.Transform,
        IsLocalInParent = true,

        Force = Stiffness,
        ForceByDistance = Curve.Linear((0, 0), (1, 1)),
        Damping = 1,

        // The rim clings to the board, and the top swings on after it.
        HeightUnit = height,
        ForceByHeight = Curve.Linear((0, 1), (1, 0.6f)),
        DampingByHeight = Curve.Linear((0, 0.84f), (1, 0.885f)),

        // Neighbours at the top lie at every angle, and a wave would crease it.
        ForceByWaveAngle = 0,
    };

    static MeshRenderer BuildRing(Transform dab) => new SceneObject("Ring", dab).Add(new MeshRenderer
    {
        Mesh = RollingLook.NewRingMesh(),
        Material = new(new("Varnicle/ControlRing")),
        SortingOrder = (int)TableOrder.Ring,
    });
}
