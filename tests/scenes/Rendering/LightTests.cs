/*
 * Checks shadows and ambient light on a white wall that the constructor sets up together with the
 * sun. The tests place casters or change the sun, the wall or the quality, and compare the wall
 * with two levels: Shaded where only ambient light arrives, and Sunlit where the sun adds to it.
 * AssertShadowsChangeNothing compares whole pictures instead, with shadows off and on.
 */
namespace Kestrune.Scenes;

/// <summary>
/// The sun shines at 45 degrees from the left onto a wall in the xy plane, so a shadow lies as far right as its caster is near.
/// </summary>
public sealed class LightTests : RenderingTests
{
    /// <summary>
    /// As linear light this is 0.16. The sun adds 0.5 * cos 45° = 0.354, so a sunlit place shows
    /// the root of 0.514, about 0.72.
    /// </summary>
    const float Ambient = 0.4f;

    static readonly Color Shaded = new(Ambient, Ambient, Ambient);

    // Light adds up linearly, and the display shows its square root.
    static readonly Color Sunlit = (Color.White * MathF.Sqrt(Ambient * Ambient + 0.5f * MathF.Sqrt(0.5f))) with { A = 1 };

    readonly DirectionalLight sun;
    readonly MeshRenderer wall;

    public LightTests()
    {
        // Without gloss there is no highlight to disturb the two levels.
        wall = Stage.Show(Stage.Square(12), Stage.Lit(Color.White, glossiness: 0));
        sun = Stage.Sun(pitch: 0, yaw: 45);
        (sun.Color, sun.Intensity, sun.SkyColor, sun.GroundColor) = (Color.White, 0.5f, Shaded, Shaded);
    }

    [Fact]
    public void ACasterOutOfViewAndOutsideTheBoxStillThrowsASoftShadow()
    {
        (sun.ShadowBox, sun.ShadowSoftness) = (new(default, new(6, 6, 0)), 0.6f);
        // Eight units to the left and eight in front, so the shadow falls on the middle, from x =
        // -1 to 1, though the caster itself is out of view.
        Square(Red, new(-8, 0, -8), side: 2);
        Expect(Shaded);
        Expect(Sunlit, 2);
        Expect(Sunlit, 4.5f, 4.5f);

        // A column of pixels from the centre upwards, across the shadow's upper edge at y = 1. A
        // softness of 0.6 units is 6 pixels, so 3 to 8 of them should lie between the two levels.
        var acrossTheEdge = new Rect(50, 50, 1, 30);
        int between = Drawn.Capture().Count(pixel => pixel.R > Shaded.R + 0.02f && pixel.R < Sunlit.R - 0.02f, acrossTheEdge);
        Assert.InRange(between, 3, 8);
    }

    [Theory]
    [InlineData("caster")]
    [InlineData("receiver")]
    [InlineData("light")]
    [InlineData("quality")]
    public void ShadowsCanBeSwitchedOff(string where)
    {
        var caster = Square(Red, new(-3, 0, -3), side: 2);
        // Makes sure that there is a shadow before something switches it off.
        Expect(Shaded);

        caster.CastsShadows = where != "caster";
        wall.ReceivesShadows = where != "receiver";
        sun.ShadowStrength = where == "light" ? 0 : 1;
        if (where == "quality") Drawn.World.Quality.Levels = [new("Bare", 1, 0)];
        Expect(Sunlit);
    }

    [Fact]
    public void WhatAShaderDiscardsCastsNoShadow()
    {
        var lowerHalf = Custom("vec4 shade() { if (vPosition.y > 0.0) discard; return baseColor(); }");
        Stage.Show(Stage.Square(2), lowerHalf, new(-3, 0, -3));
        Expect(Shaded, 0, -0.5f);
        Expect(Sunlit, 0, 0.5f);
    }

    [Theory]
    [InlineData(0, 0.02f)]
    [InlineData(45, 0.1f)]
    [InlineData(80, 0.02f)]
    [InlineData(80, 0.5f)]
    public void NothingShadowsItsOwnSunnySide(float yaw, float softness)
    {
        // Steeper angles raise the pitch too: a yaw of 80 gives a pitch of 20, where light grazes
        // the wall.
        sun.Transform.LocalEulerAngles = new(yaw / 4, yaw, 0);
        sun.ShadowSoftness = softness;
        AssertShadowsChangeNothing();

        wall.Mesh = Shapes.Sphere(4, 64);
        AssertShadowsChangeNothing();
    }

    [Fact]
    public void AmbientLightRunsFromGroundToSkyWithoutBands()
    {
        (sun.Intensity, sun.SkyColor, sun.GroundColor) = (0, new(0.51f, 0.5f, 1), new(0.5f, 0.5f, 0));
        // In a flat view of a sphere the normal's height is the same along a row, so without
        // dithering a row would have a single shade.
        wall.Mesh = Shapes.Sphere(5, 64);

        var picture = Drawn.Capture();
        Assert.True(picture[50, 90].B > picture[50, 10].B + 0.5f);

        // Red changes by less than three levels from pole to pole: only dithering mixes two of them along one row.
        int mixedRows = Enumerable.Range(20, 60)
            .Count(y => Enumerable.Range(40, 20).Select(x => picture[x, y].R).Distinct().Count() > 1);
        Assert.InRange(mixedRows, 40, 60);
    }

    /// <summary>
    /// Works on the scene as it stands, takes the largest difference of any pixel, and leaves the
    /// shadows switched on.
    /// </summary>
    void AssertShadowsChangeNothing()
    {
        sun.ShadowStrength = 0;
        var without = Drawn.Capture().Pixels.ToArray();
        sun.ShadowStrength = 1;
        var with = Drawn.Capture().Pixels.ToArray();
        Assert.InRange(without.Zip(with, (a, b) => Screenshot.Difference(a, b)).Max(), 0, Screenshot.Tolerance);
    }
}
