namespace Kestrune.Visuals;

/// <summary>Traces the visible part of a sprite, holes and islands included, on a grid fine enough for a finger.</summary>
static class SpriteOutline
{
    const int MostCellsPerSide = 48;

    /// <summary>Texels below this alpha, such as those of a faint glow, are not part of the shape.</summary>
    const byte LeastAlpha = 64;

    /// <summary>Closed paths in the sprite's own units; none when nothing of it is visible.</summary>
    public static List<Vector2[]> Trace(Sprite sprite)
    {
        var cells = Vector2.Clamp(Vector2.Truncate(sprite.Rect.Size), Vector2.One, new(MostCellsPerSide));
        var edges = BorderEdges(VisibleCells(sprite, cells));
        var area = sprite.LocalRect;

        List<Vector2[]> paths = [];
        while (edges.Count > 0) paths.Add([.. TakeLoop(edges).Select(corner => area.Min + corner / cells * area.Size)]);
        return paths;
    }

    static HashSet<Vector2> VisibleCells(Sprite sprite, Vector2 cells)
    {
        var (texture, rect) = (sprite.Texture, sprite.Rect);
        var pixels = texture.Pixels;
        HashSet<Vector2> visible = [];
        if (pixels.IsEmpty) return visible;

        for (int y = Math.Max(Maths.RoundToInt(rect.Y), 0); y < Math.Min(Maths.RoundToInt(rect.YMax), texture.Height); y++)
        {
            for (int x = Math.Max(Maths.RoundToInt(rect.X), 0); x < Math.Min(Maths.RoundToInt(rect.XMax), texture.Width); x++)
            {
                if (pixels[x + y * texture.Width].A < LeastAlpha) continue;

                var cell = Vector2.Truncate((new Vector2(x + 0.5f, y + 0.5f) - rect.Min) / rect.Size * cells);
                visible.Add(Vector2.Min(cell, cells - Vector2.One));
            }
        }
        return visible;
    }

    /// <summary>Every cell is walked round clockwise; the edges that two cells share cancel out.</summary>
    static HashSet<(Vector2 From, Vector2 To)> BorderEdges(HashSet<Vector2> cells)
    {
        HashSet<(Vector2, Vector2)> edges = [];
        foreach (var cell in cells)
        {
            var square = new Rect(cell, Vector2.One);
            for (int i = 0; i < 4; i++)
            {
                Vector2 from = square.Corner(i), to = square.Corner((i + 1) % 4);
                if (!edges.Remove((to, from))) edges.Add((from, to));
            }
        }
        return edges;
    }

    /// <summary>Removes one closed chain of edges, and returns the points at which it turns.</summary>
    static List<Vector2> TakeLoop(HashSet<(Vector2 From, Vector2 To)> edges)
    {
        var first = edges.First();
        var (point, heading) = (first.To, first.To - first.From);
        List<Vector2> corners = [];
        while (edges.Contains(first))
        {
            // Turning right first keeps two cells that touch only at a corner on paths of their own.
            var next = new Vector2(heading.Y, -heading.X);
            while (!edges.Remove((point, point + next))) next = new(-next.Y, next.X);

            if (next != heading) corners.Add(point);
            (point, heading) = (point + next, next);
        }
        return corners;
    }
}
