/*
 * Checks how amounts of red, yellow and blue become the look of a mix: the primaries present
 * choose a paint, and what one has in excess tints it. The level copies its paints from the set
 * when it loads, so tests that change the set do so before stepping, while those that change the
 * level's list do so afterwards.
 */
using static Kestrune.Varnicle.DabroMaterial;

namespace Kestrune.Varnicle.Tests;

public class PeelTests
{
    /// <summary>
    /// The shares fit surplus / (amount peeled so far + 1), times 0.1 for a primary or 0.05 for a
    /// pair. For (1, 2, 4), black takes 1 of each and leaves (0, 1, 3); green takes 1, a share of
    /// 1/2; blue keeps 2, a share of 2/3. Amounts such as 0.04 count as absent, and half a unit of
    /// red tints clear by half.
    /// </summary>
    public static TheoryData<Vector3, string, (string, float)[]> Mixes => new()
    {
        { new(0, 0, 0), "clear", [] },
        { new(-1, 0.04f, 0), "clear", [] },
        { new(2, 0, 0), "red", [] },
        { new(1, 1.005f, 0), "orange", [] },
        { new(0, 3, 3), "green", [] },
        { new(0.5f, 0, 0), "clear", [("red", 0.5f)] },
        { new(2, 1, 0), "orange", [("red", 1 / 2f * 0.1f)] },
        { new(2, 0, 6), "purple", [("blue", 4 / 3f * 0.1f)] },
        { new(1, 2, 4), "black", [("green", 1 / 2f * 0.05f), ("blue", 2 / 3f * 0.1f)] },

        // A trace of blue is peeled off without colouring the mix or adding to its size.
        { new(2.03125f, 1.03125f, 0.03125f), "orange", [("red", 1 / 2f * 0.1f)] },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void ThePrimariesPresentDecideTheColourAndTheSurplusTintsIt(Vector3 amounts, string paint, (string, float)[] tints)
    {
        using var studio = new Studio(Studio.OneRed).StepToMixing();
        var expected = Studio.ColourOf(paint);
        // Each tint moves the result of the one before, so the order in the table matters.
        foreach (var (tint, share) in tints) expected += (Studio.ColourOf(tint) - expected) * share;

        var look = studio.Level.GetMixingMaterialParamsByRYB(amounts)!;

        Near.Equal(expected, look.Colour);
        Near.Equal(expected, look.ColourInMaterial);
        Assert.NotSame(look, studio.Level.GetMixingMaterialParamsByRYB(amounts));
    }

    [Fact]
    public void AMissingPaintIsStoodInForByTheFirstOfTheNearest()
    {
        using var studio = new Studio(Studio.OneRed).StepToMixing();
        studio.Level.MixingMaterials.RemoveAll(paint => paint.Name is "orange" or "black");
        // Red and yellow each lack one primary of orange, and red comes first in the list.
        Assert.Equal("red", studio.Level.GetDabroMaterialByRYB(MixingRYBs.Orange)!.Name);

        studio.Level.MixingMaterials.Clear();
        Assert.Null(studio.Level.GetMixingMaterialParamsByRYB(Vector3.One));
    }

    [Fact]
    public void EveryShaderValueIsCapturedBlendedAndWrittenBack()
    {
        using var studio = new Studio(Studio.OneRed);
        string[] names = ["_Brightness", "_Metallic", "_Glossiness", "_ReflectionIntensity", "_Opacity"];
        var red = studio.Set.DabroMaterials[1].Material = new(Shader.Lit) { Color = Color.Black };
        // Red gets 2, 4, 6, 8 and 10. Half a unit of red lies midway between clear and red, which
        // halves these and turns white and black into grey.
        foreach (var (index, name) in names.Index()) red.Properties.Set(name, 2 + 2 * index);
        var written = new Material(Shader.Lit);

        studio.StepToMixing().Level.GetMixingMaterialParamsByRYB(new(0.5f, 0, 0))!.SetMaterial(written);

        Assert.Equal(new(0.5f, 0.5f, 0.5f), written.Color);
        Assert.Equal([1, 2, 3, 4, 5], names.Select(written.Properties.GetFloat));
    }

    [Fact]
    public void PaintsAreKnownByPureNameOrNumberAndScrollTheirMaps()
    {
        using var studio = new Studio(Studio.OneRed);
        var paints = studio.Set.DabroMaterials;
        (paints[2].Name, paints[3].Name, paints[3].TilingOffsetSpeed) = ("", " Lemon (old) ", new(2, -1));
        studio.StepTo(DabroGame.Actions.Title);

        studio.Level.ProcessDabros(0.25f);

        // A paint with an empty name is known by its position counted from one. Other names lose
        // their brackets, outer spaces and capitals.
        Assert.Same(paints[2], studio.Level.MaterialsByName["3"]);
        Assert.All(["_MetallicGlossMap", "_BumpMap", "_OcclusionMap"], map =>
            Assert.Equal(new(0.5f, -0.25f), studio.Level.MaterialsByName["lemon"].Material!.Properties.GetTiling(map).Min));
    }
}
