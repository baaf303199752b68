/*
 * Waits for the first coin to reach the top of its toss and then probes the picture at points
 * worked out from the scene's constants, so a change to those moves the probes too.
 */
using static Kestrune.Scenes.PlanScene;

namespace Kestrune.Scenes;

public sealed class PlanTests
{
    [Fact]
    public void ACoinAtTheTopOfItsTossShowsItsBackMagnifiedAboveAFadedShadow()
    {
        const float Magnification = Focus / (Focus - Height);
        using var drawn = new Drawn<PlanScene>();
        var toss = drawn.Scene.Tosses[0];
        drawn.Shoot("resting").Expect(SpriteStage.Coral, toss.position_Start + new Vector3(-0.3f, 0.3f, 0));

        drawn.StepUntil("the first coin is up", () => toss.IsAtEnd);
        var picture = drawn.Shoot();

        // From (-4, 0.3) the centre is projected to about (-6.67, 0.5), and the radius grows from
        // 0.6 to 1. The probes at 0.9 and 1.1 lie on either side of the rim.
        var center = toss.position_Start * Magnification;
        var radius = Vector3.UnitY * CoinWidth / 2 * Magnification;
        picture.Expect(Stage.Backdrop, center + radius * 0.9f);
        picture.Expect(Table, center + radius * 1.1f);
        picture.Expect(Color.Lerp(Table, Color.Black, 0.35f / 2), center + new Vector3(0.37f, -1.67f, 0));
    }
}
