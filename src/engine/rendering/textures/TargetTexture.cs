namespace Tarvelle.Engine;

/// <summary>A texture that cameras and videos draw into. It starts clear, and its pixels exist only on the device.</summary>
public sealed class TargetTexture : Texture
{
    public TargetTexture(int width, int height) => SetSize(width, height);

    private TargetTexture() { }

    /// <summary>A new size loses the pixels.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        SetSize(width, height);
        Evict();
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
            OnDevice(device).Write(pixels, Area);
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
