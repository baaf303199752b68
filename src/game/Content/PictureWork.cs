using ShimSkiaSharp;
using Pixels = SkiaSharp.SKRect;
using ToPixels = SkiaSharp.SKMatrix;

namespace Varnicle;

/// <summary>
/// How much work the drawing of a picture will be, read off the library's list of drawing commands before anything is drawn.
/// The unit is the blending of one pixel. Each command counts the pixels that it may cover, as its bounds and the clip allow,
/// and the outline that the rasteriser walks within the clip, with what a stroke's joins, caps and curves add to it: the
/// rasteriser's cost follows both. The weights were measured against real drawing. The price only gives at once the sentence
/// that <see cref="PictureWatch"/> would give later, so it is set to refuse what would draw for seconds, not what is merely slow.
/// </summary>
static partial class PictureWork
{
    /// <summary>
    /// The most work for each pixel of the canvas, as if each were painted 1,000 times over, which 140 squares over a canvas
    /// of 1,024 pixels square take about 4.5 s to draw. Of pictures written elsewhere, those that the price errs highest on,
    /// icons of blurred shapes at about four times, still pass while they draw within a second; those that it errs lowest on,
    /// by a fifth, are refused at about 6 s, where the watch would already have refused them.
    /// </summary>
    const double MostForEachPixel = 1000;

    /// <summary>A smaller canvas may still do the work of one of a million pixels: commands and outlines cost the same.</summary>
    const int LeastBudgetedPixels = 1 << 20;

    /// <summary>For the bookkeeping of any command.</summary>
    const double CommandCost = 200;

    /// <summary>
    /// For each pixel, against a plain colour's one: a gradient between two points, one between two circles (as with a focal
    /// point), and each of its stops.
    /// </summary>
    const double GradientCost = 2, ConicalGradientCost = 5, StopCost = 0.25;

    /// <summary>
    /// An offscreen layer is cleared, drawn into and blended back; a filtered one is drawn again into an image of its own, which
    /// costs little more. A mode that is not a plain compositing of coverage, as for a blend, costs more, and a colour filter,
    /// as for a mask, most: each is worked out for each pixel in floating point.
    /// </summary>
    const double LayerCost = 1, FilteredLayerCost = 0.5, BlendedLayerCost = 3, ColorFilteredLayerCost = 6;

    /// <summary>
    /// A blur makes a few quick passes over its pixels; other filters cost a few more; a table of colours, as a filter's change
    /// between colour spaces is made (twice for each filter that works in linear colours, as filters do unless told not to),
    /// more again; and an arithmetic composite is worked out for each pixel in floating point, dearest of all.
    /// </summary>
    const double BlurCost = 1, FilterCost = 2.5, TableCost = 5, ArithmeticCost = 45;

    /// <summary>A blur reads so many of its deviations beyond each pixel that it writes.</summary>
    const double BlurReach = 3;

    /// <summary>
    /// For each pixel of outline: a filled edge is crossed by the rows that it spans, a stroke has two sides, and a clip is
    /// drawn anew into a mask of its own at each use, crossed by several rows for each row of pixels, whatever is drawn in it.
    /// </summary>
    const double FillEdgeCost = 8, StrokeEdgeCost = 16, ClipEdgeCost = 40;

    /// <summary>
    /// For each segment, whose edges are built and sorted, and for each pair of segments that share rows: they may cross, and
    /// the rasteriser sorts its edges again where they do, so a path that crosses itself costs more than its length.
    /// </summary>
    const double SegmentCost = 20, CrossingCost = 1;

    /// <summary>Pictures inside pictures are followed no deeper.</summary>
    const int MostNesting = 8;

    /// <summary>Whether the picture can be drawn on so many pixels in reasonable time.</summary>
    /// <param name="toPixels">From the picture's units to the pixels of the canvas.</param>
    public static bool IsAffordable(SKPicture picture, ToPixels toPixels, Int2 canvas) =>
        // Not a negated comparison: a picture of infinite or undefined numbers must fail.
        Of(picture, toPixels, canvas) <= Budget(canvas);

    public static double Budget(Int2 canvas) => MostForEachPixel * Math.Max((double)canvas.X * canvas.Y, LeastBudgetedPixels);

    public static double Of(SKPicture picture, ToPixels toPixels, Int2 canvas) =>
        Walk(picture, new(toPixels, new(0, 0, canvas.X, canvas.Y)), 0);

