/*
 * Tosses five coins by moving them towards the viewer and back. On each coin's object, ToAndFro
 * restarts the ObjectMotion whenever it rests, the motion changes the depth and the turn, and
 * PlanSprite shows that pose as a flat picture with a shadow. Tosses keeps the motions, so that a
 * test can wait for one.
 */
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>Coins are tossed from a table in turn: each grows, turns over and leaves its shadow behind.</summary>
public sealed class PlanScene : TestScene
{
    /// <summary>
    /// Height must stay below Focus: a coin at the top is magnified by Focus / (Focus - Height),
    /// here 4 / 2.4 or about 1.67.
    /// </summary>
    public const float CoinWidth = 1.2f, Focus = 4, Height = 1.6f;

    public static readonly Color Table = Color.Hex(0xE9DFCC);

    const int CoinCount = 5;

    public override Int2 Size => new(864, 320);

    /// <summary>From left to right.</summary>
    public List<ObjectMotion> Tosses { get; } = [];

    protected override void Build()
    {
        // The design size has the proportions of the window: 16.2 / 6 = 864 / 320 = 2.7.
        Hub(new OrthoCamera { ViewDesignSize = new(16.2f, 6) }).Camera!.Background = Table;
        // Coins stand at x = -4, -2, 0, 2 and 4 and start 0.2 seconds apart.
        for (int i = 0; i < CoinCount; i++) Tosses.Add(NewCoin(new(2 * (i - 2), 0.3f, 0), delay: 0.2f * i));
    }

    static ObjectMotion NewCoin(Vector3 place, float delay)
    {
        var plan = new SceneObject("Coin").Add(new PlanSprite
        {
            ForwardSprite = Sprite(Ball(256), place, CoinWidth),
            BackSprite = Sprite(Stage.Disc(Color.White, 256), place, CoinWidth, Stage.Backdrop),
            ShadowContainerSprite =
                Sprite(Stage.Disc(Color.Black), place + new Vector3(0.05f, -0.07f, 1), CoinWidth, new(1, 1, 1, 0.35f)),
            IsPositionProjected = true,
            IsScaleProjected = true,
            Focus = Focus,
            ShadowOffsetByZ = new(0.2f, -1, 1),
            ShadowFadeZMin = -Height,
            ShadowFadeTransparencyAtZMin = 0.5f,
        });
        plan.Object.Transform.LocalPosition = place;
        plan.Object.Add(new ToAndFro { Delay = delay });
        // Half a turn about y ends with the back to the viewer just as the coin reaches z = -1.6.
        return plan.Object.Add(new ObjectMotion
        {
            position_Start = place,
            position_End = place with { Z = -Height },
            rotation_Start = Quaternion.Identity,
            rotation_End = Quaternion.Euler(0, 180, 0),
            _RunMode = RunMode.PerFrame,
        });
    }
}
