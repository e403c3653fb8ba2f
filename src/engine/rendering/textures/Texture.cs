namespace Tarvelle.Engine;

/// <summary>Pixels to draw with. They go to the device when first drawn, and leave it when the texture is destroyed.</summary>
public abstract class Texture : Asset
{
    /// <summary>No side is longer, which also keeps a hostile header from claiming all memory.</summary>
    public const int LongestSide = 16384;

    private IDeviceTexture? resident;

    private protected Texture() { }

    [Authored]
    public int Width { get; private protected set; }

    [Authored]
    public int Height { get; private protected set; }

    /// <summary>Blends between pixels when enlarged. Set it before the texture is first drawn.</summary>
    [Authored]
    public bool Smooth { get; set; } = true;

    /// <summary>Tiles beyond the coordinates 0 to 1. Set it before the texture is first drawn.</summary>
    [Authored]
    public bool Repeats { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>All of the texture.</summary>
    public PixelRect Area => new(0, 0, Width, Height);

    /// <summary>Known to hide what lies behind it, so that it can be drawn without blending.</summary>
    internal virtual bool IsOpaque => false;

    private protected IDeviceTexture? Resident => resident;

    /// <summary>The device's copy, brought up to date.</summary>
    internal abstract IDeviceTexture OnDevice(IGraphicsDevice device);

    /// <summary>Frees the device's copy; the next use makes a new one.</summary>
    internal void Evict()
    {
        resident?.Dispose();
        resident = null;
        Residency.TextureBytes.Remove(this);
    }

    protected internal override void Validate()
    {
        if (!IsPossibleSize(Width, Height))
            throw new InvalidDataException($"The texture [{Name}] can't be {Width} x {Height} pixels");
    }

    protected override void Release() => Evict();

    internal static bool IsPossibleSize(int width, int height) =>
        width is > 0 and <= LongestSide && height is > 0 and <= LongestSide;

    private protected void SetSize(int width, int height)
    {
        if (!IsPossibleSize(width, height))
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture can't be {width} x {height} pixels");
        (Width, Height) = (width, height);
    }

    private protected IDeviceTexture MakeResident(IGraphicsDevice device, TextureLayout layout)
    {
        resident = device.CreateTexture(layout with { Smooth = Smooth, Repeats = Repeats });
        Residency.TextureBytes[this] = layout.Bytes;
        return resident;
    }
}
