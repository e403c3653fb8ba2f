using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>A bundle on its way. It ends with either a <see cref="Bundle"/> or an <see cref="Error"/>.</summary>
public sealed class BundleRequest : IPending
{
    /// <summary>Of each frame's time, in milliseconds, spent building the objects, so that a large bundle leaves the window alive.</summary>
    private const double BuildMilliseconds = 25;

    private readonly string path;
    private Task<MemoryStream>? reading;
    private IEnumerator<Bundle?>? building;
    private long builtInFrame = -1;

    internal BundleRequest(string path)
    {
        this.path = path;
        reading = BackgroundWork.Run(() => Bundle.ReadBody(path));
    }

    /// <summary>Main thread only: the objects are built by the calls that find the file read, a share in each frame.</summary>
    public bool IsDone
    {
        get
        {
            if (reading is { IsCompleted: true } read)
                Start(read);
            if (building is not null && builtInFrame != Clock.FrameCount)
                Build();
            return reading is null && building is null;
        }
    }

    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    private void Start(Task<MemoryStream> read)
    {
        reading = null;
        try
        {
            building = Bundle.Building(path, read.GetAwaiter().GetResult());
        }
        catch (BundleException exception)
        {
            Error = exception.Message;
        }
    }

    private void Build()
    {
        builtInFrame = Clock.FrameCount;
        var started = Stopwatch.GetTimestamp();
        try
        {
            while (building!.MoveNext())
            {
                if (building.Current is { } bundle)
                {
                    (Bundle, building) = (bundle, null);
                    return;
                }
                if (Stopwatch.GetElapsedTime(started).TotalMilliseconds > BuildMilliseconds)
                    return;
            }
        }
        catch (BundleException exception)
        {
            Error = exception.Message;
        }
        building = null;
    }
}
