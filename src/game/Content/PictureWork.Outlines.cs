using ShimSkiaSharp;
using Pixels = SkiaSharp.SKRect;
using ToPixels = SkiaSharp.SKMatrix;

namespace Varnicle;

static partial class PictureWork
{
    /// <summary>
    /// What the rasteriser is given of a path within the clip: it chops each edge where it leaves the clip, drops what lies above
    /// or below it, and lays what lies beside it along the clip's side, so only the part of the outline within the clip costs.
    /// </summary>
    /// <param name="Length">Of the outline pressed into the clip, in pixels: what of each edge the rasteriser walks.</param>
    /// <param name="Segments">Each is an edge, or a few, that is built and sorted however little of it shows.</param>
    /// <param name="Pairs">
    /// Of segments that share rows of the clip, which are the only ones whose edges can cross and be sorted again.
    /// </param>
    /// <param name="Bounds">Of every point that the outline may reach, before the clip: never smaller than what it covers.</param>
    internal readonly record struct Outline(double Length, double Segments, double Pairs, Pixels Bounds)
    {
        /// <summary>
        /// Each segment as the polygon of its control points, which a curve never leaves and is never longer than, in pixels;
        /// an arc as the box that its ellipse keeps to, and a shape added whole as the box of its corners.
        /// </summary>
        public static Outline Of(SKPath path, ToPixels matrix, Pixels clip)
        {
            var walk = new OutlineWalk(matrix, clip);
            SKPoint at = new(0, 0), start = at;
            foreach (var segment in path.Commands ?? [])
            {
                switch (segment)
                {
                    case MoveToPathCommand move:
                        at = start = new(move.X, move.Y);
                        break;
                    case LineToPathCommand line:
                        walk.Polygon(at, at = new(line.X, line.Y));
                        break;
                    case QuadToPathCommand quad:
                        walk.Polygon(at, new(quad.X0, quad.Y0), at = new(quad.X1, quad.Y1));
                        break;
                    case CubicToPathCommand cubic:
                        walk.Polygon(at, new(cubic.X0, cubic.Y0), new(cubic.X1, cubic.Y1), at = new(cubic.X2, cubic.Y2));
                        break;
                    case ClosePathCommand:
                        walk.Polygon(at, start);
                        at = start;
                        break;
                    case ArcToPathCommand arc:
                        SKPoint end = new(arc.X, arc.Y);
                        walk.Box(ArcBox(at, end, arc.Rx, arc.Ry), curves: 4);
                        at = end;
                        break;
                    case AddCirclePathCommand circle:
                        float r = Math.Abs(circle.Radius);
                        walk.Box(new(circle.X - r, circle.Y - r, circle.X + r, circle.Y + r), curves: 4);
                        break;
                    case AddOvalPathCommand oval:
                        walk.Box(oval.Rect, curves: 4);
                        break;
                    case AddRoundRectPathCommand rect:
                        walk.Box(rect.Rect, curves: 8);
                        break;
                    case AddRectPathCommand { Rect: var rect }:
                        walk.Polygon(new(rect.Left, rect.Top), new(rect.Right, rect.Top), new(rect.Right, rect.Bottom),
                            new(rect.Left, rect.Bottom), new(rect.Left, rect.Top));
                        break;
                    case AddPolyPathCommand { Points: { Count: > 0 } points } poly:
                        for (int i = 1; i < points.Count; i++) walk.Polygon(points[i - 1], points[i]);
                        if (poly.Close) walk.Polygon(points[^1], points[0]);
                        break;
                }
            }
            return walk.Outline();
        }

        /// <summary>
        /// An arc keeps to its ellipse, which passes through both of its ends: its radii grow until it does, to half the distance
        /// between them at most. So it lies within twice the larger radius of where it begins.
        /// </summary>
        static SKRect ArcBox(SKPoint from, SKPoint to, float rx, float ry)
        {
            double reach = 2 * Math.Max(Math.Max(Math.Abs((double)rx), Math.Abs((double)ry)), Distance(from, to) / 2);
            return new((float)(from.X - reach), (float)(from.Y - reach), (float)(from.X + reach), (float)(from.Y + reach));
        }
    }

