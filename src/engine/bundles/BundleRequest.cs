using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>A bundle on its way. It ends with either a <see cref="Bundle"/> or an <see cref="Error"/>.</summary>
public sealed class BundleRequest : IPending
{
    /// <summary>
    /// Of each frame's time, in milliseconds, spent building each bundle's objects when nothing builds them between
    /// frames, so that a large bundle leaves the window alive.
    /// </summary>
    private const double BuildMilliseconds = 25;

    /// <summary>
    /// The share of a frame that keeps frames even, for all the bundles together: enough to go on if the time between
    /// frames is short.
    /// </summary>
    private const double EvenShareMilliseconds = 2;

    /// <summary>The requests whose objects are being built and that are still asked about, oldest first.</summary>
    private static readonly List<BundleRequest> Building = [];

    /// <summary>The steps of building, of whichever bundle.</summary>
    private static readonly TimedSteps Steps = new(Stopwatch.Frequency / 1000);

    /// <summary>The frame whose even share of the building has begun, and the stopwatch timestamp at which it ends.</summary>
    private static long shareFrame = -1;

    private static long shareEnds;

    private readonly string path;
    private Task<MemoryStream>? reading;
    private IEnumerator<Bundle?>? building;
    private long builtInFrame = -1;
    private long askedInFrame;

    /// <summary>Made once, so that building does not allocate a delegate in each frame.</summary>
    private Func<bool>? buildStep;

    internal BundleRequest(string path)
    {
        this.path = path;
        reading = BackgroundWork.Run(() => Bundle.ReadBody(path));
    }

    /// <summary>
    /// While set, and the time between frames is offered, a frame takes only a small share of the building and leaves the
    /// rest to that time, so that frames stay even while the player watches; unset, bundles are built sooner, for a
    /// screen where only the wait counts. Either way the time between frames builds too.
    /// </summary>
    public static bool KeepsFramesEven { get; set; }

    /// <summary>
    /// Main thread only: the objects are built by the calls that find the file read, a share in each frame, and between
    /// frames for as long as it is asked about in each.
    /// </summary>
    public bool IsDone
    {
        get
        {
            askedInFrame = Clock.FrameCount;
            if (reading is { IsCompleted: true } read)
                Start(read);
            if (building is not null && builtInFrame != Clock.FrameCount)
            {
                builtInFrame = Clock.FrameCount;
                if (!Building.Contains(this))
                    Building.Add(this);
                if (KeepsFramesEven && SpareTime.IsOffered)
                    BuildFramesShare();
                else
                    Build(Stopwatch.GetTimestamp() + Ticks(BuildMilliseconds), atLeastOneStep: true);
            }
            return reading is null && building is null;
        }
    }

    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    /// <summary>
    /// Each run starts with nothing being built: frames are counted afresh, and a request of the last run is nobody's.
    /// </summary>
    internal static void Start()
    {
        Building.Clear();
        KeepsFramesEven = false;
        shareFrame = -1;
    }

    /// <summary>
    /// Between frames, on the main thread: builds the objects of the bundles that are asked about, while each step is
    /// likely to end before the stopwatch timestamp. One that nobody asks about any more is left alone.
    /// </summary>
    internal static void BuildUntil(long until)
    {
        Building.RemoveAll(request => request.building is null || request.askedInFrame < Clock.FrameCount);
        while (Building.Count > 0 && Steps.Fits(until))
            Building[0].Build(until, atLeastOneStep: false);
    }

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

    /// <summary>
    /// Builds in the frame's even share, which is the frame's whichever requests are asked about in it: the first one
    /// asked begins it, and takes at least a step of it.
    /// </summary>
    private void BuildFramesShare()
    {
        var first = shareFrame != Clock.FrameCount;
        if (first)
            (shareFrame, shareEnds) = (Clock.FrameCount, Stopwatch.GetTimestamp() + Ticks(EvenShareMilliseconds));
        Build(shareEnds, atLeastOneStep: first);
    }

    private static long Ticks(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000);

    /// <summary>Builds until the stopwatch timestamp, not beginning a step that is unlikely to end by then.</summary>
    private void Build(long until, bool atLeastOneStep)
    {
        try
        {
            Steps.RunUntil(until, buildStep ??= BuildStep, atLeastOneStep);
            if (building is not null)
                return;
            if (Bundle is not null && !KeepsFramesEven)
                CollectTheYoung();
        }
        catch (BundleException exception)
        {
            (Error, building) = (exception.Message, null);
        }
        Building.Remove(this);
    }

    /// <summary>
    /// Collects the young generations while only the wait counts, which moves the objects just built towards the oldest.
    /// Left young, they are all moved by the next collection of the middle generation, which then stops a frame that
    /// the player watches for over ten milliseconds, such as one of the download screen's.
    /// </summary>
    private static void CollectTheYoung() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>False once the building has ended: the last step gives the bundle, an end without one gives none.</summary>
    private bool BuildStep()
    {
        var more = building!.MoveNext();
        Bundle = more ? building.Current : null;
        if (more && Bundle is null)
            return true;
        building = null;
        return false;
    }
}
