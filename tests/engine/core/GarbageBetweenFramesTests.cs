namespace Tarvelle.Engine.Tests;

public sealed class GarbageBetweenFramesTests
{
    [Fact]
    public void Lasting_objects_made_in_frames_are_collected_between_them_at_a_windows_pace()
    {
        using var run = new TestRun(new());
        // Far more time between frames than a collection of a few megabytes takes, however busy the machine.
        (run.KeepsPace, run.FrameTime) = (true, 0.2);
        List<byte[]> kept = [];
        var (inFrames, betweenFrames, atFrameEnd) = (0, 0, GC.CollectionCount(0));
        var maker = new SceneObject("Maker").Add<Probe>();
        maker.Frame = () =>
        {
            betweenFrames += GC.CollectionCount(0) - atFrameEnd;
            var atFrameStart = GC.CollectionCount(0);
            KeepAMegabyte(kept);
            inFrames += GC.CollectionCount(0) - atFrameStart;
        };
        run.FrameDrawn += _ => atFrameEnd = GC.CollectionCount(0);

        run.Step(20);

        // Twenty megabytes: a collection for each four or so. Other work of the process may still have one come in a frame.
        Assert.InRange(betweenFrames, 3, 10);
        Assert.True(inFrames < betweenFrames, $"{inFrames} collections came in frames, {betweenFrames} between them");
        GC.KeepAlive(kept);
    }

    [Fact]
    public void A_collection_that_is_due_comes_between_frames_even_with_no_time_left_for_it()
    {
        using var run = new TestRun(new());
        // Frames far shorter than their work: the time between them is over before it begins, whatever a collection costs.
        (run.KeepsPace, run.FrameTime) = (true, 0.0001);
        const long PastDue = 9 << 20;
        List<byte[]> kept = [];
        var (countAtLast, allocatedAtLast) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        var (countAtEnd, sinceAtEnd, refused) = (countAtLast, 0L, 0);
        var maker = new SceneObject("Maker").Add<Probe>();
        maker.Frame = () =>
        {
            if (GC.CollectionCount(0) == countAtEnd && sinceAtEnd >= PastDue)
                refused++;
            KeepAMegabyte(kept);
        };
        run.FrameDrawn += _ =>
        {
            if (GC.CollectionCount(0) != countAtLast)
                (countAtLast, allocatedAtLast) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
            (countAtEnd, sinceAtEnd) = (countAtLast, GC.GetTotalAllocatedBytes() - allocatedAtLast);
        };

        run.Step(40);

        // Where the collector's own budget is smaller, it collects first, and nothing is left due between frames.
        Assert.Equal(0, refused);
        GC.KeepAlive(kept);
    }

    /// <summary>In pieces small enough for the young generation, as a bundle's objects are built.</summary>
    private static void KeepAMegabyte(List<byte[]> kept)
    {
        for (var piece = 0; piece < 1024; piece++)
            kept.Add(new byte[1000]);
    }
}
