namespace Tarvelle.Engine;

/// <summary>
/// The plain pixels of a picture file. It is no engine object, so any thread may make one; the main thread then hands
/// it to <see cref="Picture.FromDecoded"/>.
/// </summary>
public sealed class DecodedPicture
{
    private byte[]? pixels;

    private DecodedPicture(byte[] file, PictureCodec.Header header, byte[] pixels) =>
        (File, Header, this.pixels) = (file, header, pixels);

    internal byte[] File { get; }

    internal PictureCodec.Header Header { get; }

    /// <summary>Null when the file is no picture, is damaged or is cut short. Logs nothing.</summary>
    public static DecodedPicture? Of(byte[] file) =>
        PictureCodec.ReadHeader(file) is { } header && PictureCodec.Decode(file, header) is { } pixels
            ? new(file, header, pixels)
            : null;

    /// <summary>Leaves the memory to the next picture, when this one turns out not to be wanted.</summary>
    public void Discard() => PixelBuffers.Return(TakePixels());

    internal byte[]? TakePixels() => Interlocked.Exchange(ref pixels, null);
}
