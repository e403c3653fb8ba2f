using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>Vertices and indices in OpenGL buffers.</summary>
internal sealed unsafe class GlMesh : IDeviceMesh
{
    /// <summary>Indices in each of <see cref="spans"/>.</summary>
    private const int SpanLength = 24;

    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int indexCount;

    /// <summary>One for each run of triangles; empty for streamed geometry.</summary>
    private Extent[] spans = [];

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

    /// <summary>
    /// Narrows a range of indices by the triangles at either end that show nothing between two V coordinates, or lie
    /// outside a frustum in the mesh's own space.
    /// </summary>
    public (int First, int Count) Trim(int first, int count, float low, float high, Frustum frustum)
    {
        var end = first + count;
        while (first < end && Misses(first))
            first = (first / SpanLength + 1) * SpanLength;
        while (first < end && Misses(end - 1))
            end = (end - 1) / SpanLength * SpanLength;
        return (first, end - first);

        bool Misses(int index) =>
            index / SpanLength < spans.Length
            && spans[index / SpanLength] is var span
            && (span.High < low || span.Low > high || !frustum.MayHold(span.Box));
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

    private static Extent[] MeasureSpans(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var spans = new Extent[(indices.Length + SpanLength - 1) / SpanLength];
        for (var span = 0; span < spans.Length; span++)
        {
            var (min, max) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
            foreach (var index in indices[(span * SpanLength)..Math.Min((span + 1) * SpanLength, indices.Length)])
            {
                var corner = new Vector4(vertices[index].Position, vertices[index].Uv.Y);
                (min, max) = (Vector4.Min(min, corner), Vector4.Max(max, corner));
            }
            spans[span] = new(Bounds.Between(min.AsVector3(), max.AsVector3()), min.W, max.W);
        }
        return spans;
    }

    /// <summary>Where a run of triangles lies, and its lowest and highest V coordinate.</summary>
    private readonly record struct Extent(Bounds Box, float Low, float High);
}
