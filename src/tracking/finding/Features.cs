using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>The ORB features of a picture: for each point, a row of descriptors.</summary>
internal sealed record Features(KeyPoint[] Points, Mat Descriptors) : IDisposable
{
    private const float ScaleStep = 1.25f;
    private const int MostCandidates = 30_000;
    private const int PatchSide = 31;
    private const int CellSide = 24;
    private const int LeastContrast = 20;

    public static Features Of(Mat grey, int most, int levels = 6, Mat? mask = null)
    {
        var descriptors = new Mat();
        if (Math.Min(grey.Width, grey.Height) <= 2 * PatchSide)
            return new([], descriptors);
        using var even = Equalised(grey);
        using var orb = ORB.Create(
            MostCandidates,
            ScaleStep,
            levels,
            PatchSide / 2 + 1,
            patchSize: PatchSide,
            fastThreshold: LeastContrast
        );
        KeyPoint[] points = [.. Spread(orb.Detect(even, mask)).Take(most)];
        orb.Compute(even, ref points, descriptors);
        return new(points, descriptors);
    }

    public void Dispose() => Descriptors.Dispose();

    /// <summary>Gently lifts the contrast where it is low: in a pale marker, or in a dim corner of the frame.</summary>
    private static Mat Equalised(Mat grey)
    {
        const int TileSide = 64;
        var tiles = new Size(Math.Max(1, grey.Width / TileSide), Math.Max(1, grey.Height / TileSide));
        using var equaliser = Cv2.CreateCLAHE(clipLimit: 1.5, tiles);
        var even = new Mat();
        equaliser.Apply(grey, even);
        return even;
    }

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
