using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>Tells from the motion of the whole picture where a marker has gone that can no longer be seen.</summary>
internal sealed class SceneMotion : IDisposable
{
    private const int PointCount = 200;

    private readonly Mat previous = new();

    /// <summary>Where an outline in the remembered frame lies in this one; null if the two have too little in common.</summary>
    public Quad? Carry(Quad outline, GreyFrame frame)
    {
        if (previous.Size() != frame.Picture.Size())
            return null;
        var from = Cv2.GoodFeaturesToTrack(previous, PointCount, 0.01, 10, null!, 3, false, 0);
        if (from.Length == 0)
            return null;
        var to = new Point2f[from.Length];
        Cv2.CalcOpticalFlowPyrLK(previous, frame.Picture, from, ref to, out var followed, out _);
        var fit = PlaneFit.Of([.. from.Zip(to).Where((_, i) => followed[i] != 0)], outline, tolerance: 2);
        return fit?.Agreeing > from.Length / 2 ? fit?.Outline : null;
    }

    public void Remember(GreyFrame frame) => frame.Picture.CopyTo(previous);

    public void Dispose() => previous.Dispose();
}
