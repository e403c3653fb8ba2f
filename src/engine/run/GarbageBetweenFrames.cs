using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>
/// Collects the young garbage in the time between frames once enough has been allocated since the last collection, so
/// that the collector seldom stops a frame. Work that builds many lasting objects, such as a bundle's, would otherwise
/// have a frame stopped for every few tens of megabytes, for as long as it takes to move them all. Main thread only.
/// </summary>
internal static class GarbageBetweenFrames
{
    /// <summary>What is allocated before a collection is worth it; what it moves, and so its time, grows with it.</summary>
    private const long WorthBytes = 4 << 20;

    /// <summary>
    /// What is allocated before the collector is likely to collect by itself soon, in the middle of a frame. From here on
    /// a collection between frames runs even if it is unlikely to end in time: in a frame it would cost that frame all of
    /// it. Else one slow collection, learnt as the cost of all, would keep every later one out of the time between frames.
    /// </summary>
    private const long DueBytes = 2 * WorthBytes;

    /// <summary>What a collection of this many bytes is taken to cost before one has been timed.</summary>
    private static readonly TimedSteps Collection = new(3 * Stopwatch.Frequency / 1000);

    private static int lastCount = -1;
    private static long allocatedAtLast;

    /// <summary>
    /// Between frames: collects if it is worth it and is likely to end before the stopwatch timestamp, or if it is due.
    /// </summary>
    public static void CollectUntil(long until)
    {
        var (count, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (count != lastCount)
            (lastCount, allocatedAtLast) = (count, allocated);
        else if (allocated - allocatedAtLast is var since and >= WorthBytes)
            Collection.RunIfFits(
                until,
                static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true),
                anyway: since >= DueBytes
            );
    }
}
