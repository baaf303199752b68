using System.Runtime.InteropServices;

namespace Facetry;

/// <summary>A corner that the faces of a working mesh share: a position, its attributes and where it lies.</summary>
public partial class Vertex
{
    /// <summary>Positions and colours closer than this are equal.</summary>
    public const double TOL = 1e-5f;

    /// <summary>The same for normals, texture data and interpolation ratios.</summary>
    public const double TOL_NORMAL = 1e-6f;

    /// <summary>Material indices further apart than this are different materials.</summary>
    public const double TOL_M = 0.5;

    public const int UNKNOWN = 1;
    public const int INSIDE = 2;
    public const int OUTSIDE = 3;

    /// <summary>On the cut between the two operands.</summary>
    public const int BOUNDARY = 4;

    /// <summary>The usual number of edges at a vertex of a triangle mesh.</summary>
    const int UsualNeighbours = 6;

    public double x;
    public double y;
    public double z;

    /// <summary>None until the first neighbour is added: most vertices that are made never get one.</summary>
    List<Vertex>? adjacentVertices;
    int status;

    // Held as values, so that a vertex shares its attributes with nobody.
    readonly Triple color;
    Triple normal;
    readonly Triple uvm;

    public Vertex() { }

    public Vertex(Point3d position, Color3f color, int status = UNKNOWN)
        : this(position.Value, color.Value, default, default, status) { }

    public Vertex(double x, double y, double z, Color3f color, int status = UNKNOWN)
        : this(new Triple(x, y, z), color.Value, default, default, status) { }

    public Vertex(Point3d position, Color3f color, Vector3d normal, Point3d uvm, int status)
        : this(position.Value, color.Value, normal.Value, uvm.Value, status) { }

    public Vertex(Vertex other) : this(other, other.status) { }

    public Vertex(Vertex other, int status) : this(other.Position, other.color, other.normal, other.uvm, status) { }

    Vertex(Triple position, Triple color, Triple normal, Triple uvm, int status)
    {
        (x, y, z) = position;
        this.color = color;
        this.normal = normal;
        this.uvm = uvm;
        this.status = status;
    }

    internal Triple Position => new(x, y, z);

    /// <summary>Where the vertex stood in the last result that listed it.</summary>
    internal int ResultIndex { get; set; }

    ReadOnlySpan<Vertex> Neighbours => CollectionsMarshal.AsSpan(adjacentVertices);

    /// <exception cref="InvalidOperationException">The vertex already has neighbours.</exception>
    public Vertex Clone() =>
        adjacentVertices is null ? new(this) : throw new InvalidOperationException("CLONE of adjacents! ");

    /// <summary>Whether position and attributes agree within the tolerances; the two sides of a hard edge do not.</summary>
    public bool equals(Vertex vertex) =>
        this == vertex
        || (Position.IsNear(vertex.Position, TOL)
            && color.IsNear(vertex.color, TOL)
            && normal.IsNear(vertex.normal, TOL_NORMAL)
            && uvm.IsNear(vertex.uvm, TOL_NORMAL));

    public int getStatus() => status;

    /// <summary>Ignores a number that is no vertex status.</summary>
    public void setStatus(int status)
    {
        if (status is >= UNKNOWN and <= BOUNDARY) this.status = status;
    }

    public Point3d getPosition() => new(Position);

    public Color3f getColor() => new(color);

    public Vector3d getNormal() => new(normal);

    public Point3d getUVM() => new(uvm);

    public void invertNormal() => normal = -normal;

    public Vertex[] getAdjacentVertices() => [.. Neighbours];

    public void addAdjacentVertex(Vertex adjacentVertex)
    {
        foreach (var neighbour in Neighbours)
            if (neighbour == adjacentVertex) return;

        (adjacentVertices ??= new(UsualNeighbours)).Add(adjacentVertex);
    }

    /// <summary>Gives the status to this vertex and to all that can be reached from it through unknown vertices.</summary>
    public void mark(int status)
    {
        this.status = status;
        if (status == UNKNOWN) return;

        var pending = new Stack<Vertex>([this]);
        while (pending.TryPop(out var vertex))
        {
            foreach (var neighbour in vertex.Neighbours)
            {
                if (neighbour.status != UNKNOWN) continue;

                neighbour.status = status;
                pending.Push(neighbour);
            }
        }
    }

    public string toString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
