using Kestrune.Meshes;
using Kestrune.Meshes.Tests;

namespace Facetry.Tests;

/// <summary>Two procedural shapes drawn from a seed, and a check of their three results that knows nothing of cutting.</summary>
public sealed class RandomPair
{
    public enum Placings
    {
        /// <summary>Any size, place and rotation.</summary>
        Turned,

        /// <summary>Any size and place, not rotated.</summary>
        Upright,

        /// <summary>Sizes and places on a coarse grid, so that faces, edges and corners coincide.</summary>
        Aligned,

        /// <summary>On the grid and turned by right angles in single precision, so that they only nearly coincide.</summary>
        QuarterTurned,
    }

    const int Samples = 24;
    const double MaxOpening = 1e-4;
    const double MaxWindingError = 0.01;

    readonly Random random;
    readonly Placings placing;

    public RandomPair(ProceduralMesh maker, int seed, Placings placing)
    {
        random = new Random(seed);
        this.placing = placing;
        First = Draw(maker);
        Second = Draw(maker);
        Second.ApplyMatrix(DrawRotation() * Matrix4x4.CreateTranslation(DrawVector(-0.75f, 0.75f)));
    }

    public Solid First { get; }

    public Solid Second { get; }

    /// <summary>What is wrong with the results, a sentence for each fault.</summary>
    public IEnumerable<string> Faults()
    {
        var modeller = new BooleanModeller(First, Second);
        var (first, second) = (new Surface(First), new Surface(Second));
        var samples = Enumerable.Range(0, Samples)
            .Select(_ => (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)) * 1.5f)
            .Select(at => (Point: at, InFirst: first.WindingNumber(at) > 0.5, InSecond: second.WindingNumber(at) > 0.5))
            .ToArray();

        return
        [
            .. Check("union", modeller.getUnion(), (a, b) => a || b),
            .. Check("intersection", modeller.getIntersection(), (a, b) => a && b),
            .. Check("difference", modeller.getDifference(), (a, b) => a && !b),
        ];

        IEnumerable<string> Check(string name, Solid solid, Func<bool, bool, bool> holds)
        {
            var result = new Surface(solid);
            if (result.Opening > MaxOpening) yield return $"The {name} is open by {result.Opening}.";

            var wrong = samples
                .Select(sample => result.WindingNumber(sample.Point) - (holds(sample.InFirst, sample.InSecond) ? 1 : 0))
                .Count(error => Math.Abs(error) > MaxWindingError);
            if (wrong > 0) yield return $"The {name} is wrong at {wrong} points.";
        }
    }

    Solid Draw(ProceduralMesh maker)
    {
        maker.Shape = (ProceduralMesh.Shapes)random.Next(1, 5);
        maker.Scale = maker.Shape == ProceduralMesh.Shapes.Torus ? DrawTorusRadii() : DrawVector(0.5f, 1.5f);

        var (fewest, most) = maker.Shape == ProceduralMesh.Shapes.Box ? (1, 5) : (4, 16);
        maker.LongitudeParts = random.Next(fewest, most + 1);
        maker.LatitudeParts = random.Next(fewest, most + 1);
        maker.DepthParts = random.Next(1, 3);
        maker.RoundingParts = Math.Max(0, random.Next(-2, 3));
        maker.RoundingType = (ProceduralMesh.RoundingTypes)random.Next(2);

        return maker.CreateMesh()!.ToSolid();
    }

    /// <summary>The tube is thinner than the ring is wide, so that the torus does not cut itself.</summary>
    Vector3 DrawTorusRadii() => new(DrawNumber(0.5f, 0.75f), DrawNumber(0.25f, 0.75f) / 2, DrawNumber(0.25f, 1) / 2);

    Matrix4x4 DrawRotation() => Matrix4x4.CreateFromYawPitchRoll(DrawAngle(), DrawAngle(), DrawAngle());

    float DrawAngle() => placing switch
    {
        Placings.Turned => random.NextSingle() * MathF.Tau,
        Placings.QuarterTurned => random.Next(4) * MathF.PI / 2,
        _ => 0,
    };

    Vector3 DrawVector(float min, float max) => new(DrawNumber(min, max), DrawNumber(min, max), DrawNumber(min, max));

    float DrawNumber(float min, float max)
    {
        var number = float.Lerp(min, max, random.NextSingle());
        return placing >= Placings.Aligned ? MathF.Round(number * 4) / 4 : number;
    }
}
