namespace Kestrune.Common;

/// <summary>Between positions with fractions and the whole cells of grids and pictures.</summary>
static class GridMaths
{
    /// <summary>Halves go to the even neighbour.</summary>
    public static Int2 Round(Vector2 pos) => new(Maths.RoundToInt(pos.X), Maths.RoundToInt(pos.Y));

    public static Int2 Floor(Vector2 pos) => new(Maths.FloorToInt(pos.X), Maths.FloorToInt(pos.Y));

    public static Int2 Ceil(Vector2 pos) => new(Maths.CeilToInt(pos.X), Maths.CeilToInt(pos.Y));

    public static Int2 Truncate(Vector2 pos) => new((int)pos.X, (int)pos.Y);

    /// <summary>The share of the extent that the length is; 0 of no extent.</summary>
    public static float Ratio(float length, float extent) => extent == 0 ? 0 : length / extent;

    /// <summary>The cells from one corner up to, but without, the other.</summary>
    public static IntRect Between(Int2 min, Int2 max) => IntRect.FromEdges(min.X, min.Y, max.X, max.Y);

    /// <summary>Every cell that the area between the corners touches.</summary>
    public static IntRect Covering(Vector2 min, Vector2 max) => Between(Floor(min), Ceil(max));

    /// <summary>The smallest and the largest value on each axis; zero for no points.</summary>
    public static (Vector2 Min, Vector2 Max) Span(IEnumerable<Vector2> points)
    {
        (Vector2 Min, Vector2 Max)? span = null;
        foreach (var point in points)
            span = span is var (min, max) ? (Vector2.Min(min, point), Vector2.Max(max, point)) : (point, point);
        return span ?? default;
    }

    extension(Int2 size)
    {
        public bool IsEmpty => size.X < 1 || size.Y < 1;

        public int Area => size.X * size.Y;

        public bool Contains(Int2 cell) => cell.X >= 0 && cell.X < size.X && cell.Y >= 0 && cell.Y < size.Y;

        /// <summary>The cell's index in an array that runs row by row.</summary>
        public int IndexOf(Int2 cell) => cell.X + size.X * cell.Y;
    }

    extension(IntRect block)
    {
        public Int2 Start => new(block.X, block.Y);

        public Int2 Size => new(block.Width, block.Height);

        /// <summary>The part of the block that lies on a picture of this size.</summary>
        public IntRect Within(Int2 size) => IntRect.FromEdges(
            Math.Max(block.X, 0), Math.Max(block.Y, 0), Math.Min(block.XMax, size.X), Math.Min(block.YMax, size.Y));
    }

    extension(Rect rect)
    {
        /// <summary>(0, 0) is the minimum corner and (1, 1) the maximum one.</summary>
        public Vector2 PointAt(Vector2 relative) => rect.Min + relative * rect.Size;

        public Vector2 RelativePosOf(Vector2 point) =>
            new(Ratio(point.X - rect.X, rect.Width), Ratio(point.Y - rect.Y, rect.Height));

        public Rect Part(Rect relative) => new(rect.PointAt(relative.Min), relative.Size * rect.Size);
    }

    extension(Bounds box)
    {
        /// <summary>The box in x and y alone.</summary>
        public Rect Front => new(box.Min.XY, box.Size.XY);
    }
}