    readonly record struct State(ToPixels Matrix, Pixels Clip);

    static double Walk(SKPicture picture, State start, int nesting)
    {
        if (nesting > MostNesting) return double.PositiveInfinity;

        double work = 0;
        var state = start;
        Stack<State> saved = [];
        foreach (var command in picture.Commands ?? [])
        {
            work += CommandCost;
            switch (command)
            {
                case SaveCanvasCommand:
                    saved.Push(state);
                    break;
                case SaveLayerCanvasCommand layer:
                    saved.Push(state);
                    // What is drawn inside lands on the layer and nowhere else, but a filter may read beyond the clip.
                    state = state with { Clip = LayerArea(state, layer.Bounds, layer.Paint?.ImageFilter) };
                    work += LayerWork(layer.Paint, state);
                    break;
                case RestoreCanvasCommand restore:
                    while (saved.Count > Math.Max(restore.Count, 0)) state = saved.Pop();
                    break;
                case SetMatrixCanvasCommand matrix:
                    state = state with { Matrix = ToPixels.Concat(start.Matrix, Converted(matrix.TotalMatrix)) };
                    break;
                case ClipRectCanvasCommand { Operation: SKClipOperation.Intersect } clip:
                    state = state with { Clip = Intersection(state.Clip, state.Matrix.MapRect(Converted(clip.Rect))) };
                    break;
                case ClipPathCanvasCommand clip:
                    var (clipWork, within) = ClipWork(clip.ClipPath, state, ToPixels.Identity);
                    work += clipWork;
                    if (clip.Operation == SKClipOperation.Intersect && within is { } bounds)
                        state = state with { Clip = Intersection(state.Clip, bounds) };
                    break;
                case DrawPathCanvasCommand { Path: { } path } draw:
                    work += PathWork(path, draw.Paint, state);
                    break;
                case DrawPictureCanvasCommand { Picture: { } inner }:
                    work += Walk(inner, state, nesting + 1);
                    break;
                default:
                    work += Covered(state, null);
                    break;
            }
        }
        return work;
    }

    static double PathWork(SKPath path, SKPaint? paint, State state)
    {
        bool isStroked = paint is { Style: not SKPaintStyle.Fill };
        float reach = isStroked ? paint!.StrokeWidth : 0;
        var bounds = path.Bounds;
        double covered = Covered(state, new SKRect(bounds.Left - reach, bounds.Top - reach, bounds.Right + reach, bounds.Bottom + reach));
        double perPixel = ShaderWork(paint?.Shader) + FilterWork(paint?.ImageFilter) + (paint?.ColorFilter is null ? 0 : FilterCost);

        double dashes = paint is { Style: SKPaintStyle.Stroke, PathEffect: DashPathEffect dash }
            ? DashWork(Dashes(path, dash), Math.Abs((double)reach) * Stretch(state.Matrix), state.Clip.Height)
            : 0;
        double stroke = isStroked ? StrokeWork(path, paint!, Stretch(state.Matrix), state.Clip.Height) : 0;
        return covered * perPixel + FilterPictures(paint?.ImageFilter, state)
            + OutlineWork(Outline.Of(path, state.Matrix, state.Clip), isStroked ? StrokeEdgeCost : FillEdgeCost) + stroke + dashes;
    }

    /// <summary>What the rasteriser pays for a path's edges, whatever it is filled with.</summary>
    /// <param name="edgeCost">For each pixel of outline.</param>
    static double OutlineWork(Outline outline, double edgeCost) =>
        outline.Length * edgeCost + outline.Segments * SegmentCost + outline.Pairs * CrossingCost;

    /// <summary>What a layer of this paint costs, over the pixels of the state's clip, with the pictures that its filter draws.</summary>
    static double LayerWork(SKPaint? paint, State state) =>
        Area(state.Clip) * (LayerCost
            + (paint?.ImageFilter is { } filter ? FilteredLayerCost + FilterWork(filter) : 0)
            + (paint is { BlendMode: > SKBlendMode.Screen } ? BlendedLayerCost : 0)
            + (paint?.ColorFilter is null ? 0 : ColorFilteredLayerCost))
        + FilterPictures(paint?.ImageFilter, state);

