namespace Facetry;

/// <summary>One end of a <see cref="Segment"/>.</summary>
/// <param name="Type">What of the face the end touches: a corner, an edge or the interior.</param>
/// <param name="Vertex">That corner, or the corner at which that edge starts.</param>
/// <param name="Distance">From the line's point, signed along its direction.</param>
readonly record struct SegmentEnd(int Type, Vertex Vertex, Point3d Position, double Distance)
{
    public SegmentEnd Cloned() => Vertex is null ? this : this with { Vertex = Vertex.Clone(), Position = Position.Clone() };
}
