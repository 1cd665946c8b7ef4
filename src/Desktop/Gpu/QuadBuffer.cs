/*
 * Uploads a frame's vertices and draws runs of them as triangles, two to a quad. The index buffer
 * is filled once, at construction; Bind then has to come before a frame's Draw calls. As 16-bit
 * indices reach only so far, Draw moves the attributes' starting point, kept in origin, forward as
 * the runs advance.
 */
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>A frame's vertices on the GPU, drawn as quads through one fixed list of indices.</summary>
sealed unsafe class QuadBuffer : IDisposable
{
    /// <summary>The vertices that 16-bit indices can reach, from wherever the attributes point.</summary>
    const int Reach = ushort.MaxValue + 1;

    static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    readonly uint vertexArray = Rlgl.LoadVertexArray();
    readonly uint indexBuffer;
    uint vertexBuffer;
    int capacity;
    int origin;

    public QuadBuffer()
    {
        var indices = new ushort[IndicesFor(Reach)];
        // With four corners to a quad, index 7 is the second quad's: 7 / 6 * 4 + 1 = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / QuadIndices.Length * Batch.Corners + QuadIndices[i % QuadIndices.Length]);

        // The vertex array remembers an index buffer bound while it is enabled, so Draw need not
        // bind it.
        Rlgl.EnableVertexArray(vertexArray);
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), dynamic: false);
        Rlgl.DisableVertexArray();
    }

    public void Bind(ReadOnlySpan<DeviceVertex> vertices)
    {
        Rlgl.EnableVertexArray(vertexArray);
        if (vertices.IsEmpty)
            return;

        if (vertices.Length > capacity)
        {
            // Twice the need, so that frames that grow little by little do not each reallocate.
            capacity = 2 * vertices.Length;
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(DeviceVertex), dynamic: true);
        }
        fixed (DeviceVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertices.Length * sizeof(DeviceVertex), offset: 0);
        PointAt(0);
    }

    /// <summary>Draws a run of the vertices that lies after the runs drawn so far.</summary>
    public void Draw(int first, int count)
    {
        for (var end = first + count; first < end; first += Reach)
        {
            // With origin 0, a run of 1000 from 65000 ends at 66000, past 65536, so its indices
            // restart from 65000. An earlier run drawn afterwards would get a negative offset.
            if (end - origin > Reach)
                PointAt(first);
            Rlgl.DrawVertexArrayElements(IndicesFor(first - origin), IndicesFor(Math.Min(end - first, Reach)), null);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    static int IndicesFor(int vertices) => vertices / Batch.Corners * QuadIndices.Length;

    /// <summary>
    /// Attributes read the vertex buffer bound at this moment, which Bind's upload leaves bound.
    /// Their order and sizes have to match DeviceVertex; bytes are normalised, so 255 arrives as 1.
    /// </summary>
    void PointAt(int vertex)
    {
        origin = vertex;
        var (index, offset) = (0u, vertex * sizeof(DeviceVertex));
        void Attribute(int components, int type, int size)
        {
            Rlgl.SetVertexAttribute(index, components, type, type != Rlgl.FLOAT, sizeof(DeviceVertex), offset);
            Rlgl.EnableVertexAttribute(index++);
            offset += size;
        }
        Attribute(2, Rlgl.FLOAT, sizeof(Vector2));
        Attribute(2, Rlgl.FLOAT, sizeof(Vector2));
        Attribute(4, Rlgl.UNSIGNED_BYTE, sizeof(uint));
        Attribute(4, Rlgl.UNSIGNED_BYTE, sizeof(uint));
    }
}
