using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A feature of one view of a marker, with the marker's centre and size in that view.</summary>
internal readonly record struct ViewFeature(KeyPoint InView, Point2f OnMarker, Vector2 Centre, float Side);

/// <summary>One matched feature, and where the whole marker must be if the match is true.</summary>
/// <param name="Turn">The marker's turn in the frame, in degrees.</param>
internal sealed record Vote(Point2f OnMarker, Point2f InFrame, Vector2 Centre, float Side, float Turn)
{
    private const float CentreTolerance = 0.25f;
    private const float SizeTolerance = 1.7f;
    private const float TurnTolerance = 35;

    public static Vote Of(ViewFeature feature, KeyPoint inFrame)
    {
        var inView = feature.InView;
        var (scale, turn) = (inFrame.Size / inView.Size, inFrame.Angle - inView.Angle);
        var toCentre = Vector2.Transform(
            (feature.Centre - new Vector2(inView.Pt.X, inView.Pt.Y)) * scale,
            Matrix3x2.CreateRotation(turn * Maths.DegreesToRadians)
        );
        var centre = new Vector2(inFrame.Pt.X, inFrame.Pt.Y) + toCentre;
        return new(feature.OnMarker, inFrame.Pt, centre, feature.Side * scale, turn);
    }

    public bool AgreesWith(Vote other) =>
        Vector2.Distance(Centre, other.Centre) < CentreTolerance * MathF.Min(Side, other.Side)
        && MathF.Max(Side, other.Side) < SizeTolerance * MathF.Min(Side, other.Side)
        && MathF.Abs(Maths.AngleDifference(Turn, other.Turn)) < TurnTolerance;
}
