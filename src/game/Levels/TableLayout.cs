namespace Varnicle;

/// <summary>A dab of paint and where it lies: x to the right and y away from the player, from the table's centre.</summary>
public readonly record struct DabSpot(Paint Paint, Vector2 Position);

/// <summary>
/// Where a layer's dabs lie. It is written as rows of letters, the farthest row first, and the grid is spread over the whole
/// table however many rows and columns it has. Spaces only make the rows easier to read.
/// </summary>
/// <param name="Start">Where the control dab begins.</param>
public sealed record TableLayout(Vector2 Start, IReadOnlyList<DabSpot> Dabs)
{
    const char Nothing = '.';
    const char ControlDab = '@';

    /// <summary>In the order of <see cref="Paint"/>. Black is K, as at the printer's.</summary>
    const string PaintLetters = "CRYOBPGK";

    /// <summary>
    /// Every dab is a body that rolls, and the cost of a frame grows faster than their number: a full table of 17 by 21 holds
    /// 356, and tens of thousands take seconds a frame.
    /// </summary>
    const int MostDabs = 1000;

    /// <param name="fault">Makes the exception for what is wrong with the rows.</param>
    public static TableLayout Parse(IEnumerable<string> writtenRows, Func<string, Exception> fault)
    {
        string[] rows = [.. writtenRows.Select(row => row.Replace(" ", "", StringComparison.Ordinal))];
        if (rows.Any(row => row.Length != rows[0].Length)) throw fault("has table rows of different lengths");

        // One pass over the cells, with no work for an empty one: a file may hold tens of thousands of them.
        List<Vector2> starts = [];
        List<DabSpot> dabs = [];
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                char letter = rows[y][x];
                if (letter == Nothing) continue;

                var position = new Vector2(Spread(x, rows[y].Length), -Spread(y, rows.Length)) * Tuning.OutermostDab;
                if (letter == ControlDab) starts.Add(position);
                else if (PaintLetters.IndexOf(letter) is >= 0 and var paint) dabs.Add(new((Paint)paint, position));
                else throw fault($"names the unknown paint \"{TextFile.Excerpt(letter.ToString())}\"");
            }
        }
        if (dabs.Count > MostDabs) throw fault($"has more than {MostDabs} dabs");

        return starts switch
        {
            [var start] => new(start, dabs),
            [] => throw fault($"lacks a control dab (\"{ControlDab}\")"),
            _ => throw fault("has more than one control dab"),
        };
    }

    /// <summary>From -1 for the first of them to 1 for the last.</summary>
    static float Spread(int index, int count) => count > 1 ? 2f * index / (count - 1) - 1 : 0;
}
