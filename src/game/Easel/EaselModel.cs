using static Varnicle.Pastels;

namespace Varnicle;

/// <summary>The shape of the easel and its canvas. The origin is the middle of the picture, which faces -z.</summary>
static class EaselModel
{
    public const float CanvasSide = 7.2f;

    const float CanvasDepth = 0.36f;
    const float LedgeTop = -CanvasSide / 2;
    const float LedgeThickness = 0.54f;
    const float LedgeFront = -0.5f;

    /// <summary>The depth of the frame that the canvas leans on.</summary>
    const float FrameZ = 0.58f;

    /// <summary>The heights of the two rails across the legs, and their breadth.</summary>
    const float LowRail = -5.5f, HighRail = 4.3f, RailBreadth = 0.44f;

    /// <summary>Enough for the shade under the ledge and the rails to fade along the legs.</summary>
    const int LegJoints = 70;

    public static Mesh Frame => field ??= Model.Of(AddFrame).ToMesh(ShadeOnFrame);

    public static Mesh Canvas => field ??= Model.Of(AddCanvas).ToMesh();

    /// <summary>Where the tip of the brush lies when it is put down on the pegs, below the picture.</summary>
    public static Vector3 BrushRest => new(-3.55f, LedgeTop - 0.2f, LedgeFront - 0.3f);

    /// <summary>The head of the pin that the price tag hangs from.</summary>
    public static Vector3 TagPin => new(2.35f, LedgeTop - 0.17f, LedgeFront - 0.06f);

    /// <summary>The whole easel in the world's coordinates, for its shadows.</summary>
    public static Model InTheRoom() => Model.Of(model =>
    {
        var placed = model.At(EaselBuilder.Centre).Turned(EaselBuilder.Rotation);
        AddFrame(placed);
        AddCanvas(placed);
    });

    static float ShadeOnFrame(Vector3 point)
    {
        if (point.Z < FrameZ - 0.21f) return 0;

        float underRails = Under(LowRail - RailBreadth / 2, depth: 0.4f) + Under(HighRail - RailBreadth / 2, depth: 0.6f);
        return Under(LedgeTop - LedgeThickness, depth: 0.9f) + 0.8f * underRails;

        float Under(float edge, float depth) =>
            point.Y > edge + RailBreadth / 2 ? 0 : Maths.InverseLerp(edge - depth, edge, point.Y);
    }

    static void AddCanvas(Model model) =>
        model.At(0, 0, CanvasDepth / 2 + 0.01f).Box(Finish.Matt(0xFFFBF1), new(CanvasSide, CanvasSide, CanvasDepth), 0.1f);

    static void AddFrame(Model model)
    {
        const float Top = 4.75f;

        float floor = Room.FloorY - EaselBuilder.Centre.Y;
        float foot = floor / MathF.Cos(EaselBuilder.Lean * Maths.DegreesToRadians) + 0.05f;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            Vector3 toe = new(side * 3.15f, foot, FrameZ), head = new(side * 1.05f, Top, FrameZ);
            model.Beam(Beech, toe, head, new(0.52f, 0.4f), 0.13f, LegJoints);
            model.At(side * 2.86f, LowRail, FrameZ - 0.42f).Scaled(1, 1, 0.5f).Ball(Finish.Brass, 0.11f);
            model.At(side * 1.14f, HighRail, FrameZ - 0.42f).Scaled(1, 1, 0.5f).Ball(Finish.Brass, 0.1f);
        }
        AddRail(model.At(0, LowRail, 0), reach: 3.3f);
        AddRail(model.At(0, HighRail, 0), reach: 1.6f);
        model.Beam(Beech, new(0, -5.7f, FrameZ), new(0, Top + 0.35f, FrameZ), new(0.56f, 0.36f), 0.13f, LegJoints);

        var backFoot = EaselBuilder.Rotation.Inverted.Rotate(new(0, floor, 4.4f));
        model.Beam(Oak, backFoot, new(0, 4.2f, FrameZ + 0.35f), new(0.46f, 0.36f), 0.12f);

        AddLedge(model);
        AddClamp(model.At(0, CanvasSide / 2, 0));
    }

    static void AddRail(Model model, float reach) =>
        model.At(0, 0, FrameZ - 0.28f).Beam(Oak, new(-reach, 0, 0), new(reach, 0, 0), new(RailBreadth, 0.26f), 0.12f);

    static void AddLedge(Model model)
    {
        const float Reach = CanvasSide / 2 + 0.22f, Back = FrameZ - 0.15f;

        var middle = model.At(0, LedgeTop - LedgeThickness / 2, (LedgeFront + Back) / 2);
        middle.Beam(Oak, new(-Reach, 0, 0), new(Reach, 0, 0), new(LedgeThickness, Back - LedgeFront), 0.17f);
        foreach (float alongBrush in (ReadOnlySpan<float>)[1.5f, 3.1f])
        {
            var knob = BrushRest + new Vector3(alongBrush, -0.14f, -0.22f);
            model.Rod(Oak, knob with { Z = LedgeFront + 0.1f }, knob, 0.06f);
            model.At(knob).Ball(Beech, 0.11f);
        }
        model.At(TagPin).Scaled(1, 1, 0.8f).Ball(Finish.Brass, 0.1f);
    }

    static void AddClamp(Model model)
    {
        model.Beam(Oak, new(-0.85f, 0.13f, 0.08f), new(0.85f, 0.13f, 0.08f), new(0.4f, 0.62f), 0.12f);
        model.At(0, 0.14f, -0.2f).Turned(-90, 0, 0).Drum(Finish.Brass, 0.14f, 0.14f, 0.06f);
    }
}
