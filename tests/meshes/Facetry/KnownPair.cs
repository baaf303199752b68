/*
 * Holds a table of solid pairs, each with the measures that their union, intersection and
 * difference must have. A caller looks a pair up by its key, runs the operations on the two solids
 * and compares volume and area. The figures belong to the faceted bodies, not to ideal spheres and
 * cylinders, so they hold only for the exact side counts and placings given beside them.
 */
using static Facetry.Tests.PlainSolids;
using Measures = (double Volume, double Area);

namespace Facetry.Tests;

/// <summary>Two solids, with the volume and area of their three results from an independent, exact calculation.</summary>
sealed record KnownPair(Solid First, Solid Second, Measures Union, Measures Intersection, Measures Difference)
{
    /// <summary>
    /// The figures check each other: in "box-overlap" the volumes give 1 + 1 - 0.234375 = 1.765625
    /// for the union and 1 - 0.234375 = 0.765625 for the difference. Touching cubes have an
    /// intersection without volume but with area 2, the shared side counted from both faces. The
    /// solids are built once and At moves points in place, so moving one later would make its
    /// figures wrong.
    /// </summary>
    public static readonly Dictionary<string, KnownPair> All = new()
    {
        ["box-overlap"] = new(
            Cube(), Cube().At(0.5, 0.375, 0.25),
            (1.765625, 9.6875), (0.234375, 2.3125), (0.765625, 6)),
        ["box-coplanar-4"] = new(
            Cube(), Cube().At(0.5, 0, 0),
            (1.5, 8), (0.5, 4), (0.5, 4)),
        ["box-identical"] = new(
            Cube(), Cube(),
            (1, 6), (1, 6), (0, 0)),
        ["box-touch-face"] = new(
            Cube(), Cube().At(1, 0, 0),
            (2, 10), (0, 2), (1, 6)),
        ["box-nested"] = new(
            Cube(2), Cube().At(0.125, 0.25, -0.125),
            (8, 24), (1, 6), (7, 30)),
        ["box-disjoint"] = new(
            Cube(), Cube().At(3, 0, 0),
            (2, 12), (0, 0), (1, 6)),
        ["box-rot-general"] = new(
            Cube(), Cube().At(0.3, 0.2, 0.1, 20, 35, 50),
            (1.46943987, 8.10963861), (0.53056013, 3.89036137), (0.46943988, 6.05952421)),
        ["bar-through-box"] = new(
            Cube(), Box(0.25, 3, 0.5).At(0.125, 0, 0.0625),
            (1.25, 9), (0.125, 1.75), (0.875, 7.25)),
        ["sphere-512"] = new(
            Sphere(1, 16).At(0, 0, 0), Sphere(1, 16).At(0.7, 0.31, 0.23, 17, 29, 11),
            (6.3725428, 17.35261093), (1.72186734, 7.35332679), (2.32533774, 12.35321277)),
        ["sphere-2048"] = new(
            Sphere(1, 32).At(0, 0, 0), Sphere(1, 32).At(0.7, 0.31, 0.23, 17, 29, 11),
            (6.51674304, 17.52834912), (1.78826512, 7.49539595), (2.36423896, 12.51166822)),
        ["sphere-8192"] = new(
            Sphere(1, 64).At(0, 0, 0), Sphere(1, 64).At(0.7, 0.31, 0.23, 17, 29, 11),
            (6.55383502, 17.57366864), (1.80541058, 7.53156143), (2.37421221, 12.55275222)),
        ["box-sphere-8192"] = new(
            Cube(2), Sphere(0.7, 64).At(0.9, 0.13, 0.21, 17, 29, 11),
            (8.5640994, 25.12926182), (0.86951122, 5.02151956), (7.13048878, 26.00853423)),
        ["box-cylinder-64-tilted"] = new(
            Cube(), Cylinder(0.25, 3, 64).At(0.05, 0, 0.02, 15, 10, 20),
            (1.37572502, 8.97673803), (0.21237783, 2.12582733), (0.78762217, 7.276316)),
        ["box-cylinder-256"] = new(
            Cube(2), Cylinder(0.4, 3, 256).At(0.45, 0, -0.45),
            (8.50260436, 26.51321105), (1.00520873, 6.03163083), (6.99479127, 28.02121337)),
    };
}
