using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>Vertices and indices in OpenGL buffers.</summary>
internal sealed unsafe class GlMesh : IDeviceMesh
{
    /// <summary>Indices in each of <see cref="spans"/>.</summary>
    private const int SpanLength = 96;

    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int indexCount;

    /// <summary>The lowest and highest V coordinate in each run of triangles; empty for streamed geometry.</summary>
    private (float Low, float High)[] spans = [];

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
        if (usage == BufferUsageARB.StaticDraw)
            spans = MeasureSpans(vertices, indices);
    }

    /// <summary>Like <see cref="Draw"/>, less the triangles at either end that show nothing between two V coordinates.</summary>
    public void DrawBetween(int first, int count, float low, float high)
    {
        var end = first + count;
        while (first < end && Misses(first))
            first = (first / SpanLength + 1) * SpanLength;
        while (first < end && Misses(end - 1))
            end = (end - 1) / SpanLength * SpanLength;
        Draw(first, end - first);

        bool Misses(int index) =>
            index / SpanLength < spans.Length
            && spans[index / SpanLength] is var span
            && (span.High < low || span.Low > high);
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

    private static (float Low, float High)[] MeasureSpans(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var spans = new (float Low, float High)[(indices.Length + SpanLength - 1) / SpanLength];
        Array.Fill(spans, (float.MaxValue, float.MinValue));
        for (var i = 0; i < indices.Length; i++)
        {
            ref var span = ref spans[i / SpanLength];
            var v = vertices[indices[i]].Uv.Y;
            span = (MathF.Min(span.Low, v), MathF.Max(span.High, v));
        }
        return spans;
    }
}
