using ShimSkiaSharp;

namespace Varnicle;

static partial class PictureWork
{
    /// <summary>
    /// For each row of pixels crossed by a piece of outline that the stroker adds beside the two sides of the path: more than a
    /// filled edge costs, as the pieces of a stroke lie over one another and cross.
    /// </summary>
    const double StrokeRowCost = 18;

    /// <summary>
    /// The joiners do nothing where a path goes on as straight as this, in radians, but for a bevel's inner side.
    /// </summary>
    const double Straight = 0.02;

    /// <summary>
    /// At a cusp, for the square root of the stroke's half width in pixels: the stroker adds a circle there, and cuts the curve
    /// around it into more pieces as the stroke widens. A cubic may have one only if its control points turn further than a
    /// half turn, as its direction stays between theirs; a large arc is priced as one, which it costs about as much as.
    /// </summary>
    const double CuspCost = 10000;

    /// <summary>
    /// A curve that bends further than this one way nearly turns back, and the stroker cuts it into many pieces, however wide
    /// the stroke: for that, as much again.
    /// </summary>
    const double SharpBend = 5 * Math.PI / 6, SharpBendCost = 5000;

    /// <summary>
    /// What the stroker spends on a curve before a pixel is drawn, and twice as much again for each half turn of it: it cuts a
    /// curve into pieces until each lies near its offsets, one that turns back into many. An arc is a few conics.
    /// </summary>
    const double QuadCost = 1000, CubicCost = 1000, ArcCost = 1500;

    /// <summary>What the stroker spends on a line: its two sides, and the join that it makes with the piece before.</summary>
    const double LineCost = 200;

    /// <summary>What the stroker adds to the rasteriser's work for a path of this paint.</summary>
    /// <param name="stretch">From the path's units to pixels, at most.</param>
    /// <param name="rows">Of the clip: no piece of outline is crossed by more.</param>
    static double StrokeWork(SKPath path, SKPaint paint, double stretch, double rows)
    {
        var stroker = new StrokePrice(Math.Min(Math.Abs((double)paint.StrokeWidth) / 2 * stretch, rows), rows, paint);
        foreach (var segment in path.Commands ?? []) stroker.Add(segment);
        stroker.EndContour();
        return stroker.Rows * StrokeRowCost + stroker.Work;
    }

    /// <summary>
    /// Follows a path as the stroker does, contour by contour, adding up the rows that its joins, caps and curves cross. A
    /// direction that is not known (after an arc) is taken as a turn back, the dearest join.
    /// </summary>
    sealed class StrokePrice(double radius, double rows, SKPaint paint)
    {
        SKPoint at, contourStart;
        SKPoint? heading, firstHeading;
        bool isOpen;

        public double Rows { get; private set; }

        public double Work { get; private set; }

        public void Add(PathCommand segment)
        {
            switch (segment)
            {
                case MoveToPathCommand move:
                    EndContour();
                    at = contourStart = new(move.X, move.Y);
                    break;
                case LineToPathCommand line:
                    Line(new(line.X, line.Y));
                    break;
                case QuadToPathCommand quad:
                    SKPoint q0 = at, q1 = new(quad.X0, quad.Y0), q2 = new(quad.X1, quad.Y1);
                    double bend = Angle(Minus(q1, q0), Minus(q2, q1));
                    Curve(Heading(Minus(q1, q0), Minus(q2, q0)), Heading(Minus(q2, q1), Minus(q2, q0)), bend, QuadCost);
                    if (bend > SharpBend) TurnBack(SharpBendCost);
                    at = q2;
                    break;
                case CubicToPathCommand cubic:
                    SKPoint c0 = at, c1 = new(cubic.X0, cubic.Y0), c2 = new(cubic.X1, cubic.Y1), c3 = new(cubic.X2, cubic.Y2);
                    double first = Turn(Minus(c1, c0), Minus(c2, c1)), second = Turn(Minus(c2, c1), Minus(c3, c2));
                    Curve(
                        Heading(Minus(c1, c0), Minus(c2, c0), Minus(c3, c0)),
                        Heading(Minus(c3, c2), Minus(c3, c1), Minus(c3, c0)),
                        Math.Abs(first) + Math.Abs(second),
                        CubicCost);
                    // Turning one way and then back, as in an S, it keeps to one side and has none.
                    double sweep = Math.Abs(first + second);
                    if (sweep > Math.PI) Cusp();
                    else if (sweep > SharpBend) TurnBack(SharpBendCost);
                    at = c3;
                    break;
                case ArcToPathCommand arc:
                    bool isLarge = arc.LargeArc == SKPathArcSize.Large;
                    Curve(null, null, isLarge ? 2 * Math.PI : Math.PI, ArcCost);
                    if (isLarge) Cusp();
                    at = new(arc.X, arc.Y);
                    break;
                case ClosePathCommand when isOpen:
                    Join(heading, firstHeading);
                    isOpen = false;
                    at = contourStart;
                    break;
                case AddCirclePathCommand or AddOvalPathCommand:
                    Closed(joins: 4, joinTurn: 0, turns: 1, curves: 4);
                    break;
                case AddRoundRectPathCommand:
                    Closed(joins: 8, joinTurn: 0, turns: 1, curves: 4);
                    break;
                case AddRectPathCommand:
                    Closed(joins: 4, joinTurn: Math.PI / 2, turns: 0, curves: 0);
                    break;
                case AddPolyPathCommand poly:
                    Polygon(poly);
                    break;
            }
        }

