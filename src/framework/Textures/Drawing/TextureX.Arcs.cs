/*
 * Paints a whole bitmap with the coloured sectors of a ring. DrawCircleArcs builds one Sectors
 * object per drawing, turns each pixel into an angle and a distance from the centre, and passes
 * both to ColorAt. The angle picks the sector, GetArcColor picks the band by distance, and towards
 * a sector's end the result runs into the colour of the next. All mixing ends in the integer
 * ColorLerp, with weights in thousandths.
 */
using Kestrune.Common;

namespace Kestrune.Visuals;

public static partial class TextureX
{
    /// <summary>
    /// Replaces every pixel with rings made of sectors. No blend is applied, neither this nor the sectors' own.
    /// </summary>
    /// <param name="cx">The centre's row.</param>
    /// <param name="cy">The centre's column.</param>
    /// <param name="angle">Turns the sectors, in degrees.</param>
    /// <param name="arcs">The sectors in order. The last takes whatever is left of the full circle.</param>
    public static void DrawCircleArcs(
        TextureXBitmap target, float cx, float cy, float radius, float angle, TextureXBlend blend,
        params IReadOnlyList<TextureXCircleArc>? arcs)
    {
        if (target.IsEmpty || arcs is not { Count: > 0 }) return;

        var sectors = new Sectors(arcs, radius);
        for (int y = 0; y < target.Height; y++)
        {
            var row = target.Row(y);
            for (int x = 0; x < row.Length; x++)
            {
                // With cx 10 and cy 20, the pixel at x 23, y 6 gives the offset (3, 4) and the
                // distance 5.
                var offset = new Vector2(x - cy, cx - y);
                row[x] = sectors.ColorAt(Toolkit.GetAngle360(Toolkit.GetAngle(offset) + angle), offset.Length());
            }
        }
    }

    /// <summary>The sector's colour at the distance <paramref name="py"/> from the centre.</summary>
    public static Color32 GetArcColor(float radius, float py, TextureXCircleArc arc)
    {
        // A band is reached only when py is at or past its inner radius and short of its outer
        // one, so a band of no width is skipped and Across never divides by zero. With radius 50,
        // R1 0.8 and R2 1, py 45 gives (45 - 40) / 10 = 0.5.
        if (py < arc.R0 * radius) return arc.C0;
        if (py < arc.R1 * radius) return FadeIn(arc.C0, arc.C1, Across(arc.R0, arc.R1), arc.BorderExpRatio);
        if (py < arc.R2 * radius) return ColorLerp(arc.C1, arc.C2, Across(arc.R1, arc.R2));
        if (py < arc.R3 * radius) return FadeOut(arc.C2, arc.C3, Across(arc.R2, arc.R3), arc.BorderExpRatio);
        return arc.C3;

        float Across(float inner, float outer) => (py - inner * radius) / ((outer - inner) * radius);
    }

    static Color32 FadeIn(Color32 from, Color32 to, float ratio, float expRatio) =>
        ColorLerp(from, to, Toolkit.ExpRatio(ratio, expRatio));

    /// <summary>
    /// Mirrors FadeIn by running the same curve from the far end.
    /// </summary>
    static Color32 FadeOut(Color32 from, Color32 to, float ratio, float expRatio) =>
        ColorLerp(from, to, 1 - Toolkit.ExpRatio(1 - ratio, expRatio));

    static Color32 ColorLerp(Color32 c1, Color32 c2, float ratio) =>
        ColorLerp(c1, c2, ToFixedPoint(ratio), ScaleInpixelForRatioOne);

    static Color32 ColorLerp(Color32 c1, Color32 c2, int p12, int pOne)
    {
        if (pOne <= 0) pOne = ScaleInpixelForRatioOne;
        return new(Blend(c1.R, c2.R), Blend(c1.G, c2.G), Blend(c1.B, c2.B), Blend(c1.A, c2.A));

        byte Blend(byte from, byte to) => ToByte(from + (to - from) * (long)p12 / pOne);
    }

    /// <summary>The sectors of one drawing, with a table of the one that lies at each angle.</summary>
    sealed class Sectors
    {
        const int Slots = 361;
        const float SlotAngle = 360f / Slots;

        readonly IReadOnlyList<TextureXCircleArc> arcs;
        readonly float radius;
        readonly float[] bounds;
        readonly int[] sectorBySlot = new int[Slots];

        public Sectors(IReadOnlyList<TextureXCircleArc> arcs, float radius)
        {
            (this.arcs, this.radius) = (arcs, radius);
            bounds = new float[arcs.Count + 1];
            // Angles of 200, 200 and 50 give the bounds 0, 200, 360, 360, which leaves the third
            // sector empty.
            for (int i = 0; i < arcs.Count; i++) bounds[i + 1] = MathF.Min(bounds[i] + arcs[i].Angle, 360);
            bounds[^1] = 360;

            // The last slot stands for about 359 degrees, below the final bound of 360, so every
            // slot gets a sector.
            for (int sector = 0, slot = 0; sector < arcs.Count; sector++)
                while (slot < Slots && slot * SlotAngle <= bounds[sector + 1]) sectorBySlot[slot++] = sector;
        }

        public Color32 ColorAt(float angle, float distance)
        {
            int sector = sectorBySlot[Maths.Clamp(Maths.RoundToInt(angle / SlotAngle), 0, Slots - 1)];
            var arc = arcs[sector];
            var next = arcs[(sector + 1) % arcs.Count];
            var color = GetArcColor(radius, distance, arc);

            // The transition lies wholly inside the current sector, at its end, and cannot outgrow
            // it. With bounds 0 and 90 and steps of 5 and 5 it starts at 80, so 85 degrees gives
            // the ratio 0.5.
            float transition = MathF.Min(arc.StepAngle + next.StepAngle, bounds[sector + 1] - bounds[sector]);
            float transitionStart = bounds[sector + 1] - transition;
            if (arcs.Count == 1 || angle <= transitionStart) return color;

            float ratio = Maths.Clamp01((angle - transitionStart) / transition);
            var nextColor = GetArcColor(radius, distance, next);
            // The transparent side's exponent shapes the fade; two visible colours mix linearly.
            if (color.A == 0) return FadeIn(color, nextColor, ratio, arc.BorderExpRatio);
            return nextColor.A == 0 ? FadeOut(color, nextColor, ratio, next.BorderExpRatio) : ColorLerp(color, nextColor, ratio);
        }
    }
}
