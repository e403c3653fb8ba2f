/*
 * Follows what a player keeps and loses over a whole game: the questions at the start, stored
 * settings, prepared stages, play time, saved progress and the reports sent at each level's end.
 * Two kinds of restart occur: game.Restart() gives a second game on the same stored data, while
 * the Menu and MenuConfirm buttons restart the flow inside the running one. PlayTo and PlayUntil
 * let the player act, whereas Await and RunUntil touch nothing, and that difference decides
 * whether a video is reported as skipped or completed.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly FileServer server = new(PackedMuseum.ContentFolder);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_new_player_is_asked_once_and_comes_back_to_the_same_place_with_nothing_to_download()
    {
        using var game = new TestGame(AtHome with { Language = "ru" }, server.Client());
        var road = WatchStates();
        game.Player.PlayThrough("Node1");
        // Playing Node1 goes on beyond the map, so the list is cut at the first MapToAR and the
        // rest of the stage is left out.
        Assert.Equal(
            [
                State.SelectLanguage,
                State.Login,
                State.ChooseLocation,
                State.Choose360Quality,
                State.CheckForUpdate,
                State.DataUpdateCommon,
                State.Loading,
                State.TarvelleWelcome,
                State.Map,
            ],
            road.TakeWhile(state => state != State.MapToAR)
        );
        Assert.Equal(["Level_Story_Skipped", "Level_Node1_Skipped"], game.Run.Reported());
        Assert.All(game.Run.Events(), each => Assert.Equal("Remote", $"{each.Parameters.GetProperty("mode")}"));
        server.Forget();

        using var again = game.Restart();
        // Starts a fresh list, since the first one already holds the states of the earlier game.
        road = WatchStates();
        again.PlayTo("Node2");

        // Of the questions just the mode comes back, followed at once by the update check:
        // language, login and quality are remembered.
        Assert.Equal([State.ChooseLocation, State.CheckForUpdate], road[..2]);
        Assert.Equal((TestPlayer.Name, "ru", "ru"), (AppConfig.Login, AppConfig.LanguageId, AppConfig.AudioLanguage));
        Assert.Empty(server.Fetched());
        Assert.Empty(game.Run.Errors.Concat(again.Run.Errors));
    }

    [Fact]
    public void A_stage_that_is_left_behind_gives_up_its_bundle_and_a_restart_gets_it_back()
    {
        using var game = TestGame.OnMap(AtMuseum, "Node2");
        // The info object is kept from the start, so that the same bundle can be looked at again
        // after the player has moved on.
        var first = AssetManager.Instance.GetAssetInfo(MuseumBundle.NameOf(Sources.Story.Stages.First()));
        Assert.True(first.IsLoadComplete);

        game.PlayTo("Node3");
        // The current stage is kept ready together with one neighbour on each side. Moving from
        // Node2 to Node3 brings in Node4 and drops Node1, whose bundle is released.
        Assert.Equal(["Node2", "Node3", "Node4"], Prepared());
        Assert.Equal(3, QuestStage.StagesParent.Children.Count);
        Assert.False(first.IsLoadComplete);

        game.ClickThrough("Menu", "MenuConfirm");
        game.RunUntil(State.ChooseLocation);
        // The restart first clears out all stage objects; the same three stages are prepared anew
        // on the way back to Node3.
        Assert.Empty(QuestStage.StagesParent.Children);
        game.PlayTo("Node3");
        Assert.Equal(["Node2", "Node3", "Node4"], Prepared());
        Assert.Empty(game.Run.Errors);

        static IEnumerable<string> Prepared() =>
            QuestManager
                .instance.CurrentQuest!.GetQuestStages()
                .Where(each => each.isPrepared)
                .Select(each => each.Name);
    }

    [Fact]
    public void A_restart_leads_to_the_other_mode_and_the_settings_and_keeps_all_but_the_play_time()
    {
        using var game = TestGame.OnMap(AtMuseum, "Node8", server.Client());
        game.Player.PlayUntil(State.PuzzleSearch);
        // Makes sure that there is play time to lose, or the check for less than one second after
        // the restart would prove nothing.
        Assert.True(AppConfig.GameComplitionTime > 1);
        server.Forget();

        game.ClickThrough("Menu", "MenuConfirm");
        game.RunUntil(State.ChooseLocation);
        Assert.True(AppConfig.GameComplitionTime < 1);
        Assert.False(CameraFeed.IsStarted);
        game.ClickThrough("ModeRemote", "Settings", "TextRussian", "TourHigh", "SettingsDone", "Download");
        game.PlayTo("Node8");
        game.Player.PlayUntil(() => TourWalker.Here is not null);

        // Museum play had already fetched what both modes share, so the change to remote adds only
        // these three files, the panoramas in the quality just chosen.
        Assert.Equal(["first_floor", "pano_360_hight.zip", "second_floor"], server.Fetched());
        Assert.Empty(game.Run.Errors);
        using var again = game.Restart();
        // Only the text was switched to Russian in the settings, so the narration stays English,
        // and the second game must read both back from storage.
        Assert.Equal(
            ("ru", "en", Quality360.Hight),
            (AppConfig.LanguageId, AppConfig.AudioLanguage, AppConfig.Quality360)
        );
    }

    [Theory]
    [InlineData(TQWorkModeEnum.InMuseum)]
    [InlineData(TQWorkModeEnum.Remotely)]
    public void The_ending_is_reported_and_the_game_can_be_played_again_to_a_second_one(TQWorkModeEnum mode)
    {
        using var game = TestGame.OnMap(new PlayPlan { Mode = mode, Skips = true }, "Node27");
        game.PlayTo("SkipPortal");
        game.RunUntil(State.Laboratory);
        game.Player.PlayToTheEnd();
        // Skip(1) drops the report made on the way to Node27, before the ending began.
        Assert.Equal(
            ["Level_Node27_Skipped", "Level_Portal_Completed", "Game_Completed", "Level_Final_Skipped"],
            game.Run.Reported().Skip(1)
        );

        game.Hands.Click("PlayAgain");
        game.PlayTo("Ready");
        game.PlayTo("Node2");
        // Playing again wipes the finished quests too: nothing stands before the bar, and only
        // Node1 counts once Node2 is in reach.
        Assert.Equal("| Node1", SmallQuests.Saved);

        // Marks every quest but the last as finished, so that the restart leads to the ending
        // without playing the stages again.
        SavedStateAndConfig.Data.completeQuests = [.. Sources.Story.Quests.SkipLast(1).Select(quest => quest.Name)];
        game.ClickThrough("Menu", "MenuConfirm");
        game.PlayTo("SkipOutro");
        // Await leaves SkipOutro unpressed and the outro runs to its end, hence Completed in the
        // report where the first ending had Skipped.
        game.Await("PlayAgain");
        Assert.Equal("Level_Final_Completed", game.Run.Reported()[^1]);
        Assert.Empty(game.Run.Errors);
    }

    [Theory]
    [InlineData("portal.mp4", "Portal", "damaged")]
    [InlineData("portal.mp4", "Portal", "missing")]
    [InlineData("outro.mp4", "Final", "damaged")]
    [InlineData("outro.mp4", "Final", "missing")]
    public void A_video_of_the_ending_that_cannot_play_leads_on_and_is_not_reported_as_skipped(
        string video,
        string level,
        string fault
    )
    {
        using var game = TestGame.OnMap(new PlayPlan { Skips = true }, "Node27");
        // The video is spoiled only after the map is reached, so the game meets the fault when it
        // comes to play the file.
        var file = AssetManager.GetLocalFilePath(video);
        if (fault == "damaged")
            File.WriteAllText(file, "damaged");
        else
            File.Delete(file);

        game.Player.PlayUntil(() => game.State is State.FinalRewardFound or State.Laboratory);
        // From here on nothing is touched, so no skip button is pressed.
        game.Run.RunUntil(() =>
            game.Run.Reported().Any(each => each.StartsWith($"Level_{level}_", StringComparison.Ordinal))
        );
        // The two videos lead to different places: the outro to the play-again button, the portal
        // to the laboratory.
        if (level == "Final")
            game.Await("PlayAgain");
        else
            game.RunUntil(State.Laboratory);

        // The wait above ends on either kind of report, so it takes these two checks to tell
        // completed from skipped.
        Assert.Contains($"Level_{level}_Completed", game.Run.Reported());
        Assert.DoesNotContain($"Level_{level}_Skipped", game.Run.Reported());
    }

    [Fact]
    public void The_story_video_does_not_count_as_play_time()
    {
        using var game = TestGame.Returning(AtMuseum);
        game.Player.PlayUntil(State.Loading);
        // Read at Loading, before the story video. RunUntil presses nothing, so the video plays in
        // full although the plan would skip it, and the Completed report confirms that.
        var before = AppConfig.GameComplitionTime;

        game.RunUntil(State.TarvelleWelcome);

        Assert.InRange(AppConfig.GameComplitionTime - before, 0, 1);
        Assert.Equal(["Level_Story_Completed"], game.Run.Reported());
    }
}
