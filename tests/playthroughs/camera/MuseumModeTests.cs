/*
 * Plays the museum mode with a simulated camera, which tests point at a marker with Show, empty
 * with TakeAway or break through Fault. They check how markers, rewards and puzzles react, and
 * that a camera fault leaves the player a way on. Most start from Searching, which returns a game
 * in the search with no marker in view. The last test runs the game as a separate process to see
 * which native libraries it loads.
 */
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.QuestStage.CompliteReason;

namespace Tarvelle.Playthroughs;

public sealed class MuseumModeTests
{
    [Fact]
    public void Only_the_current_stages_marker_does_anything()
    {
        using var game = Searching("Node3");

        // The stages before and after are loaded too.
        foreach (var other in new[] { "Node2", "Node4" })
        {
            game.Camera.Show(other);
            game.Run.RunFor(2);
            // Two seconds in front of a neighbour's marker must not end the search, although that
            // stage is loaded.
            Assert.Equal(State.PuzzleSearch, game.State);
        }

        game.Camera.Show("Node3", tilt: 45);
        game.RunUntil(State.PuzzleComplete);
        Assert.Equal(ComplitedByAr, QuestManager.instance.lastSolvedStage!.Reason);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void A_reward_glides_from_its_lost_marker_to_the_focus_pose_without_a_jump()
    {
        using var game = Searching("Node3");
        game.Camera.Show("Node3", tilt: 55);
        game.RunUntil(State.PuzzleComplete);
        List<Vector3> way = [];

        // Recording starts as the marker is lost, so the list covers the camera's way from the
        // marker's pose to the focus pose.
        game.Camera.TakeAway();
        for (var frame = 0; frame < 50; frame++)
        {
            game.Run.Step();
            way.Add(Camera.Main!.Transform.Position);
        }

        var length = Vector3.Distance(way[0], way[^1]);
        // Guards the next check: with hardly any way to go, no step could show a jump.
        Assert.True(length > 0.5f);
        // The 50 positions make 49 steps, about 2% of the way each at an even pace. A tenth leaves
        // room for easing but not for a jump.
        Assert.All(way.Zip(way.Skip(1), Vector3.Distance), step => Assert.InRange(step, 0, length / 10));
    }

    [Fact]
    public void A_busy_camera_shows_the_access_window_and_works_once_it_is_free()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.InMuseum, "Node3");
        // Set before the search is entered, so the first attempt to open the camera already fails.
        game.Camera.Fault = "Busy";

        game.Player.PlayUntil(() => Hands.CanClick("CameraRetry"));
        Assert.Equal(State.Map, game.State);

        game.Camera.Fault = null;
        game.Hands.Click("CameraRetry");
        game.Player.PlayThrough("Node3");
        Assert.Equal([("Node3", ComplitedByAr)], game.Player.Completed);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void A_search_whose_camera_was_unplugged_can_be_skipped()
    {
        using var game = Searching("Node3");
        game.Camera.Fault = "Unplugged";

        // No picture arrives any more, so the skip has to finish the stage without ever seeing the
        // marker.
        game.Hands.Click("SkipSearch");
        game.Hands.Click("SkipConfirm");
        game.RunUntil(State.PuzzleComplete);

        Assert.Equal(SkippedByUser, QuestManager.instance.lastSolvedStage!.Reason);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void A_puzzle_that_lives_on_its_marker_goes_and_comes_with_it()
    {
        using var game = Searching("Node8");
        // Held on to from here, because the object is checked again while it is inactive.
        var puzzle = game.Stage!.PuzzleObject!;
        game.Camera.Show("Node8");
        game.RunUntil(State.PuzzleFound);
        Assert.True(puzzle.ActiveInHierarchy);
        Assert.Null(Scene.Find("MarkerReminder"));

        game.Camera.TakeAway();
        game.Run.RunFor(0.5);
        // Losing the marker hides the puzzle and brings up the reminder, but does not end it: once
        // the marker is back, the puzzle can be solved.
        Assert.False(puzzle.ActiveInHierarchy);
        Assert.NotNull(Scene.Find("MarkerReminder"));

        game.Camera.Show("Node8");
        game.Player.PlayThrough("Node8");
        Assert.Equal([("Node8", ComplitedByPyuzzle)], game.Player.Completed);
    }

    /// <summary>In a process of its own, where the system's loader names every library that it loads.</summary>
    [Theory]
    [InlineData("remote", false)]
    [InlineData("museum", true)]
    public void Only_the_museum_loads_OpenCV(string mode, bool loads)
    {
        // LD_DEBUG=files makes the Linux loader write the files it handles to standard error. It
        // reads the variable when a process starts, so it cannot be switched on inside the test
        // run, where OpenCV may be loaded already.
        using var player = new ChildProcess(
            "dotnet",
            [
                typeof(Dev.ContentChecks).Assembly.Location,
                "play",
                "--mode",
                mode,
                "--until",
                "Node1",
                "--camera",
                Studio.MarkerFile("Node1"),
            ],
            new() { ["LD_DEBUG"] = "files" }
        );

        // Checked first, because a run that broke off early would not name the library either and
        // would pass for the remote case.
        Assert.Equal(0, player.WaitForExit());
        Assert.Equal(loads, player.Errors.Contains("libOpenCvSharpExtern"));
    }

    /// <summary>
    /// Reaches the search in museum mode and then empties the camera's view, so that a test decides
    /// for itself when a marker appears. The caller disposes the game.
    /// </summary>
    private static TestGame Searching(string stage)
    {
        var game = TestGame.OnMap(TQWorkModeEnum.InMuseum, stage);
        game.Player.PlayUntil(State.PuzzleSearch);
        game.Camera.TakeAway();
        return game;
    }
}
