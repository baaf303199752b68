using Kestrune.Meshes;
using static Kestrune.Scenes.MeshStage;

namespace Kestrune.Scenes;

/// <summary>A block in mid-air. A click shatters it, a stroke with the right button slices it, and the pieces fall.</summary>
public sealed class FractureScene : TestScene
{
    public static Vector3 Middle => new(0, 2.5f, 0);

    protected override void Build()
    {
        Studio(eye: new(0, 6.5f, -15), lookingAt: new(0, 1.2f, 0));
        var block = Stage.Show(Shapes.Box(new(2.4f, 2, 2)), Chequered(SpriteStage.Teal), Middle);
        block.Transform.LocalEulerAngles = new(0, 25, 0);
        block.Object.Add(new MeshDestroyer
        {
            DestroyCascades = 5,
            DestroyHalfRatio = 0.8f,
            DestroyExplodingForce = 5,
            DestroyForceScale = new(1.3f, 1, 0.8f),
            DestroyForceOffset = new(0, 0.4f, 0),
            InnerMaterial = Stage.Lit(SpriteStage.Gold),
            IsPartGettingRigidbody = true,
        });
    }
}
