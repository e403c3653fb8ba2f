using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A picture, studied so that it can be found in others and followed through them.</summary>
public sealed class Marker : IDisposable
{
    /// <summary>Of the patches, the share that must be seen to find the marker: more than any one figure on it covers.</summary>
    private const float ShareToFind = 0.42f;
    private const float ShareToKeep = 0.2f;

    private readonly MarkerViews views;
    private readonly PatchAligner aligner;

    private Marker(Mat grey, PatchAligner aligner)
    {
        this.aligner = aligner;
        views = new MarkerViews(grey);
        Height = (float)grey.Height / grey.Width;
    }

    /// <summary>For a width of 1.</summary>
    public float Height { get; }

    /// <exception cref="InvalidDataException">The file is no picture, or too plain a one; the message says which.</exception>
    public static Marker Load(string file)
    {
        using var grey = OpenCv.ReadPicture(file, ImreadModes.Grayscale);
        return PatchAligner.For(grey) is { } aligner
            ? new Marker(grey, aligner)
            : throw new InvalidDataException(
                $"[{file}] has too little detail to be a marker. Use a picture with many sharp, irregular features."
            );
    }

    /// <summary>Searches the whole frame. Features only propose places; the marker's own pixels must confirm one.</summary>
    public Quad? Find(GreyFrame frame)
    {
        foreach (var guess in views.Propose(frame.Features))
        {
            if (
                aligner.Align(frame, guess, ShareToKeep) is { } rough
                && aligner.Refine(frame, rough, ShareToFind) is { } found
            )
                return found;
        }
        return null;
    }

    /// <summary>Looks only near the expected place, which is far quicker, and makes do with less of the marker.</summary>
    public Quad? Follow(GreyFrame frame, Quad expected) => aligner.Align(frame, expected, ShareToKeep);

    public void Dispose()
    {
        views.Dispose();
        aligner.Dispose();
    }
}
