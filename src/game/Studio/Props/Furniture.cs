/*
 * Builds the floor-standing props from simple shapes, each drawn through a Model that is already
 * placed. Room calls them for the floor, but also scales PottedPlant down for the shelf and
 * worktop, as Window does for its sill. Peak and Leaf are unplaced shapes that their callers move
 * and stretch.
 */
using static Varnicle.Pastels;

namespace Varnicle;

/// <summary>What stands on the studio's floor. Each stands on its origin.</summary>
static class Furniture
{
    /// <summary>
    /// The top of the seat, where Room stands a brush pot.
    /// </summary>
    public const float StoolHeight = 3.6f;

    /// <summary>Degrees between one leaf and the next, as plants have it.</summary>
    const float GoldenAngle = 137.5f;

    public static void Stool(this Model model)
    {
        model.At(0, StoolHeight - 0.45f, 0).Drum(Beech, 1.75f, 0.45f, 0.2f, sides: 32);
        for (int leg = 0; leg < 4; leg++)
        {
            var corner = model.Turned(0, 25 + 90 * leg, 0);
            corner.Rod(Oak, new(1.6f, 0, 0), new(1.05f, StoolHeight - 0.3f, 0), 0.19f);
            // Meets the leg, which is at 1.6 - 0.55 * 1.2 / 3.3 = 1.4 at this height, and ends on
            // the next leg, a quarter turn on, so four rungs close a square.
            corner.Rod(Beech, new(1.4f, 1.2f, 0), new(0, 1.2f, 1.4f), 0.11f);
        }
    }

    public static void PottedPlant(this Model model, int pot, int leaves)
    {
        model.Lathe(Finish.Glossy(pot), 0.14f,
            [(0, 0), (0.95f, 0), (1.25f, 1.7f), (1.42f, 1.72f), (1.44f, 2.25f), (1.16f, 2.25f), (1.14f, 1.9f)], sides: 28);
        model.At(0, 1.85f, 0).Drum(Finish.Matt(0x7A5443), 1.16f, 0.15f, 0.05f);

        // The inner leaves are the youngest: the tallest, the most upright and the palest.
        for (int i = 0; i < leaves; i++)
        {
            // Runs from 0 to 1, so a plant needs at least two leaves: one alone would give 0 / 0,
            // which is NaN.
            float youth = i / (leaves - 1f);
            var green = new Finish(Color.Lerp(Color.Hex(0x4FA873), Color.Hex(0x93D67F), youth), Shine: 0.35f);
            var stalk = model.At(0, 1.9f, 0).Turned(0, i * GoldenAngle, 0).Turned(float.Lerp(36, 5, youth), 0, 0);
            float length = float.Lerp(0.9f, 3.1f, youth);
            stalk.Rod(green, Vector3.Zero, new(0, length + 0.2f, 0), 0.06f);
            stalk.At(0, length, 0).Leaf(green);
        }
    }

    /// <summary>A finished landscape that leans towards +z.</summary>
    public static void SpareCanvas(this Model model, Vector2 size, int sky, int hills)
    {
        // Turned before it is raised, so that it leans about its bottom edge, which stays at the
        // origin.
        var canvas = model.Turned(11, 0, 0).At(0, size.Y / 2, 0);
        canvas.Box(Finish.Matt(Cream), size.WithZ(0.3f), 0.09f);
        var half = size / 2 - new Vector2(0.22f);
        canvas.At(0, 0, -0.1f).Box(Finish.Matt(sky), (2 * half).WithZ(0.14f), 0.06f);

        var painting = canvas.At(0, 0, -0.17f);
        var distant = Finish.Matt(hills) with { Color = Color.Lerp(Color.Hex(hills), Color.Hex(sky), 0.45f) };
        painting.At(0.4f * half.X, 0.5f * half.Y, 0).Scaled(1, 1, 0.1f).Ball(Finish.Matt(Butter), 0.3f * half.X);
        // Peak is one unit in radius and height, so these scales are its size. Both hills stop at
        // 0.98 of the half width: 0.35 + 0.63 here, and 0.25 + 0.73 for the nearer one.
        painting.At(0.35f * half.X, -half.Y, 0).Scaled(0.63f * half.X, 0.85f * half.Y, 0.03f).Peak(distant);
        painting.At(-0.25f * half.X, -half.Y, -0.04f).Scaled(0.73f * half.X, 1.3f * half.Y, 0.03f).Peak(Finish.Matt(hills));
    }

    static void Peak(this Model model, Finish finish) => model.Lathe(finish, 0.4f, [(1, 0), (0.3f, 1), (0, 1)]);

    /// <summary>
    /// Flattens the leaf to a tenth, arches its tip the way the stalk leans (0.13 * 2.4 * 2.4 =
    /// 0.75) and folds its edges back by up to 0.22.
    /// </summary>
    static void Leaf(this Model model, Finish green) => model
        .Warped(point => point with { Z = 0.1f * point.Z + 0.13f * point.Y * point.Y - 0.3f * point.X * point.X })
        .Lathe(green, 1, [(0, 0), (0.85f, 0.35f), (0.85f, 1.3f), (0.25f, 2.05f), (0, 2.4f)], sides: 12);
}
