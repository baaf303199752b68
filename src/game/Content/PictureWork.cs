using ShimSkiaSharp;
using Pixels = SkiaSharp.SKRect;
using ToPixels = SkiaSharp.SKMatrix;

namespace Varnicle;

/// <summary>
/// How much work the drawing of a picture will be, read off the library's list of drawing commands before anything is drawn.
/// The unit is the blending of one pixel. Each command counts the pixels that it may cover, as its bounds and the clip allow,
/// and the length of its outline, with what a stroke's joins, caps and curves add to it: the rasteriser's cost follows both.
/// The weights were measured against real drawing, so that the count stays above the work, whatever the picture holds.
/// </summary>
static partial class PictureWork
{
    /// <summary>
    /// The most work for each pixel of the canvas, as if each were painted 150 times over: the slowest level's picture that
    /// passes, of 1,024 pixels square, is drawn in about 1.3 s here. Ours, drawn whole, come to 28 a pixel at most.
    /// </summary>
    const double MostForEachPixel = 150;

    /// <summary>A smaller canvas may still do the work of one of a million pixels: commands and outlines cost the same.</summary>
    const int LeastBudgetedPixels = 1 << 20;

    /// <summary>For the bookkeeping of any command.</summary>
    const double CommandCost = 200;

    /// <summary>
    /// For each pixel, against a plain colour's one: a gradient between two points, one between two circles (as with a focal
    /// point), and each of its stops.
    /// </summary>
    const double GradientCost = 2, ConicalGradientCost = 5, StopCost = 0.25;

    /// <summary>An offscreen layer is cleared, drawn into and blended back.</summary>
    const double LayerCost = 3;

    /// <summary>A blur costs several passes over its pixels; other filters a few.</summary>
    const double BlurCost = 6, FilterCost = 2.5;

    /// <summary>For each pixel of outline: a filled edge is crossed by the rows that it spans, a stroke has two sides.</summary>
    const double FillEdgeCost = 8, StrokeEdgeCost = 16;

    /// <summary>For the square of a path's segments: a path that crosses itself costs more than its length.</summary>
    const double CrossingCost = 0.5;

    /// <summary>
    /// Ours have 75 at most. More, on the same rows, make each row dearer than all the measures here can tell, and the
    /// library joins clips with path operations that grow faster still.
    /// </summary>
    const int MostSegments = 1000;

    /// <summary>For each dash and the gap after it, which is a path of its own, and for each pixel of its width.</summary>
    const double DashCost = 4000, DashWidthCost = 200;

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
                    work += Covered(state, layer.Bounds) * (LayerCost + FilterWork(layer.Paint?.ImageFilter, state));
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
                    work += ClipWork(clip.ClipPath, state.Matrix);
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
        double perPixel = ShaderWork(paint?.Shader) + FilterWork(paint?.ImageFilter, state) + (paint?.ColorFilter is null ? 0 : FilterCost);

