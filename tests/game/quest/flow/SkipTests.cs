/*
 * Drives the ways to skip a search or puzzle: by button, by long press and by the offer after a
 * long wait. A skip has to be confirmed, after which QuestSkipHackImpl stays locked while the
 * narrator speaks; several tests look at what may happen during that lock. The outcome is read
 * from the last solved stage's reason, the reports and the saved progress. Searching brings most
 * tests to the starting point.
 */
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.QuestStage;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

public sealed class SkipTests
{
    /// <summary>
    /// True while the question whether to skip is up and can be answered.
    /// </summary>
    private static bool IsAsking => Hands.CanClick("SkipConfirm");

    [Fact]
    public void A_long_press_or_a_long_search_offers_the_skip_and_finding_the_exhibit_withdraws_it()
    {
        using var game = Searching(AtMuseum, "Node3");

        // A short press must not raise the question; only the long press below does.
        game.Hands.Click("SearchHint");
        game.Run.RunFor(1);
        Assert.False(IsAsking);
        game.Hands.LongPress("SearchHint");
        game.Hands.Click("SkipCancel");
        // Moves the search clock on by 4.5 * 60 = 270 seconds instead of playing them. Another 15
        // seconds must still pass without the question, which then has to come by itself.
        Scene.Find<SkipByMinutes>()!.currtime += 4.5f * 60;
        game.Run.RunFor(15);
        Assert.False(IsAsking);
        game.Await("SkipConfirm");

        game.Camera.Show("Node3");
        game.RunUntil(State.PuzzleComplete);
        Assert.False(IsAsking);
        Assert.Equal(CompliteReason.ComplitedByAr, QuestManager.instance.lastSolvedStage!.Reason);
    }

    [Fact]
    public void A_stage_with_a_puzzle_takes_two_skips_and_no_button_is_up_while_the_narrator_speaks()
    {
        using var game = Searching(AtHome, "Node2");

        game.ClickThrough("GotIt", "SkipSearch", "SkipConfirm");
        Assert.True(QuestSkipHackImpl.IsLocked);
        // Neither button may be within reach during the lock, so that a second skip or a way out
        // cannot cut into the first.
        Assert.DoesNotContain(["SkipSearch", "ARButton"], Hands.CanClick);
        game.ClickThrough("ResetPuzzle");
        // Resetting the puzzle reports a restart but stays in the same stage, which still needs
        // its second skip.
        Assert.Equal("Node2", game.CurrentStage);
        game.ClickThrough("SkipPuzzle", "SkipConfirm");
        game.RunUntil(State.PuzzleComplete);

        Assert.EndsWith("_Restarted", game.Run.Reported()[^2]);
        Assert.Equal("Level_Node2_Skipped", game.Run.Reported()[^1]);
        // The forced skip of the camera transition must not stay set once the stage is over.
        Assert.False(game.Stage!.camTransition!.forcedSkip);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void The_found_screen_holds_its_countdown_through_a_skip_and_shows_its_buttons_after_it()
    {
        using var game = Searching(AtHome, "Node2");
        game.ClickThrough("GotIt", "SkipSearch", "SkipConfirm");
        var screen = QuestManager.instance.MainUI!.puzzleFoundUI;
        // The countdown is read only once the screen is up and the skip's own lock is gone, so
        // that the lock below is the one being tested.
        game.Run.RunUntil(() => screen.ActiveInHierarchy && !QuestSkipHackImpl.IsLocked);
        var found = screen.Require<PuzzleFoundUI>();
        var left = found.pendingShowButtonsIn;
        Assert.True(left > 0);

        QuestSkipHackImpl.Lock();
        try
        {
            game.Run.RunFor(5);
            // Exact equality: five seconds under the lock may not take anything off the countdown.
            Assert.Equal(left, found.pendingShowButtonsIn);
            Assert.False(Hands.CanClick("SkipPuzzle"));
        }
        finally
        {
            // Released even if a check fails, or the lock would stay on for whatever runs next.
            QuestSkipHackImpl.Unlock();
        }
        game.Await("SkipPuzzle");
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void An_exhibit_found_while_the_narrator_speaks_costs_no_other_stage()
    {
        using var game = Searching(AtMuseum, "Node1");
        game.ClickThrough("SkipSearch", "SkipConfirm");

        // The marker comes into view while the confirmed skip is still waiting for the narrator,
        // so two endings compete for one stage.
        game.Camera.Show("Node1");
        game.Run.RunUntil(() => !QuestSkipHackImpl.IsLocked);
        game.Run.RunFor(1);

        // Only Node1 is saved: had both endings counted, Node2 would have been used up as well.
        Assert.Equal((State.PuzzleComplete, "| Node1"), (game.State, SmallQuests.Saved));
        Assert.Equal("Level_Node1_Completed", game.Run.Reported()[^1]);
    }

    [Fact]
    public void The_skip_finds_the_exhibit_of_a_stage_whose_marker_handler_sits_one_level_down()
    {
        using var game = TestGame.OnMap(AtMuseum, "Node1");
        var content = game.Stage!.stageObject!;
        // Puts an extra object between StagesParent and the stage's content, one level more than
        // usual. The content keeps its world pose, so only its place in the tree changes.
        var holder = new SceneObject("Node1Holder");
        holder.SetParent(StagesParent, keepWorldPose: false);
        content.SetParent(holder, keepWorldPose: true);
        game.Hands.Click("Node1");
        game.Hands.Click("ARButton");
        game.RunUntil(State.PuzzleSearch);

        game.ClickThrough("SkipSearch", "SkipConfirm");
        game.RunUntil(State.PuzzleComplete);

        Assert.Equal(CompliteReason.SkippedByUser, QuestManager.instance.lastSolvedStage!.Reason);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void Skipping_the_mark_before_an_exhibit_leads_to_the_search_for_the_exhibit()
    {
        using var game = TestGame.OnMap(AtHome, "Node17");
        game.Hands.Click("Node17");

        game.ClickThrough("GotIt", "SkipSearch", "SkipConfirm");
        game.RunUntil(State.PuzzleSearch);

        // This stage has two searches, first for a mark and then for the exhibit. Skipping the
        // first is reported as PrePuzzle and does not finish the stage.
        Assert.Equal(("Node17", "Level_Node17_PrePuzzle_Skipped"), (game.CurrentStage, game.Run.Reported()[^1]));
        // The search for the exhibit offers its own skip in its time.
        game.Await("SkipSearch");
        game.ClickThrough("ARButton");
        game.RunUntil(State.Map);
        game.Player.PlayThrough("Node17");
        Assert.Empty(game.Run.Errors);
    }

    /// <summary>
    /// Brings a game to the search of the given stage. In the museum the search starts with
    /// ARButton, at home with the click on the stage alone. The caller owns the returned game and
    /// disposes it.
    /// </summary>
    private static TestGame Searching(PlayPlan plan, string stage)
    {
        var game = TestGame.OnMap(plan, stage);
        game.Hands.Click(stage);
        if (plan.Mode == TQWorkModeEnum.InMuseum)
            game.Hands.Click("ARButton");
        game.RunUntil(State.PuzzleSearch);
        return game;
    }
}
