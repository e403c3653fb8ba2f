/*
 * Starts games of a returning player against a local file server and stops that server, spoils its
 * answers or holds them back at a chosen moment. The tests then check whether the error window
 * with its Retry button comes up, and that play goes on once the server answers or the player
 * turns to what is already stored. Most of them let the player act through PlayTo up to the moment
 * of the fault, and end in PlayWithoutErrorTo, which fails as soon as the window shows again.
 */
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

/// <summary>The server goes down, or fails, somewhere between the launch and the second quest.</summary>
public sealed class OutageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a stopped or intercepted server does not
    /// carry over to the next case.
    /// </summary>
    private readonly FileServer server = new(PackedMuseum.ContentFolder);

    /// <summary>
    /// Runs after the test method has returned and its using locals are disposed, so the game ends
    /// before its server does.
    /// </summary>
    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(TQWorkModeEnum.Remotely, "Node1", null, "##E906")]
    [InlineData(TQWorkModeEnum.Remotely, "Node1", "ModeRemote", "##E906")]
    [InlineData(TQWorkModeEnum.Remotely, "Node1", "Download", null)]
    [InlineData(TQWorkModeEnum.InMuseum, "Node7", null, "##E906")]
    [InlineData(TQWorkModeEnum.InMuseum, "Node7", "Download", null)]
    public void Without_what_they_need_a_player_sees_the_error_until_the_first_retry_after_the_server_is_back(
        TQWorkModeEnum mode,
        string stage,
        string? downBefore,
        string? reason
    )
    {
        using var game = TestGame.Returning(new PlayPlan { Mode = mode, Skips = true }, stage, server.Client());
        // With null the server stops before the first step of play; otherwise it stops while the
        // named button is in reach but not yet pressed.
        if (downBefore is not null)
            game.PlayTo(downBefore);
        server.Stop();

        game.PlayTo("Retry");
        game.Hands.Click("Retry");
        // The server is still down at this first retry, so the window has to come back, and Await
        // presses nothing to help it.
        game.Await("Retry");
        game.Run.RunFor(1);
        // The cases that lose the server at the download pass null, which leaves the text of the
        // window unchecked.
        if (reason is not null)
            Assert.Equal(Texts.Localize(reason), Scene.Find("Reason")!.Require<Label>().Text);

        server.Start();
        game.Hands.Click("Retry");
        PlayWithoutErrorTo(game, stage);
    }

    [Fact]
    public void A_descriptor_that_comes_damaged_is_told_as_such_and_the_retry_goes_on_once_it_comes_whole()
    {
        using var game = TestGame.Returning(
            new PlayPlan { Mode = TQWorkModeEnum.Remotely, Skips = true },
            "Node1",
            server.Client()
        );
        // True means that the answer was written here; the descriptor is the one file treated so,
        // and false leaves other requests alone.
        server.Intercept = async context =>
        {
            if (!context.Request.Path.Value!.EndsWith(ContentTools.FileName, StringComparison.Ordinal))
                return false;
            // The status stays at its default of 200, so the request itself succeeds and just the
            // content is wrong, which calls for another message than an outage.
            await context.Response.Body.WriteAsync("<html>Sign in to the network</html>"u8.ToArray());
            return true;
        };

        game.PlayTo("Retry");
        game.Run.RunFor(1);
        Assert.Equal(Texts.Localize("##E905"), Scene.Find("Reason")!.Require<Label>().Text);

        server.Intercept = null;
        game.Hands.Click("Retry");
        PlayWithoutErrorTo(game, "Node1");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("ModeMuseum")]
    [InlineData("Download")]
    public void At_the_museum_the_first_quest_is_played_offline_and_the_second_waits_for_the_server(string? downBefore)
    {
        using var game = TestGame.Returning(AtMuseum, "Puzzle", server.Client());
        if (downBefore is not null)
            game.PlayTo(downBefore);
        server.Stop();

        game.Player.PlayThrough("Puzzle");
        game.PlayTo("Retry");
        game.Hands.Click("Retry");
        game.Await("Retry");
        game.Run.RunFor(1);

        server.Start();
        game.Hands.Click("Retry");
        PlayWithoutErrorTo(game, "Node7");
        // Finished quests stand before the bar and finished stages of the current quest after it:
        // the first quest is done and nothing of the second.
        Assert.Equal("Quest1 |", SmallQuests.Saved);
    }

    [Theory]
    [InlineData(Fault.ErrorStatus, 1)]
    [InlineData(Fault.CutBody, 4)]
    [InlineData(Fault.WrongBytes, 5)]
    [InlineData(Fault.HtmlPage, 29)]
    public void A_download_that_fails_is_taken_up_again_at_the_file_that_failed(Fault fault, int request)
    {
        using var game = TestGame.Returning(AtHome, "Node1", server.Client());
        game.PlayTo("Download");
        // Taken before the download starts, while the list still holds every file to come, in the
        // order that the final check expects.
        var missing = AssetManagerValidator.Instance.MissingContent!.Select(file => file.fileName).ToList();
        server.Forget();
        server.Fail(request, fault);

        game.PlayTo("Retry");
        game.Hands.Click("Retry");
        PlayWithoutErrorTo(game, "Node1");

        // The file that failed is asked for twice and no earlier one is. With request 4,
        // missing[..4] gives the first four files and missing[3..] goes on from the fourth again.
        Assert.Equal([.. missing[..request], .. missing[(request - 1)..]], server.Fetched());
    }

    [Fact]
    public void A_download_put_off_until_the_second_quest_may_fail_there_too()
    {
        using var game = TestGame.Returning(AtMuseum, "Puzzle", server.Client());
        game.PlayTo("SkipUpdate");
        // Puts the download off, so that DataUpdate is reached later, when play gets to the second
        // quest.
        game.Hands.Click("SkipUpdate");
        game.Player.PlayUntil(State.DataUpdate);
        server.Forget();
        server.Fail(3, Fault.CutBody);

        game.PlayTo("Retry");
        game.Hands.Click("Retry");
        PlayWithoutErrorTo(game, "Node7");
    }

    [Theory]
    [InlineData("ModeRemote")]
    [InlineData("Download")]
    public void A_player_who_chose_the_tour_can_leave_the_error_and_play_at_the_museum_offline(string downBefore)
    {
        using var game = TestGame.Returning(AtMuseum, "Node2", server.Client());
        game.PlayTo("ModeRemote");
        // For "Download" the tour is chosen while the server still runs, and the outage hits the
        // download; for "ModeRemote" it comes before the mode is even pressed.
        if (downBefore == "Download")
        {
            game.Hands.Click("ModeRemote");
            game.Await("Download");
        }
        server.Stop();

        game.ClickThrough(downBefore, "ErrorMenu");

        // The plan is AtMuseum, so after the error's menu the player goes on in museum mode.
        PlayWithoutErrorTo(game, "Node3");
    }

    [Fact]
    public void A_server_that_never_answers_holds_up_neither_the_start_nor_the_first_quest()
    {
        server.Intercept = async request =>
        {
            // Holds the request open without an answer until the client gives it up, which cancels
            // the delay.
            await Task.Delay(Timeout.Infinite, request.RequestAborted);
            return true;
        };
        using var game = TestGame.Returning(
            AtMuseum,
            "Node2",
            server.Client() with
            {
                StallTimeout = TimeSpan.FromSeconds(1),
            }
        );

        PlayWithoutErrorTo(game, "Node3");
    }

    [Fact]
    public void With_everything_downloaded_the_server_is_not_needed_again()
    {
        using var game = TestGame.OnMap(AtHome, "Puzzle", server.Client());
        server.Stop();
        PlayWithoutErrorTo(game, "Node7");

        // The server is still stopped here, so this covers a launch without it as well as play
        // that was already under way.
        using var again = game.Restart();
        PlayWithoutErrorTo(again, "Node8");
    }

    private static Localization Texts => RootContext.GetContainer().Resolve<Localization>()!;

    private static void PlayWithoutErrorTo(TestGame game, string stage)
    {
        // Stopping at Retry too makes an unwanted error window end the wait at once, and the next
        // line then names the state it came up in.
        game.Player.PlayUntil(() => Hands.CanClick(stage) || Hands.CanClick("Retry"));
        Assert.False(Hands.CanClick("Retry"), $"The error window is up in {game.State}");
        Assert.DoesNotContain(game.Run.Log, entry => entry.Level == LogLevel.Exception);
    }
}
