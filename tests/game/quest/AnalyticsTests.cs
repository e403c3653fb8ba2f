/*
 * Checks what the level tracker reports to two analytics services, named engine and statwick.
 * Events go through the static analytics code into one file per service, and the tests read those
 * files back as lines of name and JSON. The second service gets a narrower form of the same
 * events, and its failures may not disturb the first.
 */
namespace Tarvelle.Game.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_level_is_timed_and_reported_to_both_services_in_their_own_forms()
    {
        var tracker = new LevelComplitionTracker("Unused");
        tracker.LevelBegin("Node1");
        run.SkipTime(2.5);

        // Both flags are set, and the skip decides the event's name. Completing also restarts the
        // clock, so the second report has a time of 0 instead of 2.5.
        tracker.CompliteLevel(isSkipped: true, isRestarted: true);
        tracker.CompliteLevel(isRestarted: true);

        Assert.Equal(
            [
                """Level_Node1_Skipped {"Level_id":"Node1","Level_time":2.5}""",
                """LevelCompleted {"Level_id":"Node1","Level_time":2.5,"Level_skiped":true,"Level_restarted":true}""",
                """Level_Node1_Restarted {"Level_id":"Node1","Level_time":0}""",
                """LevelCompleted {"Level_id":"Node1","Level_time":0,"Level_skiped":false,"Level_restarted":true}""",
            ],
            Events("engine")
        );
        // The second service gets the same events in the same order, with 1 and 0 for true and
        // false.
        Assert.Equal(
            Events("engine").Select(each => each.Replace("true", "1").Replace("false", "0")),
            Events("statwick")
        );
    }

    [Fact]
    public void The_second_service_skips_odd_values_and_events_with_a_missing_one()
    {
        LevelComplitionTracker.ThrowAnalitycsEvent("Odd", new Dictionary<string, object?> { ["a"] = 'A', ["b"] = 1m });
        // No level is named, so the id is missing and both level events are dropped for the second
        // service. The engine still gets them, which makes three with Odd.
        new LevelComplitionTracker().CompliteLevel();

        Assert.Equal(["""Odd {"a":65}"""], Events("statwick"));
        Assert.Equal(3, Events("engine").Count());
        Assert.True(run.HasLogged("Can't convert arg [b] of type [Decimal] in event [Odd]"));
    }

    [Fact]
    public void Any_failure_of_the_second_service_is_logged_and_play_goes_on()
    {
        Analytics.Statwick = new BrokenSink();
        var tracker = new LevelComplitionTracker("Node1");
        tracker.LevelBegin();

        tracker.CompliteLevel();
        run.Step();

        Assert.Equal(["Level_Node1_Completed", "LevelCompleted"], run.Events("engine").Select(each => each.Name));
        // One error for each of the two events: the first failure does not stop the second from
        // being sent.
        Assert.Equal(2, run.Errors.Count(error => error.Contains(BrokenSink.Failure, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_only_logged()
    {
        // A file takes the name of the folder, so the folder cannot be created.
        File.WriteAllText($"{run.DataFolder}/analytics", "in the way");

        AppConfig.InitStatwick();
        GameComplitionEvent.ThrowGameCompliteEvent();

        run.RunUntil(() => run.HasLogged("Could not resolve all Statwick dependencies: Unavailable"));
    }

    private sealed class BrokenSink : IAnalyticsSink
    {
        public const string Failure = "The service has gone away";

        /// <summary>
        /// Reports itself available, so that the events get as far as Send and fail there.
        /// </summary>
        public AnalyticsStatus Prepare() => AnalyticsStatus.Available;

        public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
            throw new InvalidOperationException(Failure);
    }

    private IEnumerable<string> Events(string service) =>
        run.Events(service).Select(each => $"{each.Name} {each.Parameters}");
}
