namespace Varnicle;

/// <summary>Sets the control dab apart: a ring at the edge of its reach, and a body that stretches as it rolls.</summary>
public sealed class RollingLook : Component
{
    /// <summary>The share by which the body is longer at top speed.</summary>
    const float Stretch = 0.16f;

    /// <summary>
    /// The share of the dab's motion that the jelly feels. Feeling all of it, springs this soft would leave the paint far from
    /// where it counts, and would show every frame in which no physics step falls.
    /// </summary>
    const float FeltMotion = 0.5f;

    /// <summary>Table units from the ring to the end of its mesh: room for the arrowheads.</summary>
    const float RingMargin = 0.42f;

    /// <summary>Seconds.</summary>
    const float RingFadeTime = 0.2f;

    public DabroControl? Dab;
    public MeshRenderer? Ring;

    /// <summary>Between the dab and its body.</summary>
    public Transform? Stretcher;

    /// <summary>A child of the dab, in whose space the jelly swings.</summary>
    public Transform? JellySpace;

    readonly PropertyBlock ringProperties = new();
    float ringAlpha;

    bool IsRolling => Dab!.Action == DabroBase.Actions.Control;

    Vector2 Heading => IsRolling ? Dab!.MoveSpeed / Dab.MoveSpeedMax : default;

    public static Mesh NewRingMesh()
    {
        var mesh = new Mesh { Name = "Ring" };
        mesh.Vertices.Set([new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    protected override void OnEnabled()
    {
        PlaceJellySpace();
        Dab!.ElasticMesh!.ResetSim();
        ShowRing();
    }

    // After the level has moved the dab, and before the jelly writes its mesh.
    protected override void OnFrame()
    {
        PlaceJellySpace();
        StretchBody();
        ScrollMaps();

        ringAlpha = Maths.Clamp01(ringAlpha + (IsRolling ? 1 : -1) * World.Time.Delta / RingFadeTime);
        ShowRing();
    }

    void PlaceJellySpace()
    {
        var unscaled = Vector3.One / Transform.LocalScale;
        JellySpace!.SetLocalPose(Transform.LocalPosition with { Y = 0 } * unscaled * -FeltMotion, Quaternion.Identity, unscaled);
    }

    // The body is turned back by as much as the stretcher is turned, which leaves only the stretch.
    void StretchBody()
    {
        float length = 1 + Stretch * MathF.Min(Heading.Length(), 1);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Heading.X, Heading.Y));
        Stretcher!.SetLocalPose(default, turn, new(1 / length, 1, length));
        Dab!.Renderer!.Transform.LocalRotation = turn.Inverted;
    }

    // The level scrolls the paints' own materials, and this dab wears a copy.
    void ScrollMaps()
    {
        if (Dab is not { CurrentMaterial: { } worn, Material: { } paint }) return;

        foreach (string map in WetPaint.Maps) worn.Properties.SetTextureOffset(map, paint.TilingOffset);
    }

    void ShowRing()
    {
        float width = Transform.LocalScale.X;
        float radius = Dab!.Radius * width + Dab.MixingDistanceRange.Y;
        Ring!.Transform.LocalScale = new((radius + RingMargin) / width);

        ringProperties.Set(Material.ColorName, Ink.Text with { A = ringAlpha });
        ringProperties.Set("_Radius", radius);
        ringProperties.Set("_Heading", new Vector4(Heading, 0, 0));
        Ring.SetPropertyBlock(ringProperties);
    }
}
