namespace Tarvelle.Engine;

/// <summary>One picture of a camera, in a buffer that is used again and again.</summary>
public sealed class CameraFrame
{
    /// <summary>Webcams don't tell their lens. Most see about 60 degrees along the longer side.</summary>
    private const float FocalLengthOverLongerSide = 0.87f;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Red, green, blue and one unused byte a pixel; the top row first.</summary>
    public byte[] Pixels { get; private set; } = [];

    /// <summary>The run's real time when the picture was read.</summary>
    public double Time { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>In pixels. The lens's axis goes through the picture's centre.</summary>
    public float FocalLength => FocalLengthOf(Width, Height);

    public static float FocalLengthOf(int width, int height) => FocalLengthOverLongerSide * Math.Max(width, height);

    public void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        if (Pixels.Length != width * height * 4)
            Pixels = new byte[width * height * 4];
    }

    public void CopyFrom(CameraFrame other)
    {
        Resize(other.Width, other.Height);
        other.Pixels.CopyTo(Pixels, 0);
        Time = other.Time;
    }
}
