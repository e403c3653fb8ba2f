/*
 * Stands in for a graphics device so that a frame can be captured as plain data. Textures keep
 * their bytes, Stream keeps copies of the geometry, and Draw lists ranges of those indices;
 * BeginFrame empties the list, so one frame remains. Targets and clears are ignored, while calls
 * that a replay could not honour throw.
 */
namespace Tarvelle.Dev;

/// <summary>A device that draws nothing, but keeps the last frame of an interface for <see cref="BareFrame"/> to repeat.</summary>
internal sealed class RecordedFrame : IGraphicsDevice
{
    public Vertex[] Vertices { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public List<(KeptTexture Texture, Matrix4x4 ToClip, bool Blends, int First, int Count)> Draws { get; } = [];

    public IDeviceTexture CreateTexture(TextureLayout layout) => new KeptTexture(layout);

    public void BeginFrame(int width, int height, bool hasSolids) => Draws.Clear();

    public void Stream(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) =>
        (Vertices, Indices) = (vertices.ToArray(), indices.ToArray());

    /// <summary>
    /// The mesh is ignored, so the range must refer to the streamed indices. World comes before
    /// view and projection, as row vectors need. Every blend but Opaque is kept as the same plain
    /// yes.
    /// </summary>
    public void Draw(in DrawState state, IDeviceMesh? mesh, int firstIndex, int indexCount) =>
        Draws.Add(
            (
                (KeptTexture)state.Texture!,
                state.ToWorld * state.ViewProjection,
                state.Blend != Blend.Opaque,
                firstIndex,
                indexCount
            )
        );

    public void EndSolids() { }

    public void SetTarget(IDeviceTexture? target, PixelRect viewport) { }

    public void Clear(Color? color) { }

    public IDeviceMesh CreateMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) =>
        throw new NotSupportedException();

    public void CopyTarget(IDeviceTexture? source, IDeviceTexture destination) => throw new NotSupportedException();

    public void ReadTarget(IDeviceTexture? source, Span<byte> pixels) => throw new NotSupportedException();

    internal sealed class KeptTexture(TextureLayout layout) : IDeviceTexture
    {
        public TextureLayout Layout => layout;

        public byte[] Pixels { get; private set; } = [];

        /// <summary>
        /// Region and face are ignored and each write replaces the last, so a write must hold the
        /// whole picture.
        /// </summary>
        public void Write(ReadOnlySpan<byte> pixels, PixelRect region, int face = 0) => Pixels = pixels.ToArray();

        public void Commit() { }

        /// <summary>
        /// The pixels must outlast the run that made them, as BareFrame uploads them later.
        /// </summary>
        public void Dispose() { }
    }
}
