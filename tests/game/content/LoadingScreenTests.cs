/*
 * Plays a returning player's game up to State.Loading and then leaves the story video by its
 * button, or brings up an error while bundles load. What matters is whether loadingComplete is
 * already set at that moment: the same click reports Level_Story_Skipped before it and not after
 * it.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

/// <summary>The story video, which plays while the content is loaded.</summary>
public sealed class LoadingScreenTests
{
    [Fact]
    public void Leaving_the_video_once_the_loading_is_over_does_not_count_it_as_skipped()
    {
        using var game = TestGame.Returning(AtHome);
        game.Player.PlayUntil(State.Loading);
        game.Run.RunUntil(() => Flow.mainUI!.loadingUI.loadingComplete);

        game.Hands.Click("SkipVideo");

        game.RunUntil(State.TarvelleWelcome);
        Assert.DoesNotContain("Level_Story_Skipped", game.Run.Reported());
    }

    [Fact]
    public void Skipping_the_video_while_loading_stops_it_and_shows_the_waiting_view()
    {
        using var game = TestGame.Returning(AtHome);
        game.Player.PlayUntil(State.Loading);
        var screen = Flow.mainUI!.loadingUI;
        // If loading were already over, the click would take the other path and the test would
        // prove nothing.
        Assert.False(screen.loadingComplete);

        game.Hands.Click("SkipVideo");
        game.Run.RunUntil(() => screen.videoLoop.ActiveInHierarchy, what: "the waiting view");

        Assert.False(screen.storyVideoPlayer.IsPlaying);
        Assert.True(screen.progress.SceneObject.ActiveInHierarchy);
        game.RunUntil(State.TarvelleWelcome);
        Assert.Contains("Level_Story_Skipped", game.Run.Reported());
    }

    [Fact]
    public void Bundles_that_finish_loading_behind_the_error_window_leave_it_up()
    {
        using var game = TestGame.Returning(AtHome);
        game.Player.PlayUntil(State.Loading);
        game.Run.RunUntil(() => Flow.mainUI!.loadingUI.loadingComplete);
        var bundle = MuseumBundle.NameOf(Sources.Story.Stages.First(stage => stage.Name == "Node1"));
        // Unloading the bundle of Node1 leaves something to load again when the flow moves on.
        AssetManager.Instance.GetAssetInfo(bundle).bundle!.Unload();

        Flow.FireNext();
        // Raised with no frame in between, so the error comes before the load has had time to end.
        AssetManager.Instance.NotifyError("anything", "It failed");
        game.RunUntil(State.ErrorWait);
        game.Run.RunFor(3);

        Assert.Equal(State.ErrorWait, game.State);
        game.Hands.Click("Retry");
        // Reaching Node1 shows that Retry also brings back the bundle unloaded above.
        game.PlayTo("Node1");
    }
}
