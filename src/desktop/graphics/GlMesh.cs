using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>Vertices and indices in OpenGL buffers.</summary>
internal sealed unsafe class GlMesh : IDeviceMesh
{
    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int indexCount;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        // Position, texture coordinates, colour and normal, as in Vertex.
        var (attribute, offset) = (0u, 0);
        foreach (var floats in (int[])[3, 2, 4, 3])
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(
                attribute++,
                floats,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(Vertex),
                (void*)offset
            );
            offset += floats * sizeof(float);
        }
    }

    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        indexCount = indices.Length;
    }

    /// <summary>Draws nothing of a range that the mesh doesn't hold.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0 || first + count > indexCount)
            return;
        gl.BindVertexArray(array);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(first * sizeof(int))
        );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
