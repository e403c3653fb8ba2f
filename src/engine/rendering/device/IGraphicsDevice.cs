namespace Tarvelle.Engine;

/// <summary>
/// What the engine needs of a graphics card. Main thread only. Pixel rows start at the bottom, alpha is premultiplied,
/// and a null target is the screen.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>The new texture's pixels are undefined until they are written or drawn.</summary>
    IDeviceTexture CreateTexture(TextureLayout layout);

    IDeviceMesh CreateMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    /// <param name="width">The screen's width in pixels.</param>
    /// <param name="height">The screen's height in pixels.</param>
    /// <param name="hasSolids">The frame shows edges that gain from anti-aliasing, if the device can afford it.</param>
    void BeginFrame(int width, int height, bool hasSolids);

    /// <summary>The cameras are done; what is still drawn this frame needs neither their depth nor anti-aliasing.</summary>
    void EndSolids();

    /// <summary>Directs clearing and drawing to a part of a target.</summary>
    void SetTarget(IDeviceTexture? target, PixelRect viewport);

    /// <summary>Clears the viewport's depth and, if a colour is given, its pixels.</summary>
    void Clear(Color? color);

    /// <summary>Replaces the geometry that is drawn when <see cref="Draw"/> is given no mesh.</summary>
    void Stream(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    void Draw(in DrawState state, IDeviceMesh? mesh, int firstIndex, int indexCount);

    /// <summary>Stretches all of one target over all of another.</summary>
    void CopyTarget(IDeviceTexture? source, IDeviceTexture destination);

    /// <summary>Reads all of a target, four bytes a pixel.</summary>
    void ReadTarget(IDeviceTexture? source, Span<byte> pixels);

    /// <summary>
    /// Between two frames, does what it can before the <see cref="System.Diagnostics.Stopwatch"/> timestamp of work
    /// that a later frame would otherwise have to do, such as making room for textures that are on their way.
    /// </summary>
    void WorkAhead(long until) { }
}

public interface IDeviceMesh : IDisposable;

public interface IDeviceTexture : IDisposable
{
    TextureLayout Layout { get; }

    /// <summary>
    /// Takes over a region. <paramref name="pixels"/> begin with the region's bottom row, at column 0, and their rows are
    /// as wide as the texture: the whole picture or cube face for a region that starts at its bottom.
    /// </summary>
    void Write(ReadOnlySpan<byte> pixels, PixelRect region, int face = 0);

    /// <summary>
    /// False while the device means to make room for the region between frames: writing it in a frame now would make
    /// that frame do it instead.
    /// </summary>
    bool IsReadyFor(PixelRect region) => true;

    /// <summary>Makes the mipmaps, if the layout has them, from what was written.</summary>
    void Commit();
}
