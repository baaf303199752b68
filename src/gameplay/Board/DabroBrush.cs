namespace Kestrune.Varnicle;

/// <summary>The brush that sucks a mix up and paints a layer with it.</summary>
public class DabroBrush : LoadableComponent
{
    public const string Animator_IsSucking = "IsSucking";
    public const string Animator_IsPainting = "IsPainting";

    public const int AnimatorPhase_Off = 0;
    public const int AnimatorPhase_SuckingOpen = 1;
    public const int AnimatorPhase_Sucking = 2;
    public const int AnimatorPhase_SuckingFinish = 3;
    public const int AnimatorPhase_PaintingBegin = 4;
    public const int AnimatorPhase_Painting = 5;
    public const int AnimatorPhase_PaintingReady = 6;

    public MeshRenderer? Mesh;

    /// <summary>The colour of the tip.</summary>
    public Color Colour = Color.White;

    /// <summary>Which of the mesh's materials is the tip's.</summary>
    public int ColourMaterialIndex;

    /// <summary>This brush's own copy of that material.</summary>
    [RunTime] public Material? ColourMaterial;

    /// <summary>The colour of the clean tip.</summary>
    [RunTime] public Color Colour0;

    [RunTime] public Animator? Animator;

    /// <summary>Written by the animation clips. The mixing sequence waits on it.</summary>
    public int AnimatorPhase = -1;

    /// <summary>The pose at load. Here and below, positions and rotations are the world's and scales are local.</summary>
    [RunTime] public Vector3 OriginalPos0, OriginalScale0;

    [RunTime] public Quaternion OriginalRot0;

    /// <summary>The two ends of a flight.</summary>
    [RunTime] public Vector3 MovePos0, MovePos1, MoveScale0, MoveScale1;

    [RunTime] public Quaternion MoveRot0, MoveRot1;

    /// <summary>In seconds. The flight is cut short when the camera arrives first.</summary>
    public float MoveToBoardTime = 2;

    internal bool IsInSuckingPhase => AnimatorPhase is AnimatorPhase_Sucking or AnimatorPhase_SuckingFinish;

    internal bool IsInPaintingPhase => AnimatorPhase is AnimatorPhase_PaintingBegin or AnimatorPhase_Painting;

    internal void Animate(bool isSucking, bool isPainting)
    {
        Animator.Switch(Animator_IsSucking, isSucking);
        Animator.Switch(Animator_IsPainting, isPainting);
    }

    internal void Tint(Color colour)
    {
        Colour = colour;
        ColourMaterial?.Color = colour;
    }

    internal void CopyTipMaterial()
    {
        if (!Mesh.IsAlive()) return;

        ColourMaterialIndex = Math.Max(ColourMaterialIndex, 0);
        if (Mesh.Materials.ElementAtOrDefault(ColourMaterialIndex) is not { } shared) return;

        Mesh.Materials[ColourMaterialIndex] = ColourMaterial = shared.Copy();
        ColourMaterial.Name += "-copy";
    }

    protected override void OnComponentIsDestroying()
    {
        base.OnComponentIsDestroying();
        ColourMaterial?.Destroy();
    }
}
