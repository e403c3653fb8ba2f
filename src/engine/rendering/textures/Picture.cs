namespace Tarvelle.Engine;

/// <summary>
/// A texture made from a picture file or from raw pixels. A file is decoded only when its pixels are needed, and they
/// are dropped again once the device has them.
/// </summary>
public sealed partial class Picture : Texture
{
    /// <summary>Larger pictures fill the screen, where mipmaps would cost time and show no gain.</summary>
    private const int LongestMipmappedSide = 1536;

    private readonly Lock decoding = new();

    /// <summary>The picture file; empty once the pixels themselves are the picture.</summary>
    [Authored]
    private byte[] file = [];

    /// <summary>The picture when there is no file; empty while it is still blank.</summary>
    [Authored]
    private byte[] raw = [];

    private byte[]? decoded;

    /// <summary>What the device's copy lacks.</summary>
    private PixelRect stale;

    /// <summary>A blank picture: clear, or black if it is opaque.</summary>
    public Picture(int width, int height, PixelFormat format = PixelFormat.Rgba)
    {
        SetSize(width, height);
        Format = format;
    }

    private Picture() { }

    [Authored]
    public PixelFormat Format { get; private set; }

    /// <summary>Keeps the picture clean when drawn small. Set it before the picture is first drawn.</summary>
    [Authored]
    public bool Mipmaps { get; set; }

    /// <summary>Why the picture is blank, once its file was found to be damaged. That is logged too.</summary>
    public string? Error { get; private set; }

    /// <summary>The bottom row first. Decodes the file if need be. Good until the picture is next drawn or changed.</summary>
    public ReadOnlySpan<byte> Pixels => Decode();

    internal override bool IsOpaque => Format == PixelFormat.Opaque;

    /// <summary>How much of the picture the device has, from 0 to 1.</summary>
    internal float UploadedShare => Resident is null ? 0 : 1 - (float)stale.Height / Height;

    private int RowBytes => Width * Format.BytesPerPixel();

    private PictureCodec.Header Header => new(Width, Height, Format);

    /// <summary>Reads only the header of a PNG, JPEG or WebP file, whose bytes it keeps. See <see cref="Error"/>.</summary>
    public static Picture FromEncoded(byte[] file, string name)
    {
        if (PictureCodec.ReadHeader(file) is not { } header)
        {
            var blank = new Picture(1, 1) { Name = name };
            blank.ReportDamage();
            return blank;
        }
        return FromHeader(header, file, name);
    }

    /// <summary>
    /// As <see cref="FromEncoded(byte[], string)"/>, but a picture with a side longer than its use allows is refused
    /// before anything is decoded: a small file can claim a size whose pixels would not fit in memory.
    /// </summary>
    public static Picture FromEncoded(byte[] file, string name, int longestSide)
    {
        if (SizeOf(file) is not var (width, height) || Math.Max(width, height) <= longestSide)
            return FromEncoded(file, name);
        var refused = new Picture(1, 1) { Name = name };
        refused.ReportDamage(Oversize(name, width, height, longestSide));
        return refused;
    }

    /// <summary>Whether the file is a PNG, JPEG or WebP picture of a possible size, by its header. Any thread.</summary>
    public static bool IsReadable(byte[] file) => PictureCodec.ReadHeader(file) is not null;

    /// <summary>The size that the file's header gives, if it is a picture of a possible size. Any thread.</summary>
    public static (int Width, int Height)? SizeOf(byte[] file) =>
        PictureCodec.ReadHeader(file) is { } header ? (header.Width, header.Height) : null;

    /// <summary>Why a picture of that size is refused where none may be longer than <paramref name="longestSide"/>.</summary>
    public static string Oversize(string name, int width, int height, int longestSide) =>
        $"The picture [{name}] is {width} x {height} pixels, more than the {longestSide} that it may have";

