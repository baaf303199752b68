/*
 * Draws one sub-mesh at a time from a vertex array that belongs to the mesh. Each draw first
 * compares every channel with what was last sent, uploads those that differ, and sets a constant
 * for those that are missing. Index buffers are made per sub-mesh and remember their highest
 * index, which decides whether the triangles may be drawn.
 */
namespace Kestrune.Desktop;

/// <summary>The locations that Include/Vertex.glsl declares. Further sets of texture coordinates follow the first.</summary>
enum VertexAttribute : uint { Position, Normal, Tangent, Color, UV }

/// <summary>A mesh on the GPU, with a buffer for each channel so that only what changed is sent again.</summary>
sealed unsafe class MeshMirror(GL gl) : IDisposable
{
    readonly uint vertexArray = gl.GenVertexArray();
    readonly ChannelBuffer?[] attributes = new ChannelBuffer?[(int)VertexAttribute.UV + Mesh.UVChannelCount];
    readonly List<ChannelBuffer> subMeshes = [];

    public int BufferCount => attributes.Count(buffer => buffer is not null) + subMeshes.Count;

    public void Draw(Mesh mesh, int subMesh)
    {
        int vertexCount = mesh.Vertices.Count;
        if (vertexCount == 0 || subMesh >= mesh.SubMeshCount || mesh.SubMesh(subMesh).Count == 0) return;

        // Must come first: the attribute pointers, their enabled flags and the index buffer
        // binding are all recorded in the bound vertex array.
        gl.BindVertexArray(vertexArray);
        Attach(VertexAttribute.Position, mesh.Vertices, vertexCount);
        Attach(VertexAttribute.Normal, mesh.Normals, vertexCount);
        Attach(VertexAttribute.Tangent, mesh.Tangents, vertexCount);
        Attach(VertexAttribute.Color, mesh.Colors, vertexCount);
        for (int i = 0; i < Mesh.UVChannelCount; i++)
        {
            if (mesh.HasWideUVs(i)) Attach(VertexAttribute.UV + (uint)i, mesh.WideUVChannel(i), vertexCount);
            else Attach(VertexAttribute.UV + (uint)i, mesh.UVChannel(i), vertexCount);
        }

        // Triangles left over from a larger mesh would read beyond the buffers.
        var indices = mesh.SubMesh(subMesh);
        if (Attach(subMesh, indices).HighestIndex < vertexCount)
            gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Count, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        foreach (var buffer in attributes) buffer?.Dispose();
        foreach (var buffer in subMeshes) buffer.Dispose();
    }

    static Vector4 ValueOfMissing(VertexAttribute attribute) => attribute switch
    {
        VertexAttribute.Normal => new(0, 0, -1, 1),
        VertexAttribute.Tangent => new(1, 0, 0, 1),
        VertexAttribute.Color => Vector4.One,
        _ => Vector4.UnitW,
    };

    void Attach<T>(VertexAttribute attribute, MeshChannel<T> channel, int vertexCount) where T : unmanaged
    {
        // A reference to the slot, so that assigning buffer below changes the array itself.
        ref var buffer = ref attributes[(int)attribute];
        // A channel that is too short counts as missing: 10 colours for 24 vertices make the whole
        // mesh white.
        if (channel.Count < vertexCount)
        {
            if (buffer is not null) gl.DisableVertexAttribArray((uint)attribute);
            buffer?.Dispose();
            buffer = null;

            // Set for every draw: in OpenGL 3.3 the value is undefined once a mesh that has the channel has been drawn.
            var value = ValueOfMissing(attribute);
            gl.VertexAttrib4((uint)attribute, value.X, value.Y, value.Z, value.W);
        }
        else if ((buffer ??= new(gl)).Refresh(BufferTargetARB.ArrayBuffer, channel))
        {
            gl.EnableVertexAttribArray((uint)attribute);
            // The pointer takes the buffer that Refresh has just bound, so it is set only after an
            // upload; otherwise the vertex array still holds it. The component count follows from
            // the item's size, 12 bytes giving 3, so items must consist of floats alone.
            gl.VertexAttribPointer((uint)attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
        }
    }

    ChannelBuffer Attach(int subMesh, MeshChannel<int> indices)
    {
        while (subMeshes.Count <= subMesh) subMeshes.Add(new(gl));

        var buffer = subMeshes[subMesh];
        // Bound even when nothing changed, because the vertex array remembers one index buffer and
        // the last draw may have been of another sub-mesh.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffer.Handle);
        if (!buffer.Refresh(BufferTargetARB.ElementArrayBuffer, indices)) return buffer;

        buffer.HighestIndex = 0;
        // A negative index turns into a huge unsigned one, -1 into 4294967295, and so fails the
        // check in Draw.
        foreach (int index in indices.Items) buffer.HighestIndex = Math.Max(buffer.HighestIndex, (uint)index);
        return buffer;
    }

    sealed class ChannelBuffer(GL gl) : IDisposable
    {
        readonly GpuStorage memory = new();
        object? source;
        int version;

        public uint Handle { get; } = gl.GenBuffer();

        public uint HighestIndex { get; set; }

        /// <summary>Sends the channel if it has changed, and says whether it had.</summary>
        public bool Refresh<T>(BufferTargetARB target, MeshChannel<T> channel) where T : unmanaged
        {
            // Versions are compared only within the same channel object, since another channel may
            // have the same number.
            if (source == channel && version == channel.Version) return false;

            gl.BindBuffer(target, Handle);
            // The first upload is hinted as static; a buffer that is sent again has shown that it
            // changes.
            gl.BufferData(target, channel.Items, source is null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw);
            memory.Size = (long)channel.Count * sizeof(T);
            (source, version) = (channel, channel.Version);
            return true;
        }

        public void Dispose()
        {
            gl.DeleteBuffer(Handle);
            memory.Size = 0;
        }
    }
}
