using Kestrune.Meshes;
using static Facetry.Tests.RandomPair;

namespace Facetry.Tests;

public sealed class RandomPairTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(Placings.Turned, 0, 150)]
    [InlineData(Placings.Upright, 150, 150)]
    [InlineData(Placings.Aligned, 300, 50)]
    [InlineData(Placings.QuarterTurned, 350, 50)]
    public void ResultsAreClosedAndHoldTheRightPoints(Placings placing, int firstSeed, int count) =>
        Assert.All(Enumerable.Range(firstSeed, count), seed => Assert.Empty(FaultsOf(placing, seed)));

    [Theory]
    [InlineData(Placings.Upright, 1532)] // Only the uncut first solid cuts the second completely.
    [InlineData(Placings.Upright, 2908)] // A status could flood past the other surface.
    [InlineData(Placings.QuarterTurned, 21952)] // The other surface grazes the centre of a face.
    [InlineData(Placings.QuarterTurned, 1335)] // A ray grazes the top of a torus.
    [InlineData(Placings.Turned, 4607)] // Two planes meet in a line that barely advances along X.
    [InlineData(Placings.Upright, 2469)] // A ray meets a face that is nearly edge-on along X.
    public void SurfacesThatMeetWithinRoundingGiveSoundResults(Placings placing, int seed) =>
        Assert.Empty(FaultsOf(placing, seed));

    static IEnumerable<string> FaultsOf(Placings placing, int seed) =>
        new RandomPair(new SceneObject().Add<ProceduralMesh>(), seed, placing).Faults();
}
