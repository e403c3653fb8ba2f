/*
 * Walks through the screens around the play: login, menu, settings, tour hints, puzzle controls
 * and the closing video. Each test brings a TestGame to the screen in question, clicks by control
 * name, and then reads the state, the shown texts, the settings or the log. Several depend on the
 * order of the clicks, because a control exists only while its screen is up.
 */
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public sealed class ScreenTests
{
    [Fact]
    public void The_login_goes_on_only_with_a_name_which_then_greets_the_player()
    {
        using var game = new TestGame(new() { Language = "ru" });
        game.Player.PlayUntil(() => Hands.CanClick("NameField"));

        // Enter on the empty field must change nothing: the state stays Login and the button can't
        // be clicked.
        game.Run.Tap(Key.Enter);
        Assert.Equal((State.Login, false), (game.State, Hands.CanClick("LoginNext")));
        game.Hands.Click("NameField");
        // The braces look like a placeholder of a format string. The greeting has to show them as
        // typed, so the name may not be treated as part of a format.
        game.Run.Type("Аня {1}");
        game.Run.Tap(Key.Enter);
        game.RunUntil(State.ChooseLocation);

        Assert.Contains("Привет, Аня {1}!", Scene.Find<SelectModeUI>()!.welcome!.Text);
        Assert.Equal("ru", AppConfig.AudioLanguage);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "#menu_about", State.ChooseLocation)]
    [InlineData(PlatformKind.WindowsPlayer, "#menu_about_windows", State.AllUpdated)]
    public void The_house_menu_names_the_choices_that_its_restart_leads_to(
        PlatformKind platform,
        string said,
        State next
    )
    {
        using var game = TestGame.OnMap(
            new PlayPlan { Mode = TQWorkModeEnum.Remotely },
            options: PackedMuseum.Options with
            {
                Platform = platform,
            }
        );

        game.Hands.Click("Menu");
        // Only visible menu texts are compared, without the title and the cancel button that both
        // platforms share. What remains must be the description for this platform followed by the
        // note on saving.
        Assert.Equal(
            [said, "#menu_saved"],
            Scene
                .FindAll<AutoLocalizeText>()
                .Where(text =>
                    text.SceneObject.ActiveInHierarchy && text.key.StartsWith("#menu_", StringComparison.Ordinal)
                )
                .Where(text => text.key != "#menu_title" && text.key != "#menu_cancel")
                .Select(text => text.key)
        );
        game.Hands.Click("MenuConfirm");
        // The text is checked against what really happens: the restart must lead to the state that
        // belongs to it.
        game.RunUntil(next);
    }

    [Fact]
    public void The_menu_leads_from_a_search_to_settings_that_are_kept()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.InMuseum, "Node3");
        // The order matters: Node3 and ARButton lead into the search, the next two restart from
        // its menu, and ModeMuseum opens the way to the settings.
        string[] clicks =
        [
            "Node3",
            "ARButton",
            "Menu",
            "MenuConfirm",
            "ModeMuseum",
            "Settings",
            "TextRussian",
            "TourUltra",
        ];

        foreach (var control in clicks)
        {
            game.Hands.Click(control);
            // Each click gets a second to take effect before the next control is looked for.
            game.Run.RunFor(1);
        }
        // The values are read after a restart, so they must have been saved and not just held in
        // memory.
        using var again = game.Restart();

        // TextRussian changes the language of the texts alone, so the audio stays English.
        Assert.Equal(
            ("Russian", "en", Quality360.Ultra),
            (AppConfig.Language, AppConfig.AudioLanguage, AppConfig.Quality360)
        );
    }

    [Fact]
    public void The_tour_is_explained_once_and_the_skip_button_waits_for_that_and_for_the_mark_before_the_exhibit()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely, "Node17");
        game.Hands.Click("Node17");
        game.Run.RunFor(20);

        game.Hands.Click("GotIt");
        // Closing the explanation doesn't bring the skip button at once, so it can't be hit by the
        // same click.
        Assert.False(Hands.CanClick("SkipSearch"));
        // The first skip passes the mark before the exhibit and leads to PuzzleSearch. The second
        // one, further down, finds the exhibit itself.
        game.Hands.Click("SkipSearch");
        game.Hands.Click("SkipConfirm");
        game.RunUntil(State.PuzzleSearch);
        // The explanation must not come up again for the second part of the same search.
        Assert.False(Hands.CanClick("GotIt"));
        game.Hands.Click("SkipSearch");
        game.Hands.Click("SkipConfirm");

        game.RunUntil(State.PuzzleComplete);
        Assert.Equal("Diplodocus", Scene.Find<RewardUI>()!.rewardTitles[0].Text);
    }

    [Fact]
    public void A_puzzle_can_be_started_over_and_the_middle_of_the_screen_is_left_to_it()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.InMuseum, "Node2");
        game.Player.PlayUntil(State.PuzzleFound);

        game.Hands.Click("ResetPuzzle");

        // A puzzle started over may look just like an untouched one, so the log is what shows that
        // the click arrived.
        Assert.True(game.Run.HasLogged("Reset puzzle handler"));
        // Hitting nothing passes as well as hitting an object of the scene, since null differs
        // from true. Only an interface element over the centre fails.
        Assert.NotEqual(true, PointerSystem.Current!.FirstHit(Screen.Size / 2)?.IsInterface);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void The_closing_video_plays_at_each_visit_and_its_end_is_reported_once()
    {
        using var game = TestGame.OnMap(new PlayPlan { Skips = true }, "Node27");
        game.Player.PlayUntil(State.Laboratory);
        var screen = QuestManager.instance.MainUI!.laboratoryUI;
        // The first visit ends by a skip, the second is left to play out, so each way of ending
        // should be reported once.
        game.Hands.Click("SkipOutro");
        game.Run.RunFor(1);
        Assert.Contains(TestPlayer.Name, screen.GetBelow<AboutSpecialThanks>()!.applyToText.Text);

        // Hiding and showing the screen counts as a new visit and must start the video again.
        screen.SetActive(false);
        screen.SetActive(true);
        game.Run.RunFor(25);
        // After 25 seconds the skip button is still there, so the video is running anew and hasn't
        // jumped to its end.
        Assert.True(Hands.CanClick("SkipOutro"));
        game.Run.RunUntil(() => Hands.CanClick("PlayAgain"));

        // Events are written in the background, so the file is complete only once that work is
        // idle.
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)), "The events are still being written");
        var events = File.ReadAllLines(Path.Combine(game.Run.DataFolder, "analytics", "engine.jsonl"));
        // Single fails on a missing event as well as on a doubled one.
        Assert.All(
            ["Level_Portal_Skipped", "Level_Final_Skipped", "Level_Final_Completed"],
            name => Assert.Single(events, line => line.Contains(name))
        );
    }
}
