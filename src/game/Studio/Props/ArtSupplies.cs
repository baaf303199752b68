/*
 * Builds painter's props by adding lathed profiles, drums, boxes and balls to a Model. At, Turned,
 * Scaled and Warped each give a local frame to draw through, so a prop chains its placement and
 * then adds shapes in its own units. Room places the model first and then calls one of these
 * methods, which share no state.
 */
using static Varnicle.Pastels;

namespace Varnicle;

/// <summary>The small things that a painter leaves about. Each stands or lies on its origin.</summary>
static class ArtSupplies
{
    /// <summary>Lies along z, cap away.</summary>
    public static void PaintTube(this Model model, int color)
    {
        const float Radius = 0.46f, Shoulder = 2.3f;
        // At 81 degrees instead of 90 the axis climbs, so that the round shoulder rests on the
        // surface: its centre is 0.1 + 2.3 * cos 81 = 0.46 high, which equals Radius.
        var tube = model.At(0, 0.1f, -1.5f).Turned(81, 0, 0);
        var squeezed = tube.Warped(point =>
        {
            // Runs from 0 at the flat end to 1 at the shoulder, and the clamp holds it there, or
            // the sine would fall again and pinch the nozzle. At y = 1.15 it is 0.71: 1.10 times
            // as wide, 0.73 times as deep.
            float fullness = MathF.Sin(Maths.Clamp01(point.Y / Shoulder) * MathF.PI / 2);
            return point * new Vector3(float.Lerp(1.35f, 1, fullness), 1, float.Lerp(0.08f, 1, fullness));
        });
        squeezed.Lathe(Finish.Glossy(Cream), 0.12f,
            [(Radius, 0), (Radius, 0.3f), (Radius, 0.7f), (Radius, 1.4f), (Radius, 1.9f), (Radius, Shoulder), (0.17f, 2.55f)]);
        squeezed.Lathe(Finish.Glossy(color), 0.2f, [(0.475f, 0.7f), (0.475f, 1.05f), (0.475f, 1.5f), (0.475f, 1.9f)]);
        // Drawn on the unwarped tube, or it would be squashed too. Its 1.3 covers the flattened
        // end, which is 2 * 0.46 * 1.35 = 1.24 wide.
        tube.Box(Finish.Steel, new(1.3f, 0.26f, 0.13f), 0.05f);
        tube.At(0, 2.45f, 0).Drum(Finish.Steel, 0.17f, 0.25f, 0.02f);
        tube.At(0, 2.64f, 0).Drum(Finish.Glossy(color), 0.29f, 0.44f, 0.08f);
    }

    /// <summary>Lies along z, point away.</summary>
    public static void Pencil(this Model model, int color)
    {
        var pencil = model.At(0, 0.15f, -2).Turned(90, 0, 0);
        pencil.Drum(Finish.Matt(0xF6A9B0), 0.15f, 0.4f, 0.1f, sides: 12);
        pencil.At(0, 0.3f, 0).Drum(Finish.Brass, 0.165f, 0.32f, 0.03f, sides: 12);
        pencil.At(0, 0.6f, 0).Drum(Finish.Glossy(color), 0.16f, 2.8f, 0.02f, sides: 12);
        pencil.Lathe(Finish.Matt(0xF7DFB8), 0, [(0.15f, 3.4f), (0.06f, 3.8f)], sides: 12);
        pencil.Lathe(Finish.Glossy(0x5A5563), 0, [(0.06f, 3.8f), (0, 4.02f)], sides: 12);
    }

    /// <summary>Lies along z, bristles towards the viewer.</summary>
    public static void SpareBrush(this Model model, int handle, int paint) =>
        model.At(0, 0.22f, -2).Turned(90, 0, 0).Scaled(0.8f, 0.9f, 0.8f).WholeBrush(handle, paint);

    public static void BrushPot(this Model model, int color)
    {
        model.Lathe(Finish.Glossy(color), 0.16f,
            [(0, 0), (0.75f, 0), (0.92f, 0.9f), (0.78f, 1.65f), (0.92f, 1.9f), (0.72f, 1.95f), (0.66f, 0.6f), (0, 0.6f)],
            sides: 28);
        (float Turn, float Lean, float Size, int Handle, int Paint)[] brushes =
        [
            (10, 15, 0.72f, Coral, Sky), (130, 13, 0.8f, Teal, Butter),
            (205, 16, 0.66f, Butter, Coral), (290, 9, 0.76f, Cream, Lilac),
        ];
        foreach (var (turn, lean, size, handle, paint) in brushes)
        {
            // Lifting by the length and then turning over puts the bristles at the top. The lift
            // comes after Scaled, so it shrinks with the brush, and the pivot stays 0.3 up for all
            // sizes, below the pot's inner floor at 0.6.
            model.At(0, 0.3f, 0).Turned(0, turn, lean).Scaled(size).At(0, BrushModel.Length, 0).Turned(180, 0, 0)
                .WholeBrush(handle, paint);
        }
    }

