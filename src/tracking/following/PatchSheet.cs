using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A marker at one size, with the patches of it that can be told from their surroundings, spread evenly.</summary>
internal sealed class PatchSheet : IDisposable
{
    private const int Window = 13;
    private const int Margin = Window / 2 + 1;

    /// <summary>The weaker of a patch's two gradients, in the units of <see cref="Cv2.CornerMinEigenVal"/>.</summary>
    private const double LeastCornerness = 1.5e-4;

    /// <summary>The mean difference of two evened patches that show the same; unrelated ones differ by about 45.</summary>
    private const float MostDifference = 26;

    private static readonly TermCriteria Settled = new(CriteriaTypes.Count | CriteriaTypes.Eps, 12, 0.02);

    private readonly Mat evened;
    private readonly Point2f[] patches;

    /// <param name="cells">Into about how many cells the marker is divided, each with one patch at most.</param>
    public PatchSheet(Mat grey, int side, int cells)
    {
        Side = side;
        using var scaled = grey.Scaled(side / grey.Side());
        Cv2.GaussianBlur(scaled, scaled, default, 0.8);
        evened = Even(scaled);
        patches = [.. ChoosePatches(scaled, side / Math.Sqrt(cells))];
    }

    public int Side { get; }

    public int PatchCount => patches.Length;

    /// <summary>
    /// Straightens the frame by the guess, sees how far each patch is then out of place, and corrects the guess. Since the
    /// measure is always the marker itself, errors don't add up from frame to frame.
    /// </summary>
    /// <param name="reach">Each step doubles how far the guess may be out; at 0 it is a few of this sheet's pixels.</param>
    /// <param name="share">The share of the patches that must agree.</param>
    public Quad? Correct(GreyFrame frame, Quad guess, int reach, float share)
    {
        using var straight = frame.Straighten(guess, evened.Size());
        using var seen = Even(straight);
        var moved = new Point2f[patches.Length];
        Cv2.CalcOpticalFlowPyrLK(
            evened,
            seen,
            patches,
            ref moved,
            out var followed,
            out var difference,
            new Size(Window, Window),
            reach,
            Settled
        );

        List<(Point2f, Point2f)> pairs = [];
        for (var i = 0; i < patches.Length; i++)
        {
            if (followed[i] != 0 && difference[i] < MostDifference)
                pairs.Add((patches[i], moved[i]));
        }

        var whole = Quad.Of(evened.Size());
        var needed = share * patches.Length;
        if (pairs.Count < needed || PlaneFit.Of(pairs, whole, tolerance: 1) is not { } fit || fit.Agreeing < needed)
            return null;
        using var toFrame = whole.MapOnto(guess);
        return fit.Outline.Through(toFrame) is { IsPlausible: true } corrected ? corrected : null;
    }

    public void Dispose() => evened.Dispose();

    /// <summary>Gives every neighbourhood the same brightness and contrast, so that the light no longer matters.</summary>
    private static Mat Even(Mat grey)
    {
        const double Contrast = 40;
        const double NoiseFloor = 2;
        var neighbourhood = new Size(Window, Window);

        using var detail = new Mat();
        using var local = new Mat();
        Cv2.BoxFilter(grey, local, MatType.CV_32F, neighbourhood);
        Cv2.Subtract(grey, local, detail, dtype: MatType.CV_32F);
        Cv2.Absdiff(detail, Scalar.All(0), local);
        Cv2.Blur(local, local, neighbourhood);
        Cv2.Add(local, Scalar.All(NoiseFloor), local);
        Cv2.Divide(detail, local, detail);

        var even = new Mat();
        detail.ConvertTo(even, MatType.CV_8U, Contrast, 128);
        return even;
    }

    private static IEnumerable<Point2f> ChoosePatches(Mat grey, double cellSide)
    {
        var (width, height) = (grey.Width - 2 * Margin, grey.Height - 2 * Margin);
        var (columns, rows) = ((int)(width / cellSide + 0.5), (int)(height / cellSide + 0.5));
        using var cornerness = new Mat();
        Cv2.CornerMinEigenVal(grey, cornerness, Window / 2 + 1);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var corner = new Point(Margin + column * width / columns, Margin + row * height / rows);
                using var cell = cornerness[new OpenCvSharp.Rect(corner, new Size(width / columns, height / rows))];
                cell.MinMaxLoc(out _, out var best, out _, out var place);
                if (best >= LeastCornerness)
                    yield return corner + place;
            }
        }
    }
}
