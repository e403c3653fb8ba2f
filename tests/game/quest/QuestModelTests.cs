/*
 * Drives the quest manager, its stages and two small helpers directly, without screens. The tests
 * of the manager build a SmallQuests, which seeds a progress file and starts the quests, and then
 * reach them through the statically imported Manager, Stage and Saved. Stage is looked up anew on
 * each use, so a test that needs the stage it began with must keep it in a local. Deferred work
 * such as a delayed completion or a fade goes on when the test calls Run.Step or Run.RunFor.
 */
using static Tarvelle.Game.QuestStage;
using static Tarvelle.Game.Tests.SmallQuests;

namespace Tarvelle.Game.Tests;

public sealed class QuestModelTests
{
    /// <summary>
    /// Content that is switched on is bracketed, so one list shows both which stages have content
    /// and which is on: "[A1]", "A2" means that A2 is there but off.
    /// </summary>
    private static IEnumerable<string> Content =>
        StagesParent.Children.Select(content => content.ActiveSelf ? $"[{content.Name}]" : content.Name);

    /// <summary>
    /// The last four columns are expected results. With A1 and A3 saved, the gap at A2 cuts the
    /// progress back to A1, and B saved without A counts for nothing. With A, B1 and B2 saved, play
    /// resumes at B3 with the inventory that the second stage brought. With both quests saved as
    /// complete, play restarts at A1 and the record is emptied.
    /// </summary>
    [Theory]
    [InlineData("", "", "A1", null, "first", "|")]
    [InlineData("A", "B1 B2", "B3", "B2", "second", "A | B1 B2")]
    [InlineData("", "A1 A3", "A2", "A1", "first", "| A1")]
    [InlineData("B", "B1", "A1", null, "first", "|")]
    [InlineData("A B", "", "A1", null, "first", "|")]
    public void Only_the_unbroken_start_of_the_saved_progress_counts_and_a_finished_game_starts_again(
        string completeQuests,
        string completeStages,
        string current,
        string? lastSolved,
        string inventory,
        string savedNext
    )
    {
        using var quests = new SmallQuests(completeQuests, completeStages);

        // Replaces the seeded file with the manager's own progress, so Saved shows what was
        // accepted and not what was put in.
        Manager.SaveProgress(false);

        Assert.Equal((current, lastSolved), (Stage.Name, Manager.lastSolvedStage?.Name));
        Assert.Equal((inventory, savedNext), (Manager.CurrentQuest!.startInventory, Saved));
        Assert.True(Stage.IsActive);
        Assert.Empty(quests.Run.Reported());
        Assert.Empty(quests.Run.Errors);
    }

    [Fact]
    public void Each_stage_is_saved_as_it_completes_and_the_last_one_ends_the_game()
    {
        using var quests = new SmallQuests();
        List<string> saves = [];

        while (!Manager.mainQuestBrunch!.isComplete)
        {
            // Completing A3 completes quest A but leaves it current, so the manager must be moved
            // on before Stage can give B1.
            if (Manager.CurrentQuest!.isComplete)
                Manager.MoveToNextQuest();
            Stage.Complete();
            saves.Add(Saved);
        }

        // The third save drops the stages of A and names the quest instead. The samples are 1 + 2
        // + 3 in each of the two quests, 12 in all.
        Assert.Equal(["| A1", "| A1 A2", "A |", "A | B1", "A | B1 B2", "A B |"], saves);
        Assert.Equal(("B3", 12), (Stage.Name, Manager.mainQuestBrunch.SamplesCollected));
        Assert.Single(quests.Run.Log, entry => entry.Message.Contains("Fire trigger [AllQuestsComplete]"));
    }

    [Fact]
    public void Only_the_stages_around_the_current_one_have_content_and_only_its_own_is_on()
    {
        using var quests = new SmallQuests();
        Assert.Equal(["[A1]", "A2"], Content);

        Advance();
        Assert.Equal(["A1", "[A2]", "A3"], Content);
        Advance();
        Assert.Equal(["A2", "[A3]"], Content);
        // Starting again in mid-game must leave the same two contents, not a second set.
        Manager.StartQuests();
        quests.Run.Step();
        Assert.Equal(["A2", "[A3]"], Content);
        Advance();
        Manager.MoveToNextQuest();
        quests.Run.Step();
        Assert.Equal(["[B1]", "B2"], Content);

        // Complete moves the quest to its next stage, PrepareCurrent has the content follow, and
        // the step lets a frame pass before Content is read.
        void Advance()
        {
            Stage.Complete();
            Manager.CurrentQuest!.PrepareCurrent();
            quests.Run.Step();
        }
    }

