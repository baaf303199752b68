/*
 * Clones the level's brush, keeps its starting pose and clean colour, and then poses and tints it
 * on request. LoadBrush has to come first, since without a living brush the calls that pose or
 * tint it do nothing. A flight takes two steps: SetBrushMoveTo stores both ends on the brush, then
 * MoveBrushBy places it between them for each share it is given. During the reveal,
 * SetBrushPlaceOnBoardByUV moves the board's brush place, not the brush itself.
 */
namespace Kestrune.Varnicle;

public partial class DabroLevel
{
    public DabroBrush? BrushSource;

    public DabroBrush? Brush { get => field.IfAlive(); private set; }

    public void LoadBrush()
    {
        BrushSource = BrushSource.IfAlive() ?? Set.DefaultBrushSource;
        if (CloneIntoItems(BrushSource) is not { } brush) return;

        Brush = brush;
        // Comes before Tint, which colours only the brush's own copy of the material and skips it
        // while there is none.
        brush.CopyTipMaterial();
        brush.Colour0 = brush.Colour;
        brush.Tint(brush.Colour0);
        (brush.OriginalPos0, brush.OriginalRot0, brush.OriginalScale0) = PoseOf(brush.Transform);
        // Matches none of the phases, which run from 0 to 6, so the brush counts as neither
        // sucking nor painting until a clip writes one.
        brush.AnimatorPhase = -1;
        brush.Animator = brush.Object.GetInTree<Animator>();
        brush.Animate(isSucking: false, isPainting: false);
        brush.Hide();
    }

    public void DeleteBrush() => Brush = Toolkit.Destroy(Brush);

    public void ProcessBrush(float time) { }

    public Transform? GetBrushPlaceOnBoard() => Board?.BrushPlace.IfAlive();

    /// <summary>Puts the brush at the target, or notes a flight to it for <see cref="MoveBrushBy"/>.</summary>
    public void SetBrushMoveTo(Transform? target, bool isImmediate)
    {
        if (Brush is not { } brush || !target.IsAlive()) return;

        // An immediate move leaves the stored ends as they were. A flight reads the target's pose
        // just once, here, so it won't follow a target that moves later.
        if (isImmediate)
        {
            PoseBrush(brush, target.Position, target.Rotation, target.LocalScale);
        }
        else
        {
            (brush.MovePos0, brush.MoveRot0, brush.MoveScale0) = PoseOf(brush.Transform);
            (brush.MovePos1, brush.MoveRot1, brush.MoveScale1) = PoseOf(target);
        }
    }

    /// <summary>Puts the brush at this share of its flight, eased at both ends.</summary>
    public void MoveBrushBy(float r)
    {
        if (Brush is not { } brush) return;

        float eased = Toolkit.GetSmoothRatio(r);
        PoseBrush(
            brush,
            DabroGame.Lerp(brush.MovePos0, brush.MovePos1, eased),
            DabroGame.Lerp(brush.MoveRot0, brush.MoveRot1, eased),
            DabroGame.Lerp(brush.MoveScale0, brush.MoveScale1, eased));
    }

    public void SetBrushPos(Vector3 position) => Brush?.Transform.Position = position;

    /// <summary>Moves the board's brush place over a point of the layer's texture.</summary>
    public void SetBrushPlaceOnBoardByUV(Vector2 uv, int index)
    {
        // An area without width or height would make the division below fail.
        if (GetLayerOrLastPainted(index) is not { HasReadyArea: true } layer) return;

        // With an area from (0.2, 0.4) of size (0.5, 0.2), uv (0.45, 0.5) gives (0.5, 0.5), the
        // middle of the area. Nothing is clamped, so a point outside the area lands beyond its
        // edges.
        var inArea = (uv - layer.ReadyUVArea.Min) / layer.ReadyUVArea.Size;
        GetBrushPlaceOnBoard()?.Position = layer.ReadyPos0 + inArea.X * layer.ReadyDimRight + inArea.Y * layer.ReadyDimDown;
    }

    public void SetBrushToOriginal()
    {
        if (Brush is not { } brush) return;

        PoseBrush(brush, brush.OriginalPos0, brush.OriginalRot0, brush.OriginalScale0);
        brush.Tint(brush.Colour0);
    }

    /// <summary>Gives the clean tip this share of the colour.</summary>
    public void SetBrushColour(Color colour, float ratio) => Brush?.Tint(Color.Lerp(Brush.Colour0, colour, ratio));

    static (Vector3, Quaternion, Vector3) PoseOf(Transform transform) =>
        (transform.Position, transform.Rotation, transform.LocalScale);

    static void PoseBrush(DabroBrush brush, Vector3 position, Quaternion rotation, Vector3 scale) =>
        (brush.Transform.Position, brush.Transform.Rotation, brush.Transform.LocalScale) = (position, rotation, scale);
}
