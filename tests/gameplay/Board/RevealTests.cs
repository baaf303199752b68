/*
 * Checks the diagonal sweep that uncovers a painted layer, first as plain geometry and then in a
 * running studio. DiagonalReveal turns a pixel box into an area and a duration, and maps progress
 * to a cut point and a brush point. The studio tests roll the table bare, step to the painting and
 * compare material, brush, sound and droplets with that geometry, or check that a layer without
 * paint leaves the brush alone.
 */
using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle.Tests;

public class RevealTests
{
    /// <summary>
    /// The box is divided by the picture's size, widened by 0.1 on two sides and kept within 0 to
    /// 1: 60 / 200 - 0.1 = 0.2. The duration is five seconds per unit of width plus height: (0.75 +
    /// 0.7) * 5 = 7.25.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 0, 0, 0.495f, 0.595f, 5.45f)]
    [InlineData(60, 190, 0.2f, 0.3f, 0.95f, 1, 7.25f)]
    public void TheAreaHasARunUpOnTheLeftAndAtTheTop(
        int min, int max, float left, float bottom, float right, float top, float seconds)
    {
        var reveal = DiagonalReveal.Over(new(min, min), new(max, max), new(200, 200));

        Near.Equal(Rect.FromEdges(left, bottom, right, top), reveal.Area);
        Assert.Equal(seconds, reveal.Duration, 1e-4f);
    }

    // The area is 0.6 wide and 0.4 high, with its top left corner at (0.2, 0.7). The brush makes six strokes over it.
    [Theory]
    [InlineData(-1, 0.2f, 0.7f, 0.2f, 0.7f)]
    [InlineData(1 / 24f, 0.2f, 0.7f, 0.2f, 0.7f - 1 / 24f)]
    [InlineData(0.125f, 0.2375f, 0.6625f, 0.325f, 0.7f)]
    [InlineData(0.5f, 0.45f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.875f, 0.7125f, 0.3875f, 0.675f, 0.3f)]
    [InlineData(1.05f, 0.8f, 0.3f, 0.8f, 0.3f)]
    public void TheCutTrailsABrushThatScrubsAlongTheDiagonal(float swept, float cutX, float cutY, float brushX, float brushY)
    {
        // Both points lie on diagonals where the way right plus the way down is fixed. With swept
        // at 0.5 that sum is 0.5 for the brush and 0.45 for the cut, which sits in the middle of
        // its diagonal.
        var reveal = new DiagonalReveal(new(0.2f, 0.3f, 0.6f, 0.4f));

        // The brush is done at 95% of the progress, which leaves the cut time to catch up.
        Near.Equal(new Vector2(cutX, cutY), reveal.CutPoint(swept * 0.95f));
        Near.Equal(new Vector2(brushX, brushY), reveal.BrushPoint(swept * 0.95f));
    }

    [Fact]
    public void TheBrushPaintsTheLayerInTheMixedColourWithDropletsAndSound()
    {
        using var studio = new Studio(new LayerPlan("red", "blue")).StepToMixing();
        var (board, brush, layer) = (studio.Level.Board!, studio.Level.Brush!, studio.Level.BoardLayers[0]);
        studio.RollUntil("the table is bare", () => !studio.IsMixing);
        studio.StepTo(Actions.BoardPainting);

        // The picture is two units wide, centred on the easel. The stroke begins above the paint.
        Near.Equal(new Vector3(-1, 0.19f, 20), brush.Transform.Position);
        Assert.False(board.PaintPx!.IsEmitting);
        Assert.True(board.PaintSound!.IsPlaying && layer.Empty!.IsRunning && layer.Ready!.IsRunning);

        studio.StepSeconds(5.45f / 2);
        var reveal = new DiagonalReveal(layer.ReadyUVArea);
        // The timer is read back because whole frames need not land on half the duration.
        float progress = studio.Mixing.ActionTimer / 5.45f;
        var properties = layer.Ready!.Material!.Properties;
        Near.Equal(new Vector4(reveal.CutPoint(progress), 0, 0), properties.GetVector("_LimitPoint"));
        Assert.Equal(new(0.7f, -0.7f, 0, 0), properties.GetVector("_LimitNormal"));
        Near.Equal((reveal.BrushPoint(progress) * 2 - Vector2.One).WithZ(20), brush.Transform.Position);
        Assert.Equal(progress, board.PaintSound.Volume, 1e-4f);

        Color painted = layer.Ready.Sprite!.Texture.Pixels[0];
        Assert.Equal(215 / 360f, new Common.HSBColor(painted).h, 0.005f);
        Near.Equal(painted, board.PaintPx.StartColor.Min, 0.01f);
        Assert.True(board.PaintPx.IsEmitting);

        studio.StepTo(Actions.BoardPaintingReady);
        Assert.Same(board.LayerBasicMaterial, layer.Ready.Material);
        Assert.False(board.PaintPx.IsEmitting);
    }

    [Theory]
    [InlineData("no renderer")]
    [InlineData("no sprite")]
    [InlineData("no painted pixel")]
    public void ALayerWithNothingToPaintLeavesTheBrushWhereItIs(string lack)
    {
        using var studio = new Studio(Studio.OneRed);
        if (lack == "no renderer") studio.FirstLayerSource.Ready = null;
        else studio.FirstLayerSource.Ready!.Sprite = lack == "no sprite" ? null : new(new Texture2D(8, 8));
        studio.StepToMixing().RollUntil("the table is bare", () => !studio.IsMixing);
        studio.StepTo(Actions.BoardPaintingPrepare);
        var brush = studio.Level.Brush!.Transform;
        var position = brush.Position;

        studio.StepTo(Actions.BoardPaintingReady);

        Near.Equal(position, brush.Position);
        // The 1 counts the layer and the 50 is its score, so a layer that cannot be painted still
        // earns its points.
        Assert.Equal(1_50, studio.Level.GetMixingScore(isReport: true));
    }
}
