using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>Turns a guess at a marker's corners into the exact ones, or finds that the marker is not there.</summary>
internal sealed class PatchAligner : IDisposable
{
    private const int Cells = 120;
    private const int FewestPatches = 30;

    private readonly PatchSheet coarse;
    private readonly PatchSheet[] fine;

    private PatchAligner(Mat grey)
    {
        coarse = new PatchSheet(grey, side: 90, Cells / 2);
        fine = [new(grey, side: 110, Cells), new(grey, side: 155, Cells), new(grey, side: 220, Cells)];
    }

    /// <summary>Null for a picture that is too plain.</summary>
    public static PatchAligner? For(Mat grey)
    {
        var aligner = new PatchAligner(grey);
        if (aligner.fine.All(sheet => sheet.PatchCount >= FewestPatches))
            return aligner;
        aligner.Dispose();
        return null;
    }

    /// <summary>For a guess that may be out by a tenth of the marker's size.</summary>
    /// <param name="share">The share of the marker that must be seen.</param>
    public Quad? Align(GreyFrame frame, Quad guess, float share) =>
        Refine(frame, coarse.Correct(frame, guess, reach: 2, share) ?? guess, share);

    /// <summary>For a guess that is out by a few pixels.</summary>
    public Quad? Refine(GreyFrame frame, Quad guess, float share) =>
        fine.MinBy(sheet => MathF.Abs(MathF.Log(sheet.Side / guess.Side)))!.Correct(frame, guess, reach: 0, share);

    public void Dispose()
    {
        coarse.Dispose();
        foreach (var sheet in fine)
            sheet.Dispose();
    }
}
