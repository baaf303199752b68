namespace Varnicle;

/// <summary>Turns a drop its own way, so that one mesh gives many shapes, tints its shadow, and melts it when absorbed.</summary>
public sealed class DabLook : Component
{
    const string Opacity = "_Opacity";

    /// <summary>Degrees for each unit across and along the table: far from any whole share of a turn.</summary>
    static readonly Vector2 TurnByPlace = new(163, 251);

    public DabroBase? Dab;
    public MeshRenderer? Shadow;

    readonly PropertyBlock tint = new();
    Vector2 lastSeenAt;

    protected override void OnEnabled()
    {
        lastSeenAt = Dab!.PosOnTable;
        TintShadow();
        if (Dab is not DabroPaint { Action: DabroBase.Actions.PaintStay }) return;

        Dab.Renderer!.Transform.LocalEulerAngles = new(0, Vector2.Dot(Dab.Pos0OnTable, TurnByPlace), 0);
        Dab.ElasticMesh!.ResetSim();
    }

    protected override void OnDisabled()
    {
        if (Dab!.Action == DabroBase.Actions.PaintFinished) MeltingDrop.Replace(Dab, lastSeenAt);
    }

    protected override void OnLateFrame()
    {
        lastSeenAt = Dab!.PosOnTable;
        TintShadow();

        // Every tilt would wake the springs of all the lying drops, only to find that none has moved on the table.
        if (Dab is DabroPaint) Dab.ElasticMesh!.IsEnabled = Dab.Action != DabroBase.Actions.PaintStay;
    }

    void TintShadow()
    {
        if (Dab?.CurrentMaterial is not { } paint || tint.GetColor(Material.ColorName) == paint.Color) return;

        tint.Set(Material.ColorName, paint.Color);
        tint.Set(Opacity, paint.Properties.GetFloat(Opacity));
        Shadow!.SetPropertyBlock(tint);
    }
}