        double dashes = paint?.PathEffect is DashPathEffect dash
            ? Dashes(Length(path), dash) * (DashCost + Math.Abs((double)reach) * Stretch(state.Matrix) * DashWidthCost)
            : 0;
        double stroke = isStroked ? StrokeWork(path, paint!, Stretch(state.Matrix), state.Clip.Height) : 0;
        return covered * perPixel + OutlineWork(path, state.Matrix, isStroked ? StrokeEdgeCost : FillEdgeCost) + stroke + dashes;
    }

    /// <summary>What the rasteriser pays for a path's edges, whatever it is filled with.</summary>
    /// <param name="edgeCost">For each pixel of outline.</param>
    static double OutlineWork(SKPath path, ToPixels matrix, double edgeCost)
    {
        double segments = Segments(path);
        return segments > MostSegments
            ? double.PositiveInfinity
            : Length(path) * Stretch(matrix) * edgeCost + segments * segments * CrossingCost;
    }

    static double ShaderWork(SKShader? shader) => shader switch
    {
        null or ColorShader => 1,
        LinearGradientShader linear => GradientCost + (linear.Colors?.Length ?? 0) * StopCost,
        RadialGradientShader radial => GradientCost + (radial.Colors?.Length ?? 0) * StopCost,
        TwoPointConicalGradientShader conical => ConicalGradientCost + (conical.Colors?.Length ?? 0) * StopCost,
        _ => double.PositiveInfinity,
    };

    static double ClipWork(ClipPath? clip, ToPixels matrix)
    {
        if (clip?.Clips is null) return 0;

        double work = 0;
        foreach (var part in clip.Clips)
        {
            if (part.Path is { } path) work += OutlineWork(path, matrix, FillEdgeCost) + Segments(path) * CommandCost;
            work += ClipWork(part.Clip, matrix);
        }
        return work + ClipWork(clip.Clip, matrix);
    }

    /// <summary>What a filter adds for each pixel, and what drawing the pictures that it holds costs.</summary>
    static double FilterWork(SKImageFilter? filter, State state) => filter switch
    {
        null => 0,
        BlurImageFilter blur => BlurCost + FilterWork(blur.Input, state),
        ColorFilterImageFilter color => FilterCost + FilterWork(color.Input, state),
        OffsetImageFilter offset => FilterCost + FilterWork(offset.Input, state),
        BlendModeImageFilter blend => FilterCost + FilterWork(blend.Background, state) + FilterWork(blend.Foreground, state),
        ArithmeticImageFilter sum => FilterCost + FilterWork(sum.Background, state) + FilterWork(sum.Foreground, state),
        MergeImageFilter merge => FilterCost + (merge.Filters?.Sum(input => FilterWork(input, state)) ?? 0),
        // The element itself, drawn again for the step that reads it; spread over the clip, as the weights are for each pixel.
        PictureImageFilter { Picture: { } picture } => FilterCost + Walk(picture, state, 1) / Math.Max(Covered(state, null), 1),
        _ => FilterCost,
    };

    static double Dashes(double length, DashPathEffect dash)
    {
        double period = dash.Intervals?.Sum(interval => Math.Abs((double)interval)) ?? 0;
        return period > 0 ? length / period : double.PositiveInfinity;
    }

    /// <summary>In the path's own units, and never less than the length of the outline that is drawn.</summary>
    static double Length(SKPath path)
    {
        double length = 0;
        var at = new SKPoint(0, 0);
        foreach (var segment in path.Commands ?? [])
        {
            (length, at) = segment switch
            {
                MoveToPathCommand move => (length, new SKPoint(move.X, move.Y)),
                LineToPathCommand line => (length + Distance(at, new(line.X, line.Y)), new SKPoint(line.X, line.Y)),

                // A curve is no longer than the polygon of its control points.
                QuadToPathCommand quad => (length + Distance(at, new(quad.X0, quad.Y0)) + Distance(new(quad.X0, quad.Y0), new(quad.X1, quad.Y1)),
                    new SKPoint(quad.X1, quad.Y1)),
                CubicToPathCommand cubic => (length + Distance(at, new(cubic.X0, cubic.Y0))
                    + Distance(new(cubic.X0, cubic.Y0), new(cubic.X1, cubic.Y1)) + Distance(new(cubic.X1, cubic.Y1), new(cubic.X2, cubic.Y2)),
                    new SKPoint(cubic.X2, cubic.Y2)),

                // Its radii grow to reach the end if they are too short; either way no more than a whole ellipse.
                ArcToPathCommand arc => (length + Math.PI * (Math.Abs((double)arc.Rx) + Math.Abs((double)arc.Ry) + Distance(at, new(arc.X, arc.Y))),
                    new SKPoint(arc.X, arc.Y)),
                AddCirclePathCommand circle => (length + 2 * Math.PI * Math.Abs((double)circle.Radius), at),
                AddOvalPathCommand oval => (length + Math.PI * (Math.Abs((double)oval.Rect.Width) + Math.Abs((double)oval.Rect.Height)), at),
                AddRectPathCommand rect => (length + Perimeter(rect.Rect), at),
                AddRoundRectPathCommand rect => (length + Perimeter(rect.Rect), at),
                AddPolyPathCommand poly => (length + PolylineLength(poly.Points), at),
                _ => (length, at),
            };
        }
        return length;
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
        return area.IsEmpty ? 0 : (double)area.Width * area.Height;
    }

    static Pixels Intersection(Pixels a, Pixels b) => Pixels.Intersect(a, b) is { IsEmpty: false } both ? both : Pixels.Empty;

    static Pixels Converted(SKRect rect) => new(rect.Left, rect.Top, rect.Right, rect.Bottom);

    static ToPixels Converted(SKMatrix m) => new(m.ScaleX, m.SkewX, m.TransX, m.SkewY, m.ScaleY, m.TransY, m.Persp0, m.Persp1, m.Persp2);
}
