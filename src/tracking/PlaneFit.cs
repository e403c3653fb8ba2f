using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>The one motion of a plane that most pairs of points agree on.</summary>
/// <param name="Outline">Where that motion takes the outline that was asked about.</param>
/// <param name="Agreeing">How many pairs agree.</param>
internal readonly record struct PlaneFit(Quad Outline, int Agreeing)
{
    private const int FewestPairs = 8;
    private const int MostTrials = 500;

    /// <param name="tolerance">How far from its predicted place a point may lie and still agree.</param>
    /// <returns>Null if too few pairs agree, or only on something that no flat picture can do.</returns>
    public static PlaneFit? Of(List<(Point2f From, Point2f To)> pairs, Quad outline, double tolerance)
    {
        if (pairs.Count < FewestPairs)
            return null;
        using var from = Mat.FromArray(pairs.Select(pair => pair.From));
        using var to = Mat.FromArray(pairs.Select(pair => pair.To));
        using var agreeing = new Mat();
        using var homography = Cv2.FindHomography(from, to, HomographyMethods.Ransac, tolerance, agreeing, MostTrials);
        if (homography.Empty())
            return null;
        var fit = new PlaneFit(outline.Through(homography), Cv2.CountNonZero(agreeing));
        return fit is { Agreeing: >= FewestPairs, Outline.IsPlausible: true } ? fit : null;
    }
}
