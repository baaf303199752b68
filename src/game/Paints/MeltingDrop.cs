namespace Varnicle;

/// <summary>
/// The last of an absorbed dab. The level hides a dab the moment it counts, so this stand-in is gulped down in its place, and
/// swirls away in the mix.
/// </summary>
public sealed class MeltingDrop(DabroControl control, Vector2 from) : Component
{
    /// <summary>Seconds.</summary>
    const float GulpTime = 0.16f, MeltTime = 0.55f;

    /// <summary>How far from the control dab's middle it swirls, as a share of that dab's radius.</summary>
    const float Orbit = 0.36f;

    /// <summary>Radians that it goes round.</summary>
    const float Swirl = 2.6f;

    /// <summary>Its scale once it is gulped down: drawn out along the swirl.</summary>
    static readonly Vector3 Streak = new(1.05f, 1, 0.6f);

    readonly PropertyBlock properties = new();
    readonly Vector2 start = from - control.PosOnTable;
    MeshRenderer body = null!;
    float age;

    /// <param name="from">Where on the table the dab was last seen.</param>
    public static void Replace(DabroBase dab, Vector2 from)
    {
        var table = dab.Transform.Parent!;
        if (table.Object.GetInTree<DabroControl>() is not { } control) return;

        var drop = new SceneObject("Melting drop", table);
        drop.Add(new MeshRenderer { Mesh = dab.Renderer!.Mesh, Material = dab.CurrentMaterial })
            .SortingOrder = (int)TableOrder.Melting;
        drop.Add(new MeltingDrop(control, from));
    }

    protected override void OnCreated()
    {
        body = Object.Get<MeshRenderer>()!;
        Show();
    }

    protected override void OnLateFrame()
    {
        age += World.Time.Delta;
        if (age < MeltTime && control.IsAlive()) Show();
        else Object.Destroy();
    }

    void Show()
    {
        float gulped = EaseOut(age / GulpTime), melted = age / MeltTime;
        float distance = float.Lerp(start.Length(), Orbit * control.CurrentRadius, gulped);
        float angle = MathF.Atan2(start.X, start.Y) + Swirl * melted * gulped;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);

        var place = control.Transform.LocalPosition + turn.Rotate(new(0, 0, distance));
        Transform.SetLocalPose(place, turn, Vector3.Lerp(Vector3.One, Streak, gulped));

        properties.Set("_Melt", new Vector4(gulped * gulped, melted * melted, 0, 0));
        body.SetPropertyBlock(properties);
    }

    static float EaseOut(float ratio) => 1 - MathF.Pow(1 - Maths.Clamp01(ratio), 2);
}
