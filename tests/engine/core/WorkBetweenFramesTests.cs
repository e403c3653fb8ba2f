/*
 * Checks where a piece of work lands that is asked for in frames: in the time between them or in a
 * frame. The journal gets the frames, the work and a bar after each drawn frame, and is compared
 * as one line.
 */
namespace Tarvelle.Engine.Tests;

public sealed class WorkBetweenFramesTests
{
    [Theory]
    [InlineData(true, 1, false, "frame | work frame | frame | frame | frame |")]
    [InlineData(true, 100, true, "frame | frame | work frame | frame | frame |")]
    [InlineData(true, 1000, false, "frame | frame | frame | frame | frame work |")]
    [InlineData(false, 1, false, "frame work | frame | frame | frame | frame |")]
    public void Work_asked_for_whole_is_done_in_the_first_time_between_frames_that_it_fits_and_else_in_a_later_frame(
        bool windowsPace,
        double milliseconds,
        bool firstFrameLong,
        string expected
    )
    {
        using var run = new TestRun(new());
        // Far more time between frames than the work that fits is taken to need, however busy the machine; after the long
        // frame, far less.
        (run.KeepsPace, run.FrameTime) = (windowsPace, 0.2);
        List<string> journal = [];
        var work = new WorkBetweenFrames(() => journal.Add("work"), milliseconds);
        var asker = new SceneObject("Asker").Add<Probe>();
        // Gets waking and the first frame over before the journal is attached.
        run.Step();

        var longFrame = firstFrameLong;
        asker.Journal = journal;
        asker.Frame = () =>
        {
            // Leaves about 5 of the 200 milliseconds, too few for work put at 100, which then
            // waits for the next gap.
            if (longFrame)
                Thread.Sleep(195);
            longFrame = false;
            // Asked in each frame, yet expected only once.
            work.Ask();
        };
        run.FrameDrawn += _ => journal.Add("|");
        run.Step(5);

        string[] told = ["Asker frame", "work", "|"];
        Assert.Equal(expected, string.Join(' ', journal.Where(told.Contains)).Replace("Asker ", ""));
    }
}
