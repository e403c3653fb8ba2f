using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A picture to look for markers in. What is derived from it is made once, when first needed.</summary>
public sealed class GreyFrame : IDisposable
{
    /// <summary>A larger picture is searched at this size, which bounds the time that a search takes.</summary>
    private const double LargestSearchedSide = 960;
    private const int FeatureCount = 2000;

    private readonly List<Mat> halvings;
    private Features? features;

    private GreyFrame(Mat grey) => halvings = [grey];

    public Mat Picture => halvings[0];

    internal Features Features => features ??= Describe();

    public static GreyFrame Of(CameraFrame frame)
    {
        using var pixels = frame.AsMat();
        return new(pixels.CvtColor(ColorConversionCodes.RGBA2GRAY));
    }

    /// <inheritdoc cref="OpenCv.ReadPicture"/>
    public static GreyFrame Load(string file) => new(OpenCv.ReadPicture(file, ImreadModes.Grayscale));

    public void Dispose()
    {
        halvings.ForEach(picture => picture.Dispose());
        features?.Dispose();
    }

    /// <summary>What lies within the outline, straightened to fill a picture of that size.</summary>
    internal Mat Straighten(Quad outline, Size size)
    {
        // Sampling skips pixels where it shrinks by much, so a large outline is taken from a smaller copy.
        var level = (int)Math.Max(0, Math.Log2(outline.Side / Math.Sqrt(size.Width * size.Height)) + 0.25);
        while (halvings.Count <= level)
            halvings.Add(halvings[^1].Scaled(0.5));
        var source = halvings[level];
        var scale = new Vector2((float)source.Width / Picture.Width, (float)source.Height / Picture.Height);

        using var map = outline.Select(corner => corner * scale).MapOnto(Quad.Of(size));
        var straight = new Mat();
        Cv2.WarpPerspective(source, straight, map, size);
        return straight;
    }

    private Features Describe()
    {
        var scale = Math.Min(1, LargestSearchedSide / Picture.Side());
        using var searched = Picture.Scaled(scale);
        var found = Features.Of(searched, FeatureCount);
        foreach (ref var point in found.Points.AsSpan())
            (point.Pt, point.Size) = (point.Pt * (1 / scale), point.Size / (float)scale);
        return found;
    }
}