    /// <summary>An open tin, with paint running down the side that faces -z.</summary>
    public static void PaintTin(this Model model, int color)
    {
        var paint = Finish.Glossy(color);
        model.Lathe(Finish.Steel, 0.05f,
        [
            (0, 0), (0.86f, 0), (0.86f, 0.14f), (0.8f, 0.16f),
            (0.8f, 1.4f), (0.88f, 1.42f), (0.88f, 1.56f), (0.72f, 1.56f), (0.72f, 1.3f),
        ], sides: 28);
        model.At(0, 0.26f, 0).Drum(Finish.Matt(Cream), 0.82f, 1.02f, 0.02f, sides: 28);
        model.At(0, 0.4f, 0).Drum(paint, 0.83f, 0.3f, 0.02f, sides: 28);
        // Tops out at 1.42 + 0.12 * 0.78 = 1.51, under the rim at 1.56. It is wider than the
        // opening, 0.72 in radius, so its edge is buried in the rim.
        model.At(0, 1.42f, 0).Scaled(1, 0.12f, 1).Ball(paint, 0.78f);
        foreach (var (turn, length) in (ReadOnlySpan<(float, float)>)[(8, 0.36f), (24, 0.62f), (39, 0.28f)])
        {
            var side = model.Turned(0, turn, 0).At(0, 1.6f, -0.82f);
            side.At(0, -length / 2, 0).Box(paint, new(0.24f, length, 0.22f), 0.11f);
        }
    }

    public static void PaintJar(this Model model, int color)
    {
        model.Lathe(Finish.Glossy(color), 0.2f, [(0, 0), (0.55f, 0), (0.55f, 0.95f), (0.38f, 1.1f)]);
        model.At(0, 0.28f, 0).Drum(Finish.Matt(Cream), 0.562f, 0.4f, 0.02f);
        model.At(0, 1.02f, 0).Drum(Finish.Brass, 0.48f, 0.26f, 0.07f);
    }

    /// <summary>An open box of six watercolours, long side along z.</summary>
    public static void Watercolours(this Model model)
    {
        model.At(0, 0.17f, 0).Box(Finish.Glossy(Cream), new(2.9f, 0.34f, 4.2f), 0.17f);
        for (int i = 0; i < Rainbow.Length; i++)
        {
            // Integer division picks the column and the remainder the place along z: i = 4 gives x
            // = 0.65, z = 0. A seventh colour would land at x = 1.95, off the box, which ends at
            // 1.45.
            var pan = model.At(i / 3 * 1.3f - 0.65f, 0.3f, (i % 3 - 1) * 1.3f);
            pan.Lathe(Finish.Glossy(Rainbow[i]), 0.1f, [(0.52f, 0), (0.52f, 0.18f), (0.36f, 0.18f), (0.2f, 0.1f), (0, 0.09f)]);
        }
    }

    public static void Teacup(this Model model, int color)
    {
        var china = Finish.Glossy(color);
        model.Lathe(Finish.Glossy(0xF4E9D6), 0.1f,
            [(0, 0), (1, 0), (1.6f, 0.26f), (1.5f, 0.34f), (0.9f, 0.14f), (0, 0.14f)], sides: 32);
        model.Lathe(china, 0.3f, [(0, 0.14f), (0.8f, 0.14f), (1.08f, 1.35f), (0.9f, 1.38f), (0.8f, 0.9f)], sides: 32);
        // Covers the open end of the cup's profile at 0.9, with its edge sunk in the wall.
        model.At(0, 1, 0).Drum(Finish.Glossy(0xB9713F), 0.88f, 0.1f, 0.02f, sides: 32);
        model.At(0, 1.34f, 0).Ring(Finish.Glossy(Cream), 0.97f, 0.09f);
        model.At(0, 0.3f, 0).Ring(china, 1.53f, 0.07f);
        model.At(1.15f, 0.85f, 0).Turned(90, 0, 0).Ring(china, 0.36f, 0.12f);
    }

    /// <summary>
    /// Thickness is half the section, so 0.12 gives a band 0.24 across, and it must stay below the
    /// radius. The profile starts and ends mid-underside, which closes the loop away from its
    /// corners.
    /// </summary>
    static void Ring(this Model model, Finish finish, float radius, float thickness)
    {
        var (inner, outer) = (radius - thickness, radius + thickness);
        model.Lathe(finish, thickness,
        [
            (radius, -thickness), (outer, -thickness), (outer, thickness),
            (inner, thickness), (inner, -thickness), (radius, -thickness),
        ], sides: 32);
    }
}
