/*
 * Finds a known picture in camera frames from scratch each time, as a baseline cost. The
 * constructor computes the picture's features once, and Detect matches them against each frame's.
 * Nothing is returned or carried between frames: only the work matters.
 */
using OpenCvSharp;
using Tarvelle.Tracking;

namespace Tarvelle.Dev;

/// <summary>The yardstick for following: ORB, one view of the marker, a ratio test and a homography, in every frame.</summary>
internal sealed class PlainDetector : IDisposable
{
    private readonly ORB orb = ORB.Create(1000);
    private readonly BFMatcher matcher = new(NormTypes.Hamming);
    private readonly Mat descriptors = new();
    /// <summary>
    /// Point i is described by row i of descriptors, which lets a match's QueryIdx find its place
    /// in the marker.
    /// </summary>
    private readonly KeyPoint[] points;

    public PlainDetector(Mat picture)
    {
        using var scaled = picture.Scaled(400.0 / picture.Width);
        orb.DetectAndCompute(scaled, null, out points, descriptors);
    }

    public void Detect(CameraFrame frame)
    {
        using var grey = GreyFrame.Of(frame);
        using var seen = new Mat();
        orb.DetectAndCompute(grey.Picture, null, out var inFrame, seen);
        // Keeps a match only if clearly better than the runner-up: distances 30 and 40 pass, as 30
        // < 32, but 35 and 40 do not. A point with fewer than two neighbours is dropped.
        var matches = matcher
            .KnnMatch(descriptors, seen, 2)
            .Where(pair => pair is [var best, var second] && best.Distance < 0.8f * second.Distance)
            .Select(pair => pair[0])
            .ToArray();
        // A homography needs at least four point pairs.
        if (matches.Length < 4)
            return;
        using var from = Mat.FromArray(matches.Select(match => points[match.QueryIdx].Pt));
        using var to = Mat.FromArray(matches.Select(match => inFrame[match.TrainIdx].Pt));
        Cv2.FindHomography(from, to, HomographyMethods.Ransac).Dispose();
    }

    public void Dispose()
    {
        orb.Dispose();
        matcher.Dispose();
        descriptors.Dispose();
    }
}
