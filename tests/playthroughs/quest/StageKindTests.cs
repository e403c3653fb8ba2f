/*
 * Plays single stages of an unusual kind and compares the states they pass through, written as one
 * string. Play records the state changes from the map until the map is back with another stage,
 * and each test runs in both modes, with and without skipping.
 */
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

/// <summary>The stages that are neither a plain find nor a plain puzzle.</summary>
public sealed class StageKindTests
{
    /// <summary>
    /// The states are parted by a single space, as in the string that Play joins.
    /// </summary>
    private const string Found = "PuzzleSearch PuzzleFound";

    public static TheoryData<TQWorkModeEnum, bool> Ways =>
        new()
        {
            { TQWorkModeEnum.InMuseum, false },
            { TQWorkModeEnum.InMuseum, true },
            { TQWorkModeEnum.Remotely, false },
            { TQWorkModeEnum.Remotely, true },
        };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_tiger_is_found_twice(TQWorkModeEnum mode, bool skips)
    {
        // Only the end of the path is compared. Without skips it is PuzzleSearch PuzzleFound twice
        // and then PuzzleComplete, while a skip goes straight from a PuzzleFound to
        // PuzzleComplete.
        var road = Play("Node9", mode, skips);

        // A long press skips the rest of the stage from its first step.
        Assert.EndsWith(skips ? "PuzzleFound PuzzleComplete" : $"{Found} {Found} PuzzleComplete", road);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_trilobite_s_scan_plays_by_itself_and_leads_to_the_map(TQWorkModeEnum mode, bool skips) =>
        Assert.Equal($"MapToAR {Found} PuzzleComplete", Play("Node19", mode, skips));

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_puzzle_that_stays_on_its_marker_can_be_played_without_one_too(TQWorkModeEnum mode, bool skips) =>
        Assert.Equal($"MapToAR {Found} PuzzleComplete", Play("Node8", mode, skips));

    /// <summary>The states between the map and the map again.</summary>
    private static string Play(string stage, TQWorkModeEnum mode, bool skips)
    {
        using var game = TestGame.OnMap(new PlayPlan { Mode = mode, Skips = skips }, stage);
        List<State> road = [];
        QuestManager.instance.questFSM.OnStateChanged += (_, state) => road.Add(state);

        // The game already stands on the map here, so the state alone would end the wait at once.
        // The current stage must have changed too.
        game.Player.PlayUntil(() => game.State == State.Map && game.CurrentStage != stage);

        Assert.Empty(game.Run.Errors);
        // The last recorded state is the return to Map, which is dropped: MapToAR PuzzleSearch
        // PuzzleFound PuzzleComplete Map loses its final word.
        return string.Join(' ', road.SkipLast(1));
    }
}
