/*
 * Makes writes fail by putting a folder where the game wants a file, or a file where it wants a
 * folder, and removes it to stand for room coming back. The saving tests block the save's ".new"
 * file, complete a stage, and check what the game shows, logs and finally has on disk. The last
 * test blocks downloaded content instead. The obstacle must go up before the stage is played,
 * since completing it is what sets off the save.
 */
namespace Tarvelle.Playthroughs;

/// <summary>A folder in a file's place fails its writing as a full disk does, for any user.</summary>
public sealed class UnwritableFolderTests
{
    [Fact]
    public void The_game_runs_on_while_it_cannot_save_and_catches_up_afterwards()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely);
        // The save is written under this name first, so a folder here makes the write fail while
        // the earlier save stays readable.
        var obstacle = Directory.CreateDirectory(SavedStateAndConfig.SaveDataFileName + ".new");

        game.Player.PlayThrough("Node2");
        Assert.True(game.Run.HasLogged("SaveProgress exception"));
        // The failure has to be caught and logged by the saving code; an entry of level Exception
        // would mean that it got away.
        Assert.DoesNotContain(game.Run.Log, entry => entry.Level == LogLevel.Exception);

        obstacle.Delete();
        // The save made after this stage must also hold Node2, which could not be stored before.
        // The restart reads it from disk and so has to stand at Node4.
        game.Player.PlayThrough("Node3");
        using var again = game.Restart();
        again.Player.PlayUntil(QuestFSM.State.Map);
        Assert.Equal("Node4", again.CurrentStage);
    }

    [Fact]
    public void The_error_window_says_when_the_progress_is_not_saved_and_it_is_saved_once_there_is_room()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely);
        var window = Scene.Find<ErrorUI>()!;
        var obstacle = Directory.CreateDirectory(SavedStateAndConfig.SaveDataFileName + ".new");
        game.Player.PlayThrough("Node1");
        game.Player.PlayUntil(QuestFSM.State.Map);

        // An error that has nothing to do with saving, raised only to bring up the window that
        // carries the notes.
        AssetManager.Instance.NotifyError("anything", "It failed");
        game.Run.RunUntil(() => Hands.CanClick("Retry"));
        Assert.Equal((false, true), Notes());

        obstacle.Delete();
        // No stage is completed and nothing is clicked in this time, so the game has to try the
        // save again by itself and switch the notes while the window is up.
        game.Run.RunFor(6);
        Assert.Equal((true, false), Notes());
        game.Hands.Click("Retry");
        game.Run.RunFor(1);
        using var again = game.Restart();
        again.Player.PlayUntil(QuestFSM.State.Map);
        Assert.Equal("Node2", again.CurrentStage);

        (bool Safe, bool Unsaved) Notes() =>
            (window.progressSafeNote!.ActiveInHierarchy, window.progressUnsavedNote!.ActiveInHierarchy);
    }

    [Fact]
    public void The_house_menu_says_whether_the_progress_is_saved()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely);
        var obstacle = Directory.CreateDirectory(SavedStateAndConfig.SaveDataFileName + ".new");
        game.Player.PlayThrough("Node1");
        game.Player.PlayUntil(QuestFSM.State.Map);

        game.Hands.Click("Menu");
        var notes = Scene.Find<RestartNotes>()!;
        Assert.Equal((false, true), Notes());
        obstacle.Delete();
        // The menu stays open, so the notes must follow the later save without being opened anew.
        game.Run.RunFor(6);
        Assert.Equal((true, false), Notes());

        (bool Saved, bool Unsaved) Notes() =>
            (notes.savedNote!.ActiveInHierarchy, notes.unsavedNote!.ActiveInHierarchy);
    }

    [Fact]
    public void A_quit_with_progress_unsaved_tries_once_more_and_says_so_before_the_window_closes()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely);
        // The save already exists on the map. Its text is kept to show that failed tries leave it
        // untouched.
        var before = File.ReadAllText(SavedStateAndConfig.SaveDataFileName);
        var obstacle = Directory.CreateDirectory(SavedStateAndConfig.SaveDataFileName + ".new");
        game.Player.PlayThrough("Node1");

        App.AskToQuit();
        // The try made on asking fails too, so the game must put the question instead of quitting.
        Assert.False(App.QuitAsked);
        // Staying withdraws the request; asking again must bring the question back.
        game.Hands.Click("QuitStay");
        App.AskToQuit();
        Assert.True(Hands.CanClick("QuitAnyway"));
        Assert.Equal(before, File.ReadAllText(SavedStateAndConfig.SaveDataFileName));

        // Room comes back while the window is up: the next try saves, and the game quits as it was asked to.
        obstacle.Delete();
        game.Run.RunUntil(() => App.QuitAsked);
        Assert.Contains(
            "Node1",
            Json.LoadFromFile<SavedStateAndConfig.SaveData>(SavedStateAndConfig.SaveDataFileName)!.completeStages
        );
    }

    [Fact]
    public void A_quit_once_there_is_room_again_saves_at_once()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely);
        var obstacle = Directory.CreateDirectory(SavedStateAndConfig.SaveDataFileName + ".new");
        game.Player.PlayThrough("Node1");
        // The game isn't run between this and the request to quit, so no timed retry can do the
        // saving: it has to happen within AskToQuit.
        obstacle.Delete();

        App.AskToQuit();

        Assert.True(App.QuitAsked);
        Assert.False(SavedStateAndConfig.HasUnsavedChanges);
    }

    /// <summary>
    /// Two cases put a folder in the place of a content file. "Temp" is the reverse, a file in the
    /// place of the download folder.
    /// </summary>
    [Theory]
    [InlineData(CommonConstant.questsAssetName)]
    [InlineData("Temp")]
    [InlineData(CommonConstant.PanoramaSecondFlorName)]
    public void Content_that_cannot_be_stored_brings_up_the_error_window_and_a_later_retry_succeeds(string file)
    {
        using var data = new TempFolder();
        // A file where downloads are first written, which the start leaves alone as it clears only that folder.
        FileSystemInfo obstacle = file == "Temp" ? Touched(data[file]) : Directory.CreateDirectory(data[file]);
        using var game = new TestGame(options: PackedMuseum.Options with { DataFolder = data.Path });

        game.Player.PlayUntil(() => Hands.CanClick("Retry"));
        Assert.NotEmpty(game.Run.Errors);
        // Deletes either kind. For a folder this works only while it is empty, so it would also
        // show if something had been put inside.
        obstacle.Delete();

        game.Player.PlayThrough("Node1");
        Assert.DoesNotContain(game.Run.Log, entry => entry.Level == LogLevel.Exception);
    }

    private static FileInfo Touched(string path)
    {
        // The parent folder has to be there first, or writing the file would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        return new FileInfo(path);
    }
}
