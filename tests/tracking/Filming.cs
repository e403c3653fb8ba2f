using OpenCvSharp;

namespace Tarvelle.Tracking.Tests;

/// <summary>The real tracker before a hall, fed one frame at a time.</summary>
internal sealed class Filming : IDisposable
{
    private readonly PictureTracker tracker = new();
    private readonly Studio studio;

    /// <param name="markers">The files to learn; each marker is named by its path.</param>
    public Filming(params string[] markers)
    {
        using var hall = Studio.LoadHall(Studio.EmptyHallFile);
        studio = new Studio(hall, seed: 3);
        foreach (var file in markers)
            tracker.Learn(file, file);
    }

    public CameraFrame Frame { get; } = new();

    public TrackingOption Option { get; set; }

    public List<MarkerSighting> Show(params (string File, Holding Holding)[] held)
    {
        var markers = Array.ConvertAll(held, each => (Cv2.ImRead(each.File), each.Holding));
        studio.Arrange(markers);
        Array.ForEach(markers, each => each.Item1.Dispose());
        studio.Shoot(Frame);
        return Track();
    }

    /// <summary>Hands the tracker <see cref="Frame"/> as it is, a thirtieth of a second after the last.</summary>
    public List<MarkerSighting> Track()
    {
        Frame.Time += 1.0 / 30;
        List<MarkerSighting> seen = [];
        tracker.Track(Frame, Option, seen);
        return seen;
    }

    public void Dispose()
    {
        tracker.Dispose();
        studio.Dispose();
    }
}
