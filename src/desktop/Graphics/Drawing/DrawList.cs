using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Draw calls with their programs, gathered in any order and drawn in the order of their ranks.</summary>
sealed class DrawList
{
    readonly List<(DrawCall Call, ShaderProgram Program)> items = [];
    readonly List<(Rank Rank, int Index)> order = [];

    public void Add(in DrawCall call, ShaderProgram program, Rank rank = default)
    {
        order.Add((rank, items.Count));
        items.Add((call, program));
    }

    /// <summary>Calls of equal rank are drawn in the order in which they were added.</summary>
    public void Draw(Painter painter)
    {
        CollectionsMarshal.AsSpan(order).Sort();
        foreach (var (_, index) in order) painter.Draw(items[index].Call, items[index].Program);
    }

    public void Clear()
    {
        items.Clear();
        order.Clear();
    }
}

/// <summary>A draw call's place in a pass; the lowest is drawn first.</summary>
readonly record struct Rank(RenderQueue Queue, int SortingOrder, float Depth, int OwnerId) : IComparable<Rank>
{
    /// <summary>
    /// Depths are rounded to this many steps a unit, so that rounding noise cannot reorder things in one plane.
    /// </summary>
    const float DepthSteps = 4096;

    public static Rank Of(Renderer renderer, RenderQueue queue, in Bounds bounds, in View view)
    {
        float depth = Vector3.Dot(bounds.Center - view.CameraPosition, view.CameraForward);
        if (queue == RenderQueue.Transparent)
            return new(queue, renderer.SortingOrder, -MathF.Round(depth * DepthSteps), renderer.Id);

        // Front to back by the far end: floors and walls come last, and what is already covered of them is never shaded.
        return new(queue, 0, depth + Vector3.Dot(bounds.Extents, Vector3.Abs(view.CameraForward)), renderer.Id);
    }

    public int CompareTo(Rank other) =>
        ((int)Queue, SortingOrder, Depth, OwnerId).CompareTo(((int)other.Queue, other.SortingOrder, other.Depth, other.OwnerId));
}
