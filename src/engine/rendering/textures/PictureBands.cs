using System.Collections.Concurrent;

namespace Tarvelle.Engine;

/// <summary>
/// Decodes a picture file on a worker thread a band of rows at a time, into a few buffers that go round, so that its
/// whole pixels are never held at once. Bands come from the top of the picture down. The main thread takes each band
/// and gives its buffer back once the device has it.
/// </summary>
internal sealed class PictureBands : IDisposable
{
    /// <summary>Enough for the decoder to stay ahead of the upload.</summary>
    private const int BuffersInFlight = 3;

    private readonly ConcurrentQueue<Band> ready = new();
    private readonly SemaphoreSlim free = new(BuffersInFlight);

    /// <summary>One for each free buffer: the decoder's band counts as background work from the moment it can begin.</summary>
    private readonly ConcurrentQueue<IDisposable> jobs = new();

    private readonly CancellationTokenSource stop = CancellationTokenSource.CreateLinkedTokenSource(
        BackgroundWork.Ending
    );
    private readonly Task decoding;
    private volatile bool isDamaged;

    public PictureBands(byte[] file, PictureCodec.Header header)
    {
        for (var i = 0; i < BuffersInFlight; i++)
            jobs.Enqueue(BackgroundWork.Begin());
        decoding = Task.Run(() => Decode(file, header));
    }

    /// <summary>The file turned out to be cut short or damaged. The bands that came before it are good.</summary>
    public bool IsDamaged => isDamaged && ready.IsEmpty;

    /// <summary>Every band has been taken.</summary>
    public bool IsFinished => decoding.IsCompleted && ready.IsEmpty;

    public bool TryTake(out Band band) => ready.TryDequeue(out band);

    /// <summary>Done with the band: its buffer goes to the next one.</summary>
    public void Return(Band band)
    {
        if (band.IsPooled)
            PixelBuffers.Return(band.Pixels);
        if (decoding.IsCompleted)
            return;
        jobs.Enqueue(BackgroundWork.Begin());
        free.Release();
        // The decoder may have ended meanwhile, and would not take it.
        if (decoding.IsCompleted)
            DropJobs();
    }

    /// <summary>Stops the decoder, after the band that it is in the middle of.</summary>
    public void Dispose()
    {
        stop.Cancel();
        DropReady();
        DropJobs();
    }

    private void Decode(byte[] file, PictureCodec.Header header)
    {
        try
        {
            using var decoder = PictureCodec.BandDecoder.Open(file, header);
            if (decoder is null)
            {
                DecodeWhole(file, header);
                return;
            }
            // No row is longer than a buffer, since no side is longer than Texture.LongestSide.
            var rowsEach = PixelBuffers.BandBytes / (header.Width * header.Format.BytesPerPixel());
            for (var top = header.Height; top > 0 && !stop.IsCancellationRequested; )
            {
                free.Wait(stop.Token);
                using var job = TakeJob();
                var rows = Math.Min(rowsEach, top);
                var buffer = PixelBuffers.Take();
                if (!decoder.Next(buffer, rows))
                {
                    PixelBuffers.Return(buffer);
                    isDamaged = true;
                    return;
                }
                top -= rows;
                ready.Enqueue(new(new PixelRect(0, top, header.Width, rows), buffer, IsPooled: true));
                // Stopped meanwhile: nobody takes it now.
                if (stop.IsCancellationRequested)
                    DropReady();
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            DropJobs();
        }
    }

    /// <summary>For a file that can't be decoded a row at a time: one band of all of it.</summary>
    private void DecodeWhole(byte[] file, PictureCodec.Header header)
    {
        using var job = TakeJob();
        if (PictureCodec.Decode(file, header) is { } pixels)
            ready.Enqueue(new(new PixelRect(0, 0, header.Width, header.Height), pixels, IsPooled: false));
        else
            isDamaged = true;
    }

    private void DropReady()
    {
        while (ready.TryDequeue(out var band))
        {
            if (band.IsPooled)
                PixelBuffers.Return(band.Pixels);
        }
    }

    private IDisposable? TakeJob() => jobs.TryDequeue(out var job) ? job : null;

    private void DropJobs()
    {
        while (jobs.TryDequeue(out var job))
            job.Dispose();
    }

    /// <summary>Rows of the picture, the lowest first, as wide as the picture.</summary>
    public readonly record struct Band(PixelRect Rows, byte[] Pixels, bool IsPooled);
}
