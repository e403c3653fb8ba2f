using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>
/// A picture on its way to the device: decoded on a worker thread a band at a time, and uploaded for a few milliseconds
/// each frame. Its whole pixels are never in memory at once.
/// </summary>
public sealed class PictureLoad : IPending
{
    /// <summary>
    /// Of each frame, in milliseconds: about half a steady frame of the tour, so that a frame that uploads costs well
    /// under twice as much as one that does not. A strip may overrun it by a little.
    /// </summary>
    public const double UploadMilliseconds = 2;

    /// <summary>A strip is small beside the time allowed, so that the last one overruns it by little.</summary>
    private const int StripBytes = 512 << 10;

    private static readonly List<PictureLoad> Underway = [];

    private readonly Picture picture;
    private readonly PictureBands? bands;
    private PictureBands.Band? band;

    /// <summary>Rows of <see cref="band"/> that the device has, from its top.</summary>
    private int bandRowsDone;

    private PictureLoad(Picture picture)
    {
        this.picture = picture;
        IsDone = Drawing.ActiveDevice is null;
        if (IsDone)
            return;
        bands = picture.StartBands();
        if (bands is not null)
            picture.PrepareRows(Drawing.ActiveDevice!);
    }

    public bool IsDone { get; private set; }

    /// <summary>Of the upload, from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : picture.UploadedShare;

    /// <summary>Set when the file turned out to be damaged on the way. The picture then keeps what came before.</summary>
    public string? Error { get; private set; }

    internal static PictureLoad Start(Picture picture)
    {
        var load = new PictureLoad(picture);
        if (!load.IsDone)
            Underway.Add(load);
        return load;
    }

    /// <summary>Spends this frame's time on the oldest loads that have something to upload.</summary>
    internal static void Advance(IGraphicsDevice? device)
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < Underway.Count; i++)
        {
            var load = Underway[i];
            load.Advance(device, started);
            if (!load.IsDone)
                continue;
            Underway.RemoveAt(i--);
            load.bands?.Dispose();
        }
    }

    private static bool HasTime(long started) =>
        Stopwatch.GetElapsedTime(started).TotalMilliseconds < UploadMilliseconds;

    private void Advance(IGraphicsDevice? device, long started)
    {
        if (device is null || !picture.Exists())
        {
            IsDone = true;
            return;
        }
        if (bands is null)
        {
            // Raw pixels, or pixels decoded already: nothing to wait for.
            picture.OnDevice(device);
            IsDone = true;
            return;
        }
        while (HasTime(started))
        {
            if (band is null)
            {
                if (!bands.TryTake(out var next))
                    break;
                band = next;
            }
            var (rows, pixels, _) = band.Value;
            var rowBytes = rows.Width * picture.Format.BytesPerPixel();
            var strip = Math.Min(Math.Max(1, StripBytes / rowBytes), rows.Height - bandRowsDone);
            // From the band's top down, as the bands come.
            var bottom = rows.Height - bandRowsDone - strip;
            var stripRows = rows with { Y = rows.Y + bottom, Height = strip };
            if (!picture.IsReadyFor(device, stripRows))
                break;
            picture.WriteRows(device, stripRows, pixels.AsSpan(bottom * rowBytes));
            bandRowsDone += strip;
            if (bandRowsDone < rows.Height)
                continue;
            bands.Return(band.Value);
            (band, bandRowsDone) = (null, 0);
        }
        if (band is not null)
            return;
        if (bands.IsDamaged)
            Error = $"The picture [{picture.Name}] is damaged";
        else if (bands.IsFinished)
            picture.FinishRows();
        IsDone = Error is not null || bands.IsFinished;
    }
}
