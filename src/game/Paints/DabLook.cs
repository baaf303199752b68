namespace Varnicle;

/// <summary>Turns each drop its own way, so that one mesh gives many shapes, and tints its shadow with its paint.</summary>
public sealed class DabLook : Component
{
    const string Opacity = "_Opacity";

    /// <summary>Degrees for each unit across and along the table: far from any whole share of a turn.</summary>
    static readonly Vector2 TurnByPlace = new(163, 251);

    public DabroBase? Dab;
    public MeshRenderer? Shadow;

    readonly PropertyBlock tint = new();

    protected override void OnEnabled()
    {
        TintShadow();
        if (Dab is not DabroPaint { Action: DabroBase.Actions.PaintStay }) return;

        Dab.Renderer!.Transform.LocalEulerAngles = new(0, Vector2.Dot(Dab.Pos0OnTable, TurnByPlace), 0);
        Dab.ElasticMesh!.ResetSim();
    }

    protected override void OnLateFrame()
    {
        TintShadow();

        // Every tilt would wake the springs of all the lying drops, only to find that none has moved on the table.
        Dab!.ElasticMesh!.IsEnabled = Dab.Action != DabroBase.Actions.PaintStay;
    }

    void TintShadow()
    {
        if (Dab?.CurrentMaterial is not { } paint || tint.GetColor(Material.ColorName) == paint.Color) return;

        tint.Set(Material.ColorName, paint.Color);
        tint.Set(Opacity, paint.Properties.GetFloat(Opacity));
        Shadow!.SetPropertyBlock(tint);
    }
}