        /// <summary>An open contour ends in a cap at either end.</summary>
        public void EndContour()
        {
            if (isOpen) Rows += 2 * radius * paint.StrokeCap switch
            {
                SKStrokeCap.Round => Math.PI / 2,
                SKStrokeCap.Square => 2,
                _ => 1,
            };
            (isOpen, heading, firstHeading) = (false, null, null);
        }

        /// <summary>Both offsets sweep round the turn.</summary>
        void Curve(SKPoint? leaving, SKPoint? arriving, double turn, double cost)
        {
            Piece(leaving, arriving);
            Rows += 2 * radius * turn;
            Work += cost * (1 + 2 * turn / Math.PI);
        }

        /// <summary>A curve that turns back is cut there and joined round.</summary>
        void TurnBack(double work)
        {
            Rows += JoinRows(Math.PI, SKStrokeJoin.Round);
            Work += work;
        }

        /// <summary>A cusp gets a circle as wide as the stroke.</summary>
        void Cusp()
        {
            TurnBack(CuspCost * Math.Sqrt(radius));
            Rows += 2 * Math.PI * radius;
        }

        /// <summary>The stroker passes over a line of no length, but a contour of nothing else still has its caps.</summary>
        void Line(SKPoint to)
        {
            if (Heading(Minus(to, at)) is { } direction)
            {
                Piece(direction, direction);
                Work += LineCost;
            }
            else isOpen = true;
            at = to;
        }

        /// <summary>A segment that leaves in one direction and arrives in another, joined to the one before it.</summary>
        void Piece(SKPoint? leaving, SKPoint? arriving)
        {
            if (isOpen) Join(heading, leaving);
            else (isOpen, firstHeading) = (true, leaving);
            heading = arriving;
        }

        void Join(SKPoint? before, SKPoint? after) =>
            Rows += JoinRows(before is { } from && after is { } to ? Angle(from, to) : Math.PI, paint.StrokeJoin);

        /// <summary>The outer side of a join is an arc, a cut or a point; the inner side goes through the pivot.</summary>
        double JoinRows(double turn, SKStrokeJoin join) => join switch
        {
            not SKStrokeJoin.Bevel when turn < Straight => 0,
            SKStrokeJoin.Round => radius * (turn + 2),
            SKStrokeJoin.Miter when turn < Math.PI && 1 / Math.Cos(turn / 2) <= paint.StrokeMiter =>
                2 * Math.Min(radius * Math.Tan(turn / 2), rows) + 2 * radius,
            _ => 2 * radius * (Math.Sin(turn / 2) + 1),
        };

        /// <summary>A shape added whole: a contour of its own, closed, of so many joins and turning so far.</summary>
        void Closed(int joins, double joinTurn, int turns, int curves)
        {
            EndContour();
            Rows += joins * JoinRows(joinTurn, paint.StrokeJoin) + 4 * Math.PI * radius * turns;
            Work += curves * ArcCost;
        }

        void Polygon(AddPolyPathCommand poly)
        {
            EndContour();
            var points = poly.Points ?? [];
            if (points.Count == 0) return;
            at = contourStart = points[0];
            for (int i = 1; i < points.Count; i++) Line(points[i]);
            if (poly.Close) Add(new ClosePathCommand());
            EndContour();
        }
    }

    /// <summary>The first of the directions that is not nothing, as the stroker picks a curve's tangent at an end.</summary>
    static SKPoint? Heading(params ReadOnlySpan<SKPoint> directions)
    {
        foreach (var direction in directions)
        {
            if (direction.X != 0 || direction.Y != 0) return direction;
        }
        return null;
    }

    /// <summary>How far a path turns from one direction to the next, from 0 to π.</summary>
    static double Angle(SKPoint from, SKPoint to) => Math.Abs(Turn(from, to));

    /// <summary>How far a path turns from one direction to the next, from -π to π, counterclockwise.</summary>
    static double Turn(SKPoint from, SKPoint to)
    {
        double cross = (double)from.X * to.Y - (double)from.Y * to.X, dot = (double)from.X * to.X + (double)from.Y * to.Y;
        return Math.Atan2(cross, dot);
    }

    static SKPoint Minus(SKPoint to, SKPoint from) => new(to.X - from.X, to.Y - from.Y);
}
