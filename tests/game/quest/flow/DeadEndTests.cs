/*
 * Puts errors, damaged files and awkward timing into a running game and checks that play can still
 * reach a later stage or the end. A TestGame is brought to a chosen point, the trouble is caused
 * through AssetManager, the state machine or the disk, and the scripted player goes on from there.
 * FailAndRetry holds the common round of error, error window and retry. Several tests also read
 * the log, because a game that recovers may still have logged an exception on the way.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

/// <summary>Whatever goes wrong, and wherever, there is a way on.</summary>
public sealed class DeadEndTests
{
    [Theory]
    [InlineData(TQWorkModeEnum.InMuseum)]
    [InlineData(TQWorkModeEnum.Remotely)]
    public void After_an_error_of_the_store_the_retry_leads_back_to_where_the_player_was(TQWorkModeEnum mode)
    {
        // One game goes through the whole list in order, so each retry must also leave a game that
        // can reach the next state. An error between leaving the map and solving the puzzle leads
        // back to the map, while a solved puzzle is kept and resumes at PuzzleComplete.
        using var game = new TestGame(new PlayPlan { Mode = mode, Skips = true });
        (State Failed, State Resumed)[] road =
        [
            (State.SelectLanguage, State.SelectLanguage),
            (State.Login, State.Login),
            (State.ChooseLocation, State.ChooseLocation),
            (State.TarvelleWelcome, State.TarvelleWelcome),
            (State.Map, State.Map),
            (State.MapToAR, State.Map),
            (State.PuzzleSearch, State.Map),
            (State.PuzzleFound, State.Map),
            (State.PuzzleComplete, State.PuzzleComplete),
        ];

        foreach (var (failed, resumed) in road)
        {
            game.Player.PlayUntil(failed);
            FailAndRetry(game);
            // The failed state stands on both sides so that a mismatch names the row it came from.
            Assert.Equal((failed, resumed), (failed, game.State));
        }

        game.Player.PlayThrough("Node3");
        // The errors caused here carry this name, so an error of another kind fails the test.
        Assert.All(game.Run.Errors, error => Assert.Contains("[anything]", error));
    }

    [Fact]
    public void An_error_while_a_quest_is_being_closed_does_not_strand_the_player_on_its_map()
    {
        // Puzzle is the last stage of its quest and Node7 opens the next, so the error falls
        // between the two quests.
        using var game = TestGame.OnMap(AtMuseum, "Puzzle");
        game.Player.PlayThrough("Puzzle");
        game.Player.PlayUntil(State.Map);

        FailAndRetry(game);

        game.PlayTo("Node7");
    }

    [Theory]
    [InlineData("Puzzle", "Node7")]
    [InlineData("Node27", "SkipPortal")]
    public void A_last_stage_that_is_solved_on_the_way_back_to_the_map_still_leads_on(string stage, string next)
    {
        using var game = TestGame.OnMap(AtHome, stage);
        game.Player.PlayUntil(State.PuzzleFound);
        Flow.Fire(Trigger.ToMap);
        game.RunUntil(State.ARToMap);

        // The stage completes after the player has turned back but before the map is reached. The
        // completion must still count, or the map would have no next stage to offer.
        game.Stage!.OnCompleteEvent();

        game.PlayTo(next);
    }

    [Fact]
    public void A_retry_on_the_map_leaves_the_opening_of_a_quest_to_go_on()
    {
        using var game = new TestGame(AtMuseum);
        game.Player.PlayUntil(() => Hands.CanClick("Ready"));

        FailAndRetry(game);

        // The button must outlast the retry, so a second passes before it is checked again.
        game.Run.RunFor(1);
        Assert.True(Hands.CanClick("Ready"));
        game.Hands.Click("Ready");
        game.Run.RunUntil(() => Scene.Find("TaviPointer") is not null, what: "the briefing");
        game.PlayTo("Node1");
    }

    [Fact]
    public void An_error_in_the_ending_leads_back_into_it()
    {
        using var game = TestGame.OnMap(AtHome, "Node27");

        // Both states are failed in the same ending, and the game must still report its completion
        // just once.
        foreach (var state in (State[])[State.FinalRewardFound, State.Laboratory])
        {
            game.Player.PlayUntil(state);
            FailAndRetry(game);
            Assert.Equal(state, game.State);
        }

        game.Player.PlayToTheEnd();
        Assert.Single(game.Run.Reported(), name => name == "Game_Completed");
    }

    [Fact]
    public void The_retry_of_a_loading_error_loads_again()
    {
        using var game = TestGame.Returning(AtMuseum);
        game.Player.PlayUntil(State.Loading);
        Flow.Fire(Trigger.LoadingError);

        game.Hands.Click("Retry");

        game.RunUntil(State.Loading);
        game.PlayTo("Node1");
    }

    [Fact]
    public void Quests_without_their_root_are_damaged_content_with_a_retry()
    {
        using var game = TestGame.Returning(AtMuseum);
        game.Player.PlayUntil(State.Loading);
        var quests = QuestManager.instance.questPrefab;
        // This template has no QuestsRoot. It is swapped in during Loading, and the good one is
        // put back before the retry, which then has sound quests to load.
        QuestManager.instance.questPrefab = new Template(SceneObject.Draft("Quests"));

        game.PlayTo("Retry");
        // Read before the retry is clicked, while the error window still shows its reason.
        var shown = Scene.Find("Reason")!.Require<Label>().Text;
        QuestManager.instance.questPrefab = quests;
        game.Hands.Click("Retry");

        Assert.Equal(RootContext.GetContainer().Resolve<Localization>()!.Localize("##E905"), shown);
        game.PlayTo("Node1");
        Assert.DoesNotContain(game.Run.Log, entry => entry.Level == LogLevel.Exception);
    }

    [Fact]
    public void The_update_check_does_not_wait_behind_hidden_buttons_for_a_bundle_that_the_player_can_do_without()
    {
        using var game = TestGame.OnMap(AtHome, "Node2");
        using var again = game.Restart(AtMuseum);
        again.PlayTo("ModeMuseum");
        again.Run.Finish(AssetManager.Instance.LoadAllLocalAssetBundles(null, null));
        // The bundle is unloaded before its file is overwritten, so the next load has to read the
        // damaged file. The player has chosen the museum, where play must reach Node2 without this
        // panorama.
        AssetManager.Instance.GetAssetInfo(CommonConstant.PanoramaFirstFlorName).bundle!.Unload();
        File.WriteAllText(AssetManager.GetLocalFilePath(CommonConstant.PanoramaFirstFlorName), "damaged");

        again.PlayTo("Node2");
    }

    [Fact]
    public void A_stage_damaged_during_play_is_fetched_again()
    {
        using var game = TestGame.OnMap(AtMuseum, "Node7");
        // Node9 lies ahead of the player at Node7, so the damage comes to light during play. The
        // game must pass through DataUpdate to fetch the bundle again.
        var bundle = MuseumBundle.NameOf(Sources.Story.Stages.First(stage => stage.Name == "Node9"));
        AssetManager.Instance.GetAssetInfo(bundle).bundle!.Unload();
        File.WriteAllText(AssetManager.GetLocalFilePath(bundle), "damaged");

        game.Player.PlayUntil(State.DataUpdate);

        game.Player.PlayThrough("Node9");
    }

    [Fact]
    public void The_start_up_retry_hands_over_with_one_main_interface()
    {
        using var data = new TempFolder();
        // A directory stands where the quests file belongs, so start-up cannot store it. It has to
        // exist before the game is created.
        var obstacle = Directory.CreateDirectory(data[$"data/{CommonConstant.questsAssetName}"]);
        using var game = new TestGame(AtMuseum, PackedMuseum.Options with { DataFolder = data["data"] });

        // The obstacle is still there, so this retry fails too and the settings are opened from
        // the error window.
        game.Hands.Click("Retry");
        game.ClickThrough("ErrorSettings", "VoiceRussian", "TourHigh", "SettingsDone");
        Assert.False(Hands.CanClick("ErrorMenu"));
        obstacle.Delete();
        game.Hands.Click("Retry");
        game.Run.RunUntil(() => Scene.Find<SplashUI>() is { isLoadingComplete: true });
        // A second error, raised just as the splash screen has finished loading, meets the
        // hand-over to the main interface. Inactive objects are counted below as well, so a hidden
        // second MainUI would fail the test.
        AssetManager.Instance.NotifyError("anything", "It failed");
        game.Hands.Click("Retry");

        game.RunUntil(State.SelectLanguage);
        Assert.Single(Scene.FindAll<MainUI>(includeInactive: true));
        Assert.DoesNotContain(game.Run.Log, entry => entry.Level == LogLevel.Exception);
        game.Await("English");
    }

    [Fact]
    public void A_restart_from_the_error_window_before_the_player_gave_a_name_asks_for_one()
    {
        using var game = new TestGame(AtMuseum);
        game.Player.PlayUntil(State.Login);
        AssetManager.Instance.NotifyError("anything", "It failed");
        game.RunUntil(State.ErrorWait);

        // Leaves through the menu and not the retry. No name has been given yet, so the new start
        // must ask for it, as the login checked at the end shows.
        game.Hands.Click("ErrorMenu");

        game.RunUntil(State.SelectLanguage);
        game.PlayTo("Node1");
        Assert.Equal(TestPlayer.Name, AppConfig.Login);
    }

    [Fact]
    public void A_last_stage_without_the_camera_reaches_the_final_reward()
    {
        using var game = TestGame.OnMap(AtMuseum, "Node27");
        game.Stage!.withoutAR = true;
        // Watching starts on the map, so the list begins with MapToAR. It must hold no
        // PuzzleSearch, since this stage is solved without the camera.
        var road = WatchStates();

        game.Player.PlayToTheEnd();

        Assert.Equal([State.MapToAR, State.PuzzleFoundWithoutAR, State.FinalRewardFound, State.Laboratory], road);
    }

    private static void FailAndRetry(TestGame game)
    {
        AssetManager.Instance.NotifyError("anything", "It failed");
        game.RunUntil(State.ErrorWait);
        // The error window stays up for two seconds of play before the retry, and the state must
        // still be ErrorWait afterwards for the click to find its button.
        game.Run.RunFor(2);
        game.Hands.Click("Retry");
        // Returns as soon as the state has changed, so a caller that checks the state sees the
        // first one after the retry.
        game.Run.RunUntil(() => game.State != State.ErrorWait);
    }
}