    /// <summary>Adds up an outline, a segment at a time, in the pixels of the canvas.</summary>
    sealed class OutlineWalk(ToPixels matrix, Pixels clip)
    {
        readonly List<(double Top, double Bottom)> rows = [];
        double length, segments;
        double left = double.PositiveInfinity, top = double.PositiveInfinity;
        double right = double.NegativeInfinity, bottom = double.NegativeInfinity;

        /// <summary>A segment, as the polygon of its control points in the path's units.</summary>
        public void Polygon(params ReadOnlySpan<SKPoint> points)
        {
            var previous = Mapped(points[0]);
            double highest = previous.Y, lowest = previous.Y;
            for (int i = 1; i < points.Length; i++)
            {
                var next = Mapped(points[i]);
                if (!IsAboveOrBelow(previous, next)) length += Distance(previous, next);
                (highest, lowest, previous) = (Math.Min(highest, next.Y), Math.Max(lowest, next.Y), next);
            }
            Add(highest, lowest, pieces: 1);
        }

        /// <summary>
        /// A closed curve within a box: it goes round, so it crosses each row and each column of the box that lies in the clip
        /// twice at most.
        /// </summary>
        public void Box(SKRect box, int curves)
        {
            var corners = (ReadOnlySpan<SKPoint>)[new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right, box.Bottom), new(box.Left, box.Bottom)];
            double highest = double.PositiveInfinity, lowest = double.NegativeInfinity;
            double leftmost = double.PositiveInfinity, rightmost = double.NegativeInfinity;
            foreach (var corner in corners)
            {
                var point = Mapped(corner);
                (highest, lowest) = (Math.Min(highest, point.Y), Math.Max(lowest, point.Y));
                (leftmost, rightmost) = (Math.Min(leftmost, point.X), Math.Max(rightmost, point.X));
            }
            length += 2 * (rightmost - leftmost + lowest - highest);
            Add(highest, lowest, curves);
        }

        public Outline Outline() => new(length, segments, SharedRows(), new((float)left, (float)top, (float)right, (float)bottom));

        void Add(double highest, double lowest, int pieces)
        {
            segments += pieces;
            if (lowest > highest) rows.Add((highest, lowest));
        }

        /// <summary>Where the rasteriser has the point: the bounds take it as it is, and the rest as the clip presses it.</summary>
        (double X, double Y) Mapped(SKPoint point)
        {
            var mapped = matrix.MapPoint(point.X, point.Y);
            (left, right) = (Math.Min(left, mapped.X), Math.Max(right, mapped.X));
            (top, bottom) = (Math.Min(top, mapped.Y), Math.Max(bottom, mapped.Y));
            return (Pressed(mapped.X, clip.Left, clip.Right), Pressed(mapped.Y, clip.Top, clip.Bottom));
        }

        /// <summary>Pressed flat onto the top or the bottom of the clip: the rasteriser drops it.</summary>
        bool IsAboveOrBelow((double X, double Y) from, (double X, double Y) to) =>
            from.Y == to.Y && (to.Y <= clip.Top || to.Y >= clip.Bottom);

        /// <summary>Not <see cref="Math.Clamp(double, double, double)"/>, which would throw on an empty clip; a point of no number stays so.</summary>
        static double Pressed(double value, double least, double most) => value < least ? least : value > most ? most : value;

        /// <summary>The pairs of segments whose rows overlap: each segment with those begun before it that have not yet ended.</summary>
        double SharedRows()
        {
            if (rows.Count < 2) return 0;

            rows.Sort();
            var ends = rows.Select(span => span.Bottom).Order().ToArray();
            double pairs = 0;
            for (int i = 0; i < rows.Count; i++) pairs += i - EndedBy(ends, rows[i].Top);
            return pairs;
        }

        /// <summary>How many of the sorted ends lie at or above a row.</summary>
        static int EndedBy(double[] ends, double row)
        {
            int low = 0, high = ends.Length;
            while (low < high)
            {
                int middle = (low + high) / 2;
                if (ends[middle] <= row) low = middle + 1;
                else high = middle;
            }
            return low;
        }

        static double Distance((double X, double Y) from, (double X, double Y) to) =>
            Math.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Y - from.Y) * (to.Y - from.Y));
    }
}
