namespace Tarvelle.Game;

/// <summary>
/// A request's descriptor as the reading thread hands it back, which is all that is left of one: the request itself
/// carries its name, its callbacks and its place in the cache. So it holds what came of one read: the picture's file, or
/// why there is none. Neither, if the request was given up.
/// </summary>
/// <param name="IsDamage">The failure shows that the archive is not what it was listed as.</param>
internal readonly record struct LoadRequestDesc(
    TextureLoadRequestImpl loadRequest,
    byte[]? loadedBytesFromFile,
    string? Failure,
    bool IsDamage = false
);

/// <summary>
/// Reads picture files, in the order asked, on a thread of its own, and checks by their headers that they are pictures
/// of a size that their quality allows. It makes no engine object and runs no callback, and its lock is never held
/// during a read.
/// </summary>
internal sealed class StreamingThread : IDisposable
{
    /// <summary>A wake that nothing asked for: the thread looks for work even if a signal went astray.</summary>
    private const int IdleWakeMilliseconds = 1000;

    /// <summary>Guards the two queues and <see cref="streamingLrd"/>.</summary>
    private readonly Lock mthLock = new();
    private readonly Queue<(TextureLoadRequestImpl Request, IDisposable Job)> loadRequests = [];
    private readonly Queue<LoadRequestDesc> readyLoadRequests = [];

    /// <summary>Set for each new request and at the end. It stays set until the thread wakes, so no signal is lost.</summary>
    private readonly AutoResetEvent waitEvent = new(false);
    private readonly Func<TextureLoadRequestImpl, byte[]> read;
    private readonly Thread thread;

    /// <summary>The request being read; null between reads.</summary>
    private TextureLoadRequestImpl? streamingLrd;
    private volatile bool shouldExit;

    /// <param name="read">Fetches a picture's file. It runs on the thread, and fails by throwing.</param>
    public StreamingThread(Func<TextureLoadRequestImpl, byte[]> read)
    {
        this.read = read;
        thread = new Thread(StreamingThreadProc) { Name = "Panorama streaming", IsBackground = true };
        thread.Start();
    }

    /// <summary>The requests that wait, are being read, or are ready to be taken.</summary>
    public int Count
    {
        get
        {
            lock (mthLock)
                return loadRequests.Count + (streamingLrd is null ? 0 : 1) + readyLoadRequests.Count;
        }
    }

    /// <summary>A request for that picture which the thread has not begun on.</summary>
    public TextureLoadRequestImpl? FindPending(string name, Quality360 quality)
    {
        lock (mthLock)
        {
            return loadRequests
                .Select(pending => pending.Request)
                .FirstOrDefault(request => request.IsWanted && request.Name == name && request.Quality == quality);
        }
    }

    public void Add(TextureLoadRequestImpl request)
    {
        lock (mthLock)
            loadRequests.Enqueue((request, BackgroundWork.Begin()));
        waitEvent.Set();
    }

    public bool TryTakeReady(out LoadRequestDesc ready)
    {
        lock (mthLock)
            return readyLoadRequests.TryDequeue(out ready);
    }

    /// <summary>Waits for the read in progress, and drops the rest.</summary>
    public void Dispose()
    {
        shouldExit = true;
        waitEvent.Set();
        thread.Join();
        waitEvent.Dispose();
        while (loadRequests.TryDequeue(out var pending))
            pending.Job.Dispose();
        readyLoadRequests.Clear();
    }

    /// <summary>Each wake reads all that waits, so that requests made one after another don't wait for a wake apiece.</summary>
    private void StreamingThreadProc()
    {
        while (!shouldExit)
        {
            waitEvent.WaitOne(IdleWakeMilliseconds);
            while (TakeNext() is var (request, job))
            {
                var outcome = request.IsWanted ? ProcessLoadToMemory(request) : new(request, null, null);
                lock (mthLock)
                {
                    readyLoadRequests.Enqueue(outcome);
                    streamingLrd = null;
                }
                job.Dispose();
            }
        }
    }

    private (TextureLoadRequestImpl Request, IDisposable Job)? TakeNext()
    {
        lock (mthLock)
        {
            if (shouldExit || loadRequests.Count == 0)
                return null;
            var next = loadRequests.Dequeue();
            streamingLrd = next.Request;
            return next;
        }
    }

    private LoadRequestDesc ProcessLoadToMemory(TextureLoadRequestImpl request)
    {
        try
        {
            var file = read(request);
            var longest = CommonConstant.Get360PanoImagesLongestSide(request.Quality);
            return Picture.SizeOf(file) switch
            {
                null => throw new InvalidDataException("The picture is damaged"),
                var (width, height) when Math.Max(width, height) > longest => throw new InvalidDataException(
                    Picture.Oversize(request.Name, width, height, longest)
                ),
                _ => new(request, file, null),
            };
        }
        catch (FileNotFoundException missing)
        {
            return new(request, null, missing.Message);
        }
        catch (Exception exception)
        {
            return new(
                request,
                null,
                $"image [{request.Name}] in archive [{request.PathName}] load failed. {exception.Message}",
                IsDamage: exception is InvalidDataException
            );
        }
    }
}