    static double ShaderWork(SKShader? shader) => shader switch
    {
        null or ColorShader => 1,
        LinearGradientShader linear => GradientCost + (linear.Colors?.Length ?? 0) * StopCost,
        RadialGradientShader radial => GradientCost + (radial.Colors?.Length ?? 0) * StopCost,
        TwoPointConicalGradientShader conical => ConicalGradientCost + (conical.Colors?.Length ?? 0) * StopCost,
        _ => double.PositiveInfinity,
    };

    /// <summary>
    /// Each part of a clip is drawn in the units that its own transform and the clip's give it, within the clip so far. With
    /// the work come the pixels that nothing drawn within the clip may leave: the bounds of all its parts. None when the
    /// library would not clip by it (a part without a path), or when a part is filled outside its outline.
    /// </summary>
    /// <param name="inner">What the library applies to the clip's parts before the clip's own transform.</param>
    static (double Work, Pixels? Bounds) ClipWork(ClipPath? clip, State state, ToPixels inner)
    {
        if (clip?.Clips is null) return (0, null);

        var matrix = ToPixels.Concat(state.Matrix, ToPixels.Concat(Converted(clip.Transform), inner));
        double work = 0;
        Pixels? bounds = clip.Clips.Count > 0 ? Pixels.Empty : null;
        foreach (var part in clip.Clips)
        {
            var partMatrix = ToPixels.Concat(matrix, Converted(part.Transform));
            if (part.Path is { } path)
            {
                var outline = Outline.Of(path, partMatrix, state.Clip);
                work += OutlineWork(outline, ClipEdgeCost) + Segments(path) * CommandCost;
                bounds = path.FillType is SKPathFillType.Winding or SKPathFillType.EvenOdd ? Union(bounds, outline.Bounds) : null;
            }
            else bounds = null;
            work += ClipWork(part.Clip, state with { Matrix = partMatrix }, ToPixels.Identity).Work;
        }
        return (work + ClipWork(clip.Clip, state, ToPixels.Concat(Converted(clip.Transform), inner)).Work, bounds);
    }

    /// <summary>None if either is none or the part reaches no number of pixels.</summary>
    static Pixels? Union(Pixels? bounds, Pixels part) =>
        bounds is not { } union || !float.IsFinite(part.Width) || !float.IsFinite(part.Height) ? null
        : union.IsEmpty ? part
        : Pixels.Union(union, part);

    /// <summary>
    /// The length of each contour in the path's own units, and never less than the dasher walks: a move, a close and each
    /// shape added whole begin a new one, and a close draws the line back to where its contour began.
    /// </summary>
    static List<double> Contours(SKPath path)
    {
        List<double> contours = [];
        double length = 0;
        SKPoint at = new(0, 0), start = at;
        foreach (var segment in path.Commands ?? [])
        {
            switch (segment)
            {
                case MoveToPathCommand move:
                    EndContour();
                    at = start = new(move.X, move.Y);
                    break;
                case ClosePathCommand:
                    length += Distance(at, start);
                    EndContour();
                    at = start;
                    break;
                case LineToPathCommand line:
                    (length, at) = (length + Distance(at, new(line.X, line.Y)), new(line.X, line.Y));
                    break;

                // A curve is no longer than the polygon of its control points.
                case QuadToPathCommand quad:
                    SKPoint q1 = new(quad.X0, quad.Y0), q2 = new(quad.X1, quad.Y1);
                    (length, at) = (length + Distance(at, q1) + Distance(q1, q2), q2);
                    break;
                case CubicToPathCommand cubic:
                    SKPoint c1 = new(cubic.X0, cubic.Y0), c2 = new(cubic.X1, cubic.Y1), c3 = new(cubic.X2, cubic.Y2);
                    (length, at) = (length + Distance(at, c1) + Distance(c1, c2) + Distance(c2, c3), c3);
                    break;

                // Its radii grow to reach the end if they are too short; either way no more than a whole ellipse.
                case ArcToPathCommand arc:
                    SKPoint end = new(arc.X, arc.Y);
                    (length, at) = (length + Math.PI * (Math.Abs((double)arc.Rx) + Math.Abs((double)arc.Ry) + Distance(at, end)), end);
                    break;
                case AddCirclePathCommand circle:
                    Whole(2 * Math.PI * Math.Abs((double)circle.Radius));
                    break;
                case AddOvalPathCommand oval:
                    Whole(Math.PI * (Math.Abs((double)oval.Rect.Width) + Math.Abs((double)oval.Rect.Height)));
                    break;
                case AddRectPathCommand rect:
                    Whole(Perimeter(rect.Rect));
                    break;
                case AddRoundRectPathCommand rect:
                    Whole(Perimeter(rect.Rect));
                    break;
                case AddPolyPathCommand poly:
                    Whole(PolylineLength(poly.Points)
                        + (poly.Close && poly.Points is [var first, .., var last] ? Distance(last, first) : 0));
                    break;
            }
        }
        EndContour();
        return contours;

        void EndContour()
        {
            if (length > 0 || double.IsNaN(length)) contours.Add(length);
            length = 0;
        }

        void Whole(double shape)
        {
            EndContour();
            length = shape;
            EndContour();
        }
    }

