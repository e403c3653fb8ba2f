namespace Tarvelle.Engine.Tests;

public sealed class WorkBetweenFramesTests
{
    [Theory]
    [InlineData(true, 1, "frame | work frame |")]
    [InlineData(true, 1000, "frame | frame work |")]
    [InlineData(false, 1, "frame work | frame |")]
    public void Work_asked_for_whole_is_done_between_frames_if_it_fits_there_and_else_in_the_next_frame(
        bool windowsPace,
        double milliseconds,
        string expected
    )
    {
        using var run = new TestRun(new());
        // Far more time between frames than the work that fits is taken to need, however busy the machine.
        (run.KeepsPace, run.FrameTime) = (windowsPace, 0.2);
        List<string> journal = [];
        var work = new WorkBetweenFrames(() => journal.Add("work"), milliseconds);
        var asker = new SceneObject("Asker").Add<Probe>();
        run.Step();

        (asker.Journal, asker.Frame) = (journal, work.Ask);
        run.FrameDrawn += _ => journal.Add("|");
        run.Step(2);

        string[] told = ["Asker frame", "work", "|"];
        Assert.Equal(expected, string.Join(' ', journal.Where(told.Contains)).Replace("Asker ", ""));
    }
}