    [Theory]
    [InlineData(CustomImageTrackableEventType.FoundByArCamera, CompliteReason.ComplitedByAr, "Completed")]
    [InlineData(CustomImageTrackableEventType.FoundBy360Pano, CompliteReason.ComplitedBy360Tour, "Completed")]
    [InlineData(CustomImageTrackableEventType.PuzzleSolved, CompliteReason.ComplitedByPyuzzle, "Completed")]
    [InlineData(CustomImageTrackableEventType.SkippedByUser, CompliteReason.SkippedByUser, "Skipped")]
    [InlineData(CustomImageTrackableEventType.Unknown, CompliteReason.Unknown, null)]
    public void A_stage_found_twice_completes_once_for_its_reason(
        CustomImageTrackableEventType find,
        CompliteReason reason,
        string? outcome
    )
    {
        using var quests = new SmallQuests();
        // Held here because Stage gives A2 once this one is complete.
        var first = Stage;

        // Both finds arrive before the delayed completion runs. Were each to count, the quest
        // could run on past A2 or the report could appear twice.
        first.stageEvents!.StartDefferedComplete(find);
        first.stageEvents.StartDefferedComplete(find);
        Assert.False(first.isComplete);
        quests.Run.RunFor(0.5);

        Assert.Equal((reason, "A2"), (first.Reason, Stage.Name));
        // Unknown still completes the stage but reports nothing.
        Assert.Equal(outcome is null ? [] : [$"Level_A1_{outcome}"], quests.Run.Reported());
    }

    [Fact]
    public void A_stage_shows_its_puzzle_until_it_is_complete_and_its_reward_after()
    {
        // The first object named Puzzle lies inside Decoy, so a search by name through the whole
        // tree could pick the wrong one. The reward must be found although it lies below Stand.
        using var quests = new SmallQuests(furnish: content =>
        {
            content.AddChild("Decoy").AddChild("Puzzle");
            content.AddChild("Puzzle");
            content.AddChild("Stand").AddChild("Reward");
        });
        var stage = Stage;
        Assert.Same(stage.stageObject, stage.PuzzleObject!.Parent);

        // Hiding an unsolved stage turns off its puzzle and leaves the content on; hiding a solved
        // one turns off the content as well.
        Assert.Equal((true, true, false), Show(true));
        Assert.Equal((true, false, false), Show(false));
        stage.Complete();
        Assert.Equal((true, false, true), Show(true));
        Assert.Equal((false, false, false), Show(false));

        (bool Content, bool Puzzle, bool Reward) Show(bool visible)
        {
            stage.SetVisible(visible);
            return (stage.stageObject!.ActiveSelf, stage.PuzzleObject.ActiveSelf, stage.RewardObject!.ActiveSelf);
        }
    }

    [Fact]
    public void An_animation_in_place_of_a_puzzle_completes_its_stage_once_after_a_pause_and_a_fade()
    {
        using var quests = new SmallQuests(furnish: content =>
        {
            var show = content.AddChild("Puzzle");
            show.SetActive(false);
            show.Add<AnimationFakePuzzle>(puzzle =>
            {
                (puzzle.animationPuzzle, puzzle.animEventHandler) = (
                    show.Add<ClipPlayer>(),
                    show.Add<AnimEventHandler>()
                );
                puzzle.stageEvents = content.Require<QuestStageEvents>();
                puzzle.imageFade = show.AddChild("Fade").Add<Image>();
            });
        });
        Stage.SetVisible(true);
        var clips = Stage.PuzzleObject!.Require<AnimEventHandler>();

        clips.MapClipEnd("Loop");
        // After 1.25 seconds the image is part way through its fade. The second clip end arrives
        // there and must not complete the stage again: the quest ends at A2, not A3.
        quests.Run.RunFor(1.25);
        clips.MapClipEnd("Loop");
        Assert.True(AnimationFakePuzzle.IsWorking);
        Assert.InRange(clips.GetBelow<Image>()!.Alpha, 0.3f, 0.7f);
        quests.Run.RunFor(3);

        Assert.Equal("A2", Stage.Name);
        Assert.False(AnimationFakePuzzle.IsWorking);
    }

    [Fact]
    public void A_save_that_fails_is_logged_and_play_goes_on()
    {
        using var quests = new SmallQuests();
        // SmallQuests has already written this file, and a directory cannot be created where a
        // file stands. The directory then makes the next save fail.
        File.Delete(SavedStateAndConfig.SaveDataFileName);
        Directory.CreateDirectory(SavedStateAndConfig.SaveDataFileName);

        Stage.Complete();

        Assert.Equal("A2", Stage.Name);
        Assert.Contains("SaveProgress exception: ", Assert.Single(quests.Run.Errors));
    }

    [Fact]
    public void An_iterator_stays_on_its_last_element_and_complains_only_of_an_empty_list()
    {
        List<string> calls = [];
        // The callbacks are set after the constructor has run, so the recorded calls come from the
        // moves and reads below.
        ListIterator<string> Over(params string[] items) =>
            new(items) { complete = _ => calls.Add("complete"), error = (_, message) => calls.Add(message) };

        var walk = Over("a", "b");
        Assert.Equal((null, "a", "b"), (walk.Prev, walk.Current, walk.Next));
        // Two elements allow one move; each further attempt returns false, calls complete and
        // stays on "b".
        Assert.Equal((true, false, false), (walk.MoveNext(), walk.MoveNext(), walk.MoveNext()));
        Assert.Equal(("a", "b", null), (walk.Prev, walk.Current, walk.Next));
        Assert.Null(Over().Current);

        Assert.Equal(["complete", "complete", "Iterable list empty"], calls);
    }

    /// <summary>
    /// 3725 is 3600 + 2 * 60 + 5: the minutes gain a leading zero once there are hours, but the
    /// hours get none.
    /// </summary>
    [Theory]
    [InlineData(3545, "59:05")]
    [InlineData(3725, "1:02:05")]
    public void The_timer_shows_hours_only_when_there_are_some(int seconds, string text) =>
        Assert.Equal(text, QuestTimer.Format(seconds));
}
