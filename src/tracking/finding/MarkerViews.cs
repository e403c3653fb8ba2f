using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A marker's features as they look from near and far, from the front and from all sides.</summary>
internal sealed class MarkerViews : IDisposable
{
    /// <summary>Of a descriptor's 256 bits.</summary>
    private const int MostDifferentBits = 64;
    private const int MostProposals = 3;
    private const int LevelsPerView = 3;
    private const int Padding = 20;

    private readonly List<ViewFeature> features = [];
    private readonly Mat descriptors = new();
    private readonly Quad outline;

    public MarkerViews(Mat grey)
    {
        outline = Quad.Of(grey.Size());
        AddViews(grey, side: 380, count: 300, [(1, 1)]);
        AddViews(grey, side: 210, count: 200, [(1, 1), (0.68f, 4), (0.48f, 6)]);
        AddViews(grey, side: 115, count: 300, [(1, 1), (0.68f, 4), (0.48f, 6)]);
    }

    /// <summary>Rough places where the marker may be, the likeliest first.</summary>
    public IEnumerable<Quad> Propose(Features frame)
    {
        var votes = Match(frame);
        for (var proposal = 0; proposal < MostProposals && votes.Count > 0; proposal++)
        {
            // Most matches are chance. The true ones stand out by agreeing on where the whole marker is.
            var leader = votes.MaxBy(vote => votes.Count(vote.AgreesWith))!;
            var pairs = votes.FindAll(leader.AgreesWith).ConvertAll(vote => (vote.OnMarker, vote.InFrame));
            if (PlaneFit.Of(pairs, outline, tolerance: Math.Max(3, leader.Side / 50)) is { } fit)
                yield return fit.Outline;
            votes.RemoveAll(leader.AgreesWith);
        }
    }

    public void Dispose() => descriptors.Dispose();

    private List<Vote> Match(Features frame)
    {
        if (frame.Points.Length == 0 || features.Count == 0)
            return [];
        using var matcher = new BFMatcher(NormTypes.Hamming);
        return
        [
            .. matcher
                .Match(frame.Descriptors, descriptors)
                .Where(match => match.Distance <= MostDifferentBits)
                .Select(match => Vote.Of(features[match.TrainIdx], frame.Points[match.QueryIdx])),
        ];
    }

    /// <param name="tilts">How much each tilt shortens the marker, and in how many directions it is taken.</param>
    private void AddViews(Mat grey, float side, int count, (float Shortening, int Directions)[] tilts)
    {
        using var front = grey.Scaled(side / grey.Side());
        foreach (var (shortening, directions) in tilts)
        {
            for (var i = 0; i < directions; i++)
            {
                var turn = MathF.PI * i / directions;
                var squeeze =
                    Matrix3x2.CreateRotation(-turn)
                    * Matrix3x2.CreateScale(shortening, 1)
                    * Matrix3x2.CreateRotation(turn);
                AddView(front, squeeze, side, count);
            }
        }
    }

    private void AddView(Mat front, Matrix3x2 squeeze, float side, int count)
    {
        var whole = Quad.Of(front.Size());
        var squeezed = whole.Select(corner => Vector2.Transform(corner - whole.BottomRight / 2, squeeze));
        var centre = squeezed.Corners.Aggregate(Vector2.Max) + new Vector2(Padding);
        var shape = squeezed.Select(corner => corner + centre);

        using var toView = whole.MapOnto(shape);
        using var view = new Mat();
        Cv2.WarpPerspective(front, view, toView, new Size(2 * centre.X, 2 * centre.Y), borderValue: front.Mean());
        // No camera is as sharp as the file.
        Cv2.GaussianBlur(view, view, default, 0.9);

        // Features at the very edge would describe what lies beside the marker.
        using var inside = new Mat(view.Size(), MatType.CV_8U, Scalar.Black);
        var inset = squeezed.Corners.Select(corner => corner * 0.92f + centre);
        Cv2.FillConvexPoly(inside, inset.Select(corner => new Point(corner.X, corner.Y)), Scalar.White);

        using var found = Features.Of(view, count, LevelsPerView, inside);
        if (found.Points.Length == 0)
            return;
        using var toMarker = shape.MapOnto(outline);
        var onMarker = Cv2.PerspectiveTransform(found.Points.Select(point => point.Pt), toMarker);
        features.AddRange(found.Points.Zip(onMarker, (point, place) => new ViewFeature(point, place, centre, side)));
        descriptors.PushBack(found.Descriptors);
    }
}
