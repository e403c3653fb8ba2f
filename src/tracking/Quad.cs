using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A marker's corners in a picture, in pixels from the picture's top left corner.</summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    /// <summary>OpenCV counts from the middle of the first pixel.</summary>
    private static readonly Vector2 HalfPixel = new(0.5f);

    /// <summary>Clockwise from the marker's top left.</summary>
    public Vector2[] Corners => [TopLeft, TopRight, BottomRight, BottomLeft];

    /// <summary>The side of a square of the same area.</summary>
    public float Side => MathF.Sqrt(MathF.Abs(Cross(BottomRight - TopLeft, BottomLeft - TopRight)) / 2);

    /// <summary>Whether a flat picture seen from the front could look like this: convex, clockwise and no sliver.</summary>
    public bool IsPlausible
    {
        get
        {
            const float SineOfSharpestCorner = 0.25f;
            var corners = Corners;
            for (var i = 0; i < 4; i++)
            {
                var (edge, next) = (corners[(i + 1) % 4] - corners[i], corners[(i + 2) % 4] - corners[(i + 1) % 4]);
                if (!(Cross(edge, next) > SineOfSharpestCorner * edge.Length() * next.Length()))
                    return false;
            }
            return true;
        }
    }

    /// <summary>The outline of a whole picture.</summary>
    public static Quad Of(Size size) =>
        new(default, new(size.Width, 0), new(size.Width, size.Height), new(0, size.Height));

    /// <summary>A fraction above 1 goes on beyond <paramref name="to"/>.</summary>
    public static Quad Lerp(Quad from, Quad to, float fraction) =>
        new(
            Vector2.Lerp(from.TopLeft, to.TopLeft, fraction),
            Vector2.Lerp(from.TopRight, to.TopRight, fraction),
            Vector2.Lerp(from.BottomRight, to.BottomRight, fraction),
            Vector2.Lerp(from.BottomLeft, to.BottomLeft, fraction)
        );

    public Quad Select(Func<Vector2, Vector2> move) =>
        new(move(TopLeft), move(TopRight), move(BottomRight), move(BottomLeft));

    /// <summary>The distance of the corner that is farthest from its counterpart.</summary>
    public float DistanceTo(Quad other) => Corners.Zip(other.Corners, Vector2.Distance).Max();

    /// <summary>The homography, in OpenCV's pixel coordinates, that takes this onto the other.</summary>
    public Mat MapOnto(Quad other) => Cv2.GetPerspectiveTransform(Points(), other.Points());

    /// <summary>This outline under a homography in OpenCV's pixel coordinates.</summary>
    public Quad Through(Mat homography)
    {
        var moved = Array.ConvertAll(
            Cv2.PerspectiveTransform(Points(), homography),
            point => new Vector2(point.X, point.Y) + HalfPixel
        );
        return new(moved[0], moved[1], moved[2], moved[3]);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private Point2f[] Points() =>
        Array.ConvertAll(Corners, corner => new Point2f(corner.X - HalfPixel.X, corner.Y - HalfPixel.Y));
}