    /// <summary>A picture named after its file.</summary>
    /// <exception cref="InvalidDataException">The file is no picture.</exception>
    public static Picture FromFile(string path) =>
        FromEncoded(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path)) is { Error: null } picture
            ? picture
            : throw new InvalidDataException($"[{path}] is not a picture");

    /// <summary>
    /// Decodes on a worker thread and uploads over several frames, so that even a panorama arrives without a stutter and
    /// without its whole pixels in memory. Done at once when nothing is being drawn.
    /// </summary>
    public PictureLoad Preload() => PictureLoad.Start(this);

    public byte[] EncodePng() => PictureCodec.EncodePng(Pixels, Header);

    /// <summary>Sends the device all that it lacks.</summary>
    internal override IDeviceTexture OnDevice(IGraphicsDevice device)
    {
        var onDevice = OnDeviceAsIs(device);
        if (stale.IsEmpty)
            return onDevice;
        onDevice.Write(Decode().AsSpan(stale.Y * RowBytes), stale);
        stale = default;
        onDevice.Commit();
        lock (decoding)
            decoded = null;
        return onDevice;
    }

    /// <summary>A decoding of the file a band at a time, for a picture that the device lacks. Null if there is no file.</summary>
    internal PictureBands? StartBands()
    {
        lock (decoding)
            return file.Length > 0 && decoded is null && Resident is null ? new PictureBands(file, Header) : null;
    }

    /// <summary>Has the device make the texture before its rows come, so that it can make room for them meanwhile.</summary>
    internal void PrepareRows(IGraphicsDevice device) => OnDeviceAsIs(device);

    internal bool IsReadyFor(IGraphicsDevice device, PixelRect rows) => OnDeviceAsIs(device).IsReadyFor(rows);

    /// <summary>Sends the device rows that were decoded elsewhere, in order from the top down.</summary>
    /// <param name="pixels">Begin with the lowest row; as in <see cref="IDeviceTexture.Write"/>.</param>
    internal void WriteRows(IGraphicsDevice device, PixelRect rows, ReadOnlySpan<byte> pixels)
    {
        OnDeviceAsIs(device).Write(pixels, rows);
        if (rows.Top == stale.Top && rows.Y >= stale.Y)
            stale = stale with { Height = rows.Y - stale.Y };
    }

    /// <summary>Once all rows have been written.</summary>
    internal void FinishRows()
    {
        if (stale.IsEmpty)
            Resident?.Commit();
    }

    protected internal override void Prepare()
    {
        if (Drawing.ActiveDevice is not null && Resident is null && file.Length > 0)
            Decode();
    }

    protected internal override void Validate()
    {
        base.Validate();
        var fits =
            file.Length > 0
                ? PictureCodec.ReadHeader(file) == Header
                : raw.Length == 0 || raw.Length == RowBytes * Height;
        if (!fits || !Enum.IsDefined(Format))
            throw new InvalidDataException($"The picture [{Name}] is damaged");
        // A picture that comes in a file is refused before it is decoded if the device could not take it anyway.
        if (file.Length > 0 && Math.Max(Width, Height) > App.MaxTextureSize)
            throw new InvalidDataException(Oversize(Name, Width, Height, App.MaxTextureSize));
    }

    protected override void Release()
    {
        base.Release();
        (file, raw, decoded) = ([], [], null);
    }

    /// <summary>The device's copy, made if need be; whatever it lacks is still stale.</summary>
    private IDeviceTexture OnDeviceAsIs(IGraphicsDevice device)
    {
        if (Resident is { } resident)
            return resident;
        stale = Area;
        return MakeResident(device, new(TextureKind.Flat, Width, Height, Format, Mipmaps));
    }

    private static Picture FromHeader(PictureCodec.Header header, byte[] file, string name) =>
        new(header.Width, header.Height, header.Format)
        {
            Name = name,
            file = file,
            Mipmaps = Math.Max(header.Width, header.Height) <= LongestMipmappedSide,
        };

    private byte[] Decode()
    {
        lock (decoding)
        {
            var source = file;
            if (source.Length == 0)
                return raw.Length > 0 ? raw : raw = new byte[RowBytes * Height];
            var pixels = decoded ?? PictureCodec.Decode(source, Header);
            if (pixels is null)
            {
                ReportDamage();
                pixels = new byte[RowBytes * Height];
            }
            decoded = IsDestroyed ? null : pixels;
            return pixels;
        }
    }

    private void ReportDamage(string? why = null)
    {
        if (Error is null)
            Log.Error(Error = why ?? $"The picture [{Name}] is damaged");
    }
}
