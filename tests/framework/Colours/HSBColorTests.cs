using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public class HSBColorTests
{
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 1)]
    [InlineData(1, 1, 0, 60, 1, 1)]
    [InlineData(0.5f, 1, 1, 180, 0.5f, 1)]
    [InlineData(1, 0, 1, 300, 1, 1)]
    [InlineData(1, 0, 0.5f, 330, 1, 1)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0, 0.5f)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(2, 0, 0, 0, 1, 2)]
    public void ColoursGetTheirHues(float r, float g, float b, float degrees, float saturation, float brightness) =>
        Near.Equal(new(degrees / 360, saturation, brightness, 0.25f), Fields(new(new Color(r, g, b, 0.25f))));

    [Fact]
    public void EveryPixelComesBackAsItWas()
    {
        for (int rgb = 0; rgb <= 0xFFFFFF; rgb += 251)
        {
            var color = Color.Hex(rgb);
            Assert.Equal((Color32)color, (Color32)HSBColor.FromColor(color).ToColor());
        }
    }

    [Fact]
    public void AHueBeyondOneIsBlackUnlessTheColourIsGrey()
    {
        Assert.Equal(new(1, 0, 0), new HSBColor(1, 1, 1).ToColor());
        Assert.Equal(new(0, 0, 0, 2), new HSBColor(1.01f, 1, 1, 2).ToColor());
        Assert.Equal(Color.White, new HSBColor(1.01f, 0, 1).ToColor());
    }

    [Theory]
    [InlineData(0, 240, 0.5f, 300)]
    [InlineData(0, 120, 0.5f, 60)]
    [InlineData(180, 0, 0.5f, 270)]
    [InlineData(270, 0, 3, 360)]
    public void HuesBlendTheShortWay(float from, float to, float ratio, float expected) =>
        Assert.Equal(expected, HSBColor.Lerp(new(from / 360, 1, 1), new(to / 360, 1, 1), ratio).h * 360, 0.01f);

    [Fact]
    public void BlackAndGreyBorrowWhatTheyLackAndAHugeHueWraps()
    {
        var green = new HSBColor(0.3f, 0.8f, 1);

        Near.Equal(new(0.3f, 0.8f, 0.25f, 1), Fields(HSBColor.Lerp(new(0.9f, 0.1f, 0), green, 0.25f)));
        Near.Equal(new(0.3f, 0.6f, 1, 0.75f), Fields(HSBColor.Lerp(green, new(0.9f, 0, 1, 0), 0.25f)));
        Assert.InRange(HSBColor.Lerp(new(-1e20f, 1, 1), green, 0.5f).h, 0, 1);
    }

    [Fact]
    public void OffsetsAndDistancesGoRoundTheCircle()
    {
        Near.Equal(new(0.15f, 0.4f, 0, 1), Fields(HSBColor.Add(new(0.9f, 0.4f, 0.6f, 0), new(0.25f, 0.5f, 0, 0))));
        Assert.Equal(0.5f, HSBColor.Distance(new(0.95f, 1, 1), new(0.05f, 0.6f, 0), new(3, 1, 0)), 1e-4f);
    }

    [Fact]
    public void OnlyTheHueInDegreesStartsFromTheFirstColour()
    {
        var result = Color.Black;

        HSBColorX.H(new(1, 0, 0), 120, ref result);
        HSBColorX.B(Color.White, 180, ref result);

        Near.Equal(new Color(0, 0.5f, 0), result);
    }

    static Vector4 Fields(HSBColor color) => new(color.h, color.s, color.b, color.a);
}
