/*
 * Checks that one engine run leaves nothing behind for the next, at two levels: Snapshot is tried
 * directly on small private static classes, and TestRun.Restart on a live scene. Resettable holds
 * state that a snapshot can put back, while the two Stubborn types hold state that it has to
 * report through BeyondReach. The last test covers the time bound on waiting.
 */
namespace Tarvelle.Engine.Tests;

public class FreshRunTests
{
    [Fact]
    public void All_static_state_of_the_program_can_be_reset() =>
        Assert.True(StaticState.BeyondReach.Count == 0, string.Join('\n', StaticState.BeyondReach));

    [Fact]
    public void A_snapshot_restores_fields_collections_and_what_they_lead_to()
    {
        var snapshot = new Snapshot([typeof(Resettable)]);
        Resettable.Number = 8;
        Resettable.Table["first"].Add(2);
        Resettable.Table["second"] = [];
        Resettable.Kept++;

        snapshot.Restore();

        Assert.Equal(7, Resettable.Number);
        // Add(2) changed the list already in the table, so restoring the entries alone would leave
        // [1, 2]; Single also demands that "second" is gone.
        Assert.Equal([1], Assert.Single(Resettable.Table).Value);
        Assert.Equal(1, Resettable.Kept);
        Assert.Empty(snapshot.BeyondReach);
    }

    [Fact]
    public void A_snapshot_names_what_it_cannot_restore()
    {
        var snapshot = new Snapshot([typeof(Stubborn), typeof(Stubborn<>)]);

        // Exactly three lines in this order are accepted, so another static that cannot be
        // restored needs its own entry here.
        Assert.Collection(
            snapshot.BeyondReach,
            line => Assert.Contains("Buffer holds a System.IO.MemoryStream", line),
            line => Assert.Contains("PerThread is thread-static", line),
            line => Assert.Contains("PerType is in a generic type", line)
        );
    }

    [Fact]
    public void A_restart_keeps_the_data_folder_and_nothing_else()
    {
        using var first = new TestRun();
        _ = new SceneObject("Survivor") { SurvivesSceneLoad = true };
        Cursor.Visible = false;
        first.Step(3);
        StoredSettings.Set("visits", 1);

        using var second = first.Restart();

        Assert.Empty(Scene.Roots);
        Assert.True(Cursor.Visible);
        Assert.Equal(0, Clock.FrameCount);
        Assert.Equal(1, StoredSettings.GetInt("visits"));
    }

    [Fact]
    public void Waiting_is_bounded_but_slow_background_work_uses_none_of_the_bound()
    {
        using var run = new TestRun();
        var work = BackgroundWork.Run(() => Thread.Sleep(400));

        // The work sleeps for 400 ms against a bound of 50 ms, so this passes only if waiting for
        // background work is not charged to the bound.
        run.RunUntil(() => work.IsCompleted, seconds: 0.05);

        Log.Info("the last words");
        Assert.Contains("the last words", Assert.Throws<TimeoutException>(() => run.RunUntil(() => false, 1)).Message);
    }

    private static class Resettable
    {
        public static readonly Dictionary<string, List<int>> Table = new() { ["first"] = [1] };
        public static int Number = 7;

        [KeptAcrossRuns]
        public static int Kept;
    }

    private static class Stubborn
    {
        public static readonly MemoryStream Buffer = new();

        [ThreadStatic]
        public static int PerThread;

        public static void Touch() => PerThread++;
    }

    private static class Stubborn<T>
    {
        public static int PerType = 1;
    }
}
