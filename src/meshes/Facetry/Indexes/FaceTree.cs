using System.Runtime.InteropServices;

namespace Facetry;

/// <summary>The faces that a working mesh has at one moment, in a tree of boxes.</summary>
/// <remarks>A search answers in the order of the mesh's face list, because cuts and ray hits depend on that order.</remarks>
sealed class FaceTree
{
    const int LeafSize = 8;

    readonly Face[] faces;
    readonly Box[] boxes;
    readonly FacePlane[] planes;

    /// <summary>Face indices, arranged so that the faces below each node stand together.</summary>
    readonly int[] order;

    /// <summary>Depth first: a node is followed by everything below it.</summary>
    readonly List<Node> nodes;

    readonly List<int> found = [];

    public FaceTree(List<Face> meshFaces, Bound bound)
    {
        Bound = bound;
        faces = [.. meshFaces];
        boxes = Array.ConvertAll(faces, face => face.Box);
        planes = Array.ConvertAll(faces, face => new FacePlane(face));
        order = [.. Enumerable.Range(0, faces.Length)];
        nodes = new(faces.Length / 2);
        if (faces.Length > 0) Build(0, faces.Length);
    }

    /// <summary>What a search looks for; whatever meets a box must also meet every box around that one.</summary>
    public interface IProbe
    {
        bool Meets(in Box box);
    }

    public Bound Bound { get; }

    public int Count => faces.Length;

    public Face this[int index] => faces[index];

    public ref readonly FacePlane PlaneOf(int index) => ref planes[index];

    /// <summary>The indices of the faces whose boxes overlap a box, ascending; valid until the next search.</summary>
    public ReadOnlySpan<int> Overlapping(in Box box) => Find(new BoxProbe(box));

    /// <summary>The indices of the faces whose boxes a probe meets, ascending; valid until the next search.</summary>
    public ReadOnlySpan<int> Find<TProbe>(TProbe probe) where TProbe : struct, IProbe
    {
        found.Clear();
        var tree = CollectionsMarshal.AsSpan(nodes);
        for (var i = 0; i < tree.Length;)
        {
            ref readonly var node = ref tree[i];
            if (!probe.Meets(node.Box))
            {
                i = node.End;
                continue;
            }

            foreach (var index in order.AsSpan(node.First, node.LeafCount))
                if (probe.Meets(boxes[index])) found.Add(index);

            i++;
        }

        found.Sort();
        return CollectionsMarshal.AsSpan(found);
    }

    void Build(int first, int count)
    {
        var members = order.AsSpan(first, count);
        var box = Box.Empty;
        foreach (var index in members)
            box = box.With(boxes[index]);

        var slot = nodes.Count;
        nodes.Add(default);
        var isLeaf = count <= LeafSize;
        if (!isLeaf)
        {
            var lowCount = Partition(members);
            Build(first, lowCount);
            Build(first + lowCount, count - lowCount);
        }

        nodes[slot] = new Node(box, first, isLeaf ? count : 0, nodes.Count);
    }

    /// <summary>Moves the faces in the lower half of the widest spread to the front, and returns their number.</summary>
    int Partition(Span<int> members)
    {
        var spread = Box.Empty;
        foreach (var index in members)
            spread = spread.With(boxes[index].Centre);

        var axis = spread.LongestAxis;
        var middle = spread.Centre[axis];
        var lowCount = 0;
        for (var i = 0; i < members.Length; i++)
        {
            if (boxes[members[i]].Centre[axis] >= middle) continue;

            (members[lowCount], members[i]) = (members[i], members[lowCount]);
            lowCount++;
        }

        return lowCount > 0 && lowCount < members.Length ? lowCount : members.Length / 2;
    }

    /// <param name="LeafCount">How many faces the node holds itself, from <paramref name="First"/> on; 0 for a branch.</param>
    /// <param name="End">The first node that is not below this one.</param>
    readonly record struct Node(Box Box, int First, int LeafCount, int End);

    readonly struct BoxProbe(Box sought) : IProbe
    {
        public bool Meets(in Box box) => sought.Overlaps(box);
    }
}