    /// <summary>Each point of a polygon counts: the library gives a whole polygon as one command.</summary>
    static double Segments(SKPath path) =>
        path.Commands?.Sum(segment => segment is AddPolyPathCommand poly ? Math.Max(poly.Points?.Count ?? 0, 1) : 1) ?? 0;

    static double PolylineLength(IList<SKPoint>? points)
    {
        double length = 0;
        for (int i = 1; i < (points?.Count ?? 0); i++) length += Distance(points![i - 1], points[i]);
        return length;
    }

    static double Perimeter(SKRect rect) => 2 * (Math.Abs((double)rect.Width) + Math.Abs((double)rect.Height));

    static double Distance(SKPoint from, SKPoint to)
    {
        double x = (double)to.X - from.X, y = (double)to.Y - from.Y;
        return Math.Sqrt(x * x + y * y);
    }

    /// <summary>The most that the matrix lengthens a line: its largest singular value.</summary>
    static double Stretch(ToPixels matrix)
    {
        double a = matrix.ScaleX, b = matrix.SkewX, c = matrix.SkewY, d = matrix.ScaleY;
        double squares = a * a + b * b + c * c + d * d, determinant = a * d - b * c;
        return Math.Sqrt((squares + Math.Sqrt(Math.Max(squares * squares - 4 * determinant * determinant, 0))) / 2);
    }

    /// <summary>The pixels that a rectangle in the current units covers within the clip; without one, the whole clip.</summary>
    static double Covered(State state, SKRect? bounds)
    {
        var area = bounds is { } rect ? Intersection(state.Clip, state.Matrix.MapRect(Converted(rect))) : state.Clip;
        return Area(area);
    }

    /// <summary>
    /// The pixels of a layer: within its bounds, and within the clip widened by as far as its filter reads, as the library makes
    /// a filter's input as large as its output needs. A blur over a region far larger than the canvas reads far beyond it.
    /// </summary>
    static Pixels LayerArea(State state, SKRect? bounds, SKImageFilter? filter)
    {
        double reach = FilterReach(filter) * Stretch(state.Matrix);
        if (!(reach >= 0)) reach = double.PositiveInfinity;
        var clip = state.Clip;
        double left = clip.Left - reach, top = clip.Top - reach, right = clip.Right + reach, bottom = clip.Bottom + reach;
        if (bounds is { } rect)
        {
            var within = state.Matrix.MapRect(Converted(rect));
            (left, top, right, bottom) = (Math.Max(left, within.Left), Math.Max(top, within.Top),
                Math.Min(right, within.Right), Math.Min(bottom, within.Bottom));
        }
        // Not a negated comparison: a layer of undefined extent must be priced as endless, not as empty.
        return right > left && bottom > top ? new((float)left, (float)top, (float)right, (float)bottom)
            : double.IsNaN(right - left + bottom - top) ? Endless : Pixels.Empty;
    }

    static readonly Pixels Endless = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    static double Area(Pixels area) => area.IsEmpty ? 0 : (double)area.Width * area.Height;

    static Pixels Intersection(Pixels a, Pixels b) => Pixels.Intersect(a, b) is { IsEmpty: false } both ? both : Pixels.Empty;

    static Pixels Converted(SKRect rect) => new(rect.Left, rect.Top, rect.Right, rect.Bottom);

    static ToPixels Converted(SKMatrix? matrix) => matrix is { } m ? Converted(m) : ToPixels.Identity;

    static ToPixels Converted(SKMatrix m) => new(m.ScaleX, m.SkewX, m.TransX, m.SkewY, m.ScaleY, m.TransY, m.Persp0, m.Persp1, m.Persp2);
}
