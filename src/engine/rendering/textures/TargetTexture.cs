namespace Tarvelle.Engine;

/// <summary>A texture that cameras and videos draw into. It starts clear, and its pixels exist only on the device.</summary>
public sealed class TargetTexture : Texture
{
    public TargetTexture(int width, int height) => SetSize(width, height);

    private TargetTexture() { }

    /// <summary>Whether a picture has been written or copied in since the last new size.</summary>
    internal bool HoldsPicture { get; set; }

    /// <summary>A new size loses the pixels.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        SetSize(width, height);
        Evict();
        HoldsPicture = false;
    }

    /// <summary>Clears colour and depth.</summary>
    public void Clear(Color color)
    {
        if (Drawing.Device is not { } device || IsDestroyed)
            return;
        device.SetTarget(OnDevice(device), Area);
        device.Clear(color);
    }

    /// <summary>Replaces all pixels: four bytes each, premultiplied, the bottom row first.</summary>
    public void Write(ReadOnlySpan<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, Width * Height * 4, nameof(pixels));
        if (Drawing.Device is { } device && !IsDestroyed)
        {
            OnDevice(device).Write(pixels, Area);
            HoldsPicture = true;
        }
    }

    /// <summary>
    /// Whether <see cref="MakeReady"/> has work to do: the texture is not on the device at this size, and holds no
    /// picture.
    /// </summary>
    public bool CanMakeReady(int width, int height) =>
        !HoldsPicture
        && Drawing.Device is not null
        && !IsDestroyed
        && (Resident is null || Width != width || Height != height);

    /// <summary>
    /// Gives the texture this size and makes it on the device now, so that the first write does not pay for it, unless
    /// it holds a picture, which a new size would lose before its time.
    /// </summary>
    public void MakeReady(int width, int height)
    {
        if (!CanMakeReady(width, height))
            return;
        Resize(width, height);
        OnDevice(Drawing.Device!);
    }

    /// <summary>Waits for the device. Blank without one.</summary>
    public Picture Read()
    {
        var picture = new Picture(Width, Height) { Name = Name };
        if (Drawing.Device is { } device && !IsDestroyed)
            device.ReadTarget(OnDevice(device), picture.Edit(Area));
        return picture;
    }

    internal override IDeviceTexture OnDevice(IGraphicsDevice device) =>
        Resident ?? MakeResident(device, new(TextureKind.Target, Width, Height, PixelFormat.Rgba));

    /// <summary>Makes or resizes a texture that is kept for reuse.</summary>
    internal static TargetTexture Reuse(ref TargetTexture? kept, int width, int height)
    {
        kept ??= new TargetTexture(width, height);
        kept.Resize(width, height);
        return kept;
    }
}
