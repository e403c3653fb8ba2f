using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>The ORB features of a picture: for each point, a row of descriptors.</summary>
internal sealed record Features(KeyPoint[] Points, Mat Descriptors) : IDisposable
{
    private const float ScaleStep = 1.25f;
    private const int MostCandidates = 30_000;
    private const int PatchSide = 31;
    private const int CellSide = 24;

    /// <summary>Low enough for a blurred marker in a dim corner of the frame.</summary>
    private const int LeastContrast = 17;

    public static Features Of(Mat grey, int most, int levels = 6, Mat? mask = null)
    {
        var descriptors = new Mat();
        if (Math.Min(grey.Width, grey.Height) <= 2 * PatchSide)
            return new([], descriptors);
        using var orb = ORB.Create(
            MostCandidates,
            ScaleStep,
            levels,
            PatchSide / 2 + 1,
            patchSize: PatchSide,
            fastThreshold: LeastContrast
        );
        KeyPoint[] points = [.. Spread(orb.Detect(grey, mask)).Take(most)];
        orb.Compute(grey, ref points, descriptors);
        return new(points, descriptors);
    }

    public void Dispose() => Descriptors.Dispose();

    /// <summary>The best of each cell, then the second best, and so on: else a few bright signs would take all places.</summary>
    private static IEnumerable<KeyPoint> Spread(KeyPoint[] points) =>
        points
            .OrderByDescending(point => point.Response)
            .GroupBy(point => (point.Octave, CellOf(point)))
            .SelectMany(cell => cell.Index())
            .OrderBy(ranked => ranked.Index)
            .Select(ranked => ranked.Item);

    private static Point CellOf(KeyPoint point) => (Point)(point.Pt * (PatchSide / point.Size / CellSide));
}
