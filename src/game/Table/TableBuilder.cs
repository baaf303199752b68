namespace Varnicle;

/// <summary>Builds the template of the tilting table. Its surface is at y = 0.</summary>
public static class TableBuilder
{
    const float Thickness = 0.5f;

    /// <summary>Degrees at full stick.</summary>
    const float Tilt = 5;

    public static DabroTable Build(Transform sources)
    {
        var table = new SceneObject("Table", sources).Add<DabroTable>();
        table.DabroT = new SceneObject("Dabs", table.Transform).Transform;
        table.AngleXRangeByControlMove = new(Tilt, -Tilt);
        table.AngleYRangeByControlMove = new(-Tilt, Tilt);

        table.CubeMesh = new SceneObject("Board", table.Transform).Add(new MeshRenderer
        {
            Mesh = Shapes.Box(new(Tuning.TableArea.Width, Thickness, Tuning.TableArea.Height)),
            Material = new(Shader.Lit) { Color = Color.Hex(0xF1ECE4) },
        });
        table.CubeMesh.Transform.LocalPosition = new(0, -Thickness / 2, 0);
        return table;
    }
}
