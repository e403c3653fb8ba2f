using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>A bundle on its way. It ends with either a <see cref="Bundle"/> or an <see cref="Error"/>.</summary>
public sealed class BundleRequest : IPending
{
    /// <summary>
    /// Of each frame's time, in milliseconds, spent building the objects when nothing builds them between frames, so that
    /// a large bundle leaves the window alive.
    /// </summary>
    private const double BuildMilliseconds = 25;

    /// <summary>The share of a frame that keeps frames even: enough to go on if the time between frames is short.</summary>
    private const double EvenShareMilliseconds = 2;

    /// <summary>The requests whose objects are being built and that are still asked about, oldest first.</summary>
    private static readonly List<BundleRequest> Building = [];

    /// <summary>What a step of building takes lately, in stopwatch ticks: quick to grow, slow to shrink.</summary>
    private static long stepTicks = Stopwatch.Frequency / 1000;

    /// <summary>The frame after which the time between frames was last offered.</summary>
    private static long offeredAfterFrame = -1;

    private readonly string path;
    private Task<MemoryStream>? reading;
    private IEnumerator<Bundle?>? building;
    private long builtInFrame = -1;
    private long askedInFrame;

    internal BundleRequest(string path)
    {
        this.path = path;
        reading = BackgroundWork.Run(() => Bundle.ReadBody(path));
    }

    /// <summary>
    /// Main thread only: the objects are built by the calls that find the file read, a share in each frame, and between
    /// frames for as long as it is asked about in each.
    /// </summary>
    /// <summary>
    /// While set, and the time between frames is offered, a frame takes only a small share of the building and leaves the
    /// rest to that time, so that frames stay even while the player watches; unset, bundles are built sooner, for a
    /// screen where only the wait counts. Either way the time between frames builds too.
    /// </summary>
    public static bool KeepsFramesEven { get; set; }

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
                var even = KeepsFramesEven && offeredAfterFrame >= Clock.FrameCount - 1;
                var share = even ? EvenShareMilliseconds : BuildMilliseconds;
                Build(Stopwatch.GetTimestamp() + (long)(share * Stopwatch.Frequency / 1000), atLeastOneStep: true);
            }
            return reading is null && building is null;
        }
    }

    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    /// <summary>
    /// Between frames, on the main thread: builds the objects of the bundles that are asked about, while each step is
    /// likely to end before the stopwatch timestamp. One that nobody asks about any more is left alone.
    /// </summary>
    internal static void BuildUntil(long until)
    {
        offeredAfterFrame = Clock.FrameCount;
        Building.RemoveAll(request => request.building is null || request.askedInFrame < Clock.FrameCount);
        while (Building.Count > 0 && Stopwatch.GetTimestamp() + stepTicks <= until)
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

    /// <summary>Builds until the stopwatch timestamp, not beginning a step that is unlikely to end by then.</summary>
    private void Build(long until, bool atLeastOneStep)
    {
        try
        {
            var ended = false;
            while (!ended && (atLeastOneStep || Stopwatch.GetTimestamp() + stepTicks <= until))
            {
                atLeastOneStep = false;
                var started = Stopwatch.GetTimestamp();
                var more = building!.MoveNext();
                var took = Stopwatch.GetTimestamp() - started;
                stepTicks = Math.Max(took, stepTicks - (stepTicks - took) / 4);
                // The last step gives the bundle; an end without one gives none.
                ended = !more || building.Current is not null;
                Bundle = more ? building.Current : null;
            }
            if (!ended)
                return;
        }
        catch (BundleException exception)
        {
            Error = exception.Message;
        }
        building = null;
        Building.Remove(this);
    }
}
