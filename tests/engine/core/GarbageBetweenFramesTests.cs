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
            // A megabyte a frame, in pieces small enough for the young generation, as a bundle's objects are built.
            for (var piece = 0; piece < 1024; piece++)
                kept.Add(new byte[1000]);
            inFrames += GC.CollectionCount(0) - atFrameStart;
        };
        run.FrameDrawn += _ => atFrameEnd = GC.CollectionCount(0);

        run.Step(20);

        // Twenty megabytes: a collection for each four or so. Other work of the process may still have one come in a frame.
        Assert.InRange(betweenFrames, 3, 10);
        Assert.True(inFrames < betweenFrames, $"{inFrames} collections came in frames, {betweenFrames} between them");
        GC.KeepAlive(kept);
    }
}
