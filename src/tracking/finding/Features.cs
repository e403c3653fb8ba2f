using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>The ORB features of a picture: for each point, a row of descriptors.</summary>
internal sealed record Features(KeyPoint[] Points, Mat Descriptors) : IDisposable
{
    private const float ScaleStep = 1.25f;
    private const int Border = 16;

    /// <summary>Low enough for a blurred marker in a dim corner of the frame.</summary>
    private const int LeastContrast = 12;

    public static Features Of(Mat grey, int most, int levels = 6, Mat? mask = null)
    {
        var descriptors = new Mat();
        if (Math.Min(grey.Width, grey.Height) <= 2 * Border)
            return new([], descriptors);
        using var orb = ORB.Create(most, ScaleStep, levels, Border, fastThreshold: LeastContrast);
        orb.DetectAndCompute(grey, mask is null ? null : (InputArray)mask, out var points, descriptors);
        return new(points, descriptors);
    }

    public void Dispose() => Descriptors.Dispose();
}
