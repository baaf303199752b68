using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>Resize the window: the framed core stays whole, bands cover the rest, and four pins keep to the corners.</summary>
public sealed class LetterboxScene : TestScene
{
    /// <summary>From each corner to its pin, in design pixels.</summary>
    public const float PinInset = 28;

    public static readonly Color Band = Color.Hex(0x12151C), Core = Color.Hex(0x3D4A66), Frame = Color.Hex(0xDDE3EE);

    public override Int2 Size => new(640, 360);

    public OrthoCamera View { get; private set; } = null!;

    /// <summary>Two balls side by side: 6 units wide and 4 high, around (0, -1).</summary>
    public SceneObject Model { get; private set; } = null!;

    protected override void Build()
    {
        TestWorld.NewGlobals().DesignSize = Size;
        View = Stage.FlatCamera().Object.Add(new OrthoCamera { ViewDesignSize = new(16, 9), ViewCoreSize = new(16, 9) });
        View.ViewBlackoutBorderN = Fitted(Band, z: -5, Rect.Unit);
        View.ViewBlackoutBorderP = Fitted(Band, z: -5, Rect.Unit);
        Fitted(Frame, z: 2, Rect.Unit);
        Fitted(Core, z: 1, new(0.01f, 0.02f, 0.98f, 0.96f));
        Caption("The core is<br>always whole", new(0, 2.8f, 0), 0.7f);

        Model = new("Model");
        Sprite(Ball(256), new(-1, -1, 0), 4).Transform.SetParent(Model.Transform);
        Sprite(Ball(), new(2, -2, 0), 2).Transform.SetParent(Model.Transform);
        for (int corner = 0; corner < 4; corner++) AddPin(Rect.Unit.Corner(corner));
    }

    static AutoScreenFitter Fitted(Color color, float z, Rect area) =>
        Sprite(Texture2D.White, new(0, 0, z), 1, color).Object
            .Add(new AutoScreenFitter { IsConstrainSource = false, ScreenArea = area });

    static void AddPin(Vector2 corner) => Sprite(Stage.Disc(Color.White), new(0, 0, -6), 1, Gold).Object
        .Add(new AlignToScreen { Anchor = corner, Pos = (Vector2.One - 2 * corner) * PinInset, Size = new(24, 0) });
}
