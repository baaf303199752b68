using Kestrune.Common;
using Kestrune.Meshes;
using static Kestrune.Scenes.MeshStage;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>
/// Three rolls, gold inside: a plain one, a helical one, and one whose width follows a picture of a string of beads.
/// </summary>
public sealed class SpiralScene : TestScene
{
    const float Length = 12;

    public override Int2 Size => new(960, 420);

    public MeshCreator Plain { get; private set; } = null!;

    protected override void Build()
    {
        TestWorld.NewGlobals();
        Studio(eye: new(4, 4.5f, -9), lookingAt: new(0, 1.1f, 0), fieldOfView: 24).Object.Add<PureCamera>();
        Plain = Roll(-3.2f, Coral);

        var helix = Roll(0, Teal);
        (helix.SpiralSideShiftByLength, helix.Size) = (0.2f, new(1, 1, 0.55f));

        var beads = Roll(3.2f, Indigo);
        var map = Picture(64, 512, (x, y) => Vector2.Distance(new(x, y % 32), new(31.5f, 15.5f)) < 15 ? new(0, 0, 0) : default);
        (beads.MapType, beads.MapSprite) = (MeshCreator.MapTypes.LineRanges, Sprite(map, default, 1));
        (beads.MapSprite.IsActiveByStart, beads.SpiralAngleStep, beads.AngleTreshold) = (false, 1.5f, 1);
    }

    // A roll hangs from its outer end, which the rotation brings to the bottom.
    static MeshCreator Roll(float x, Color outside) => Put(
        new MeshCreator
        {
            Type = MeshCreator.Types.SpiralRoll,
            Size = new(1, 1, 1.5f),
            SpiralRadiusBaseAndStep = new(0.3f, 0.32f),
            SpiralLength = Length,
            MaterialUVRect = new(0, 0, 1, 1 / Length),
            MeshRotation = new(0, 0, -90),
            Material = Stage.Lit(Color.White),
            Colours = [Gold, outside],
        },
        new(x, 0.02f, 0),
        "Roll");
}
