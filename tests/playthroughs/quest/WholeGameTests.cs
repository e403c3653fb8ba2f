/*
 * Plays the game to its end and compares the completed stages with the story. The first test
 * solves everything and also checks the reason given for each stage. The others start a second
 * game within the same run, and skip through the stages on four platforms.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.QuestStage.CompliteReason;

namespace Tarvelle.Playthroughs;

public sealed class WholeGameTests
{
    /// <summary>
    /// The last value is the reason expected of a plain find, which depends on the mode: the tour
    /// remotely, the camera in the museum.
    /// </summary>
    [Theory]
    [InlineData(TQWorkModeEnum.Remotely, "en", ComplitedBy360Tour)]
    [InlineData(TQWorkModeEnum.InMuseum, "ru", ComplitedByAr)]
    public void Every_exhibit_can_be_found_and_every_puzzle_solved(
        TQWorkModeEnum mode,
        string language,
        QuestStage.CompliteReason found
    )
    {
        using var game = new TestGame(new PlayPlan { Mode = mode, Language = language });

        game.Player.PlayToTheEnd();

        // Names, reasons and their order must all match the story. ReasonFor tests for a scan or a
        // second step first, so such a stage counts as Unknown even if it has a puzzle. After
        // that, a stage without a puzzle takes the reason of the mode.
        Assert.Equal(Sources.Story.Stages.Select(stage => (stage.Name, ReasonFor(stage))), game.Player.Completed);
        Assert.Empty(game.Run.Errors);

        // A stage that ends with an animation gives no reason.
        QuestStage.CompliteReason ReasonFor(StageScript stage) =>
            stage.IsScanned || stage.SecondStep is not null ? Unknown
            : stage.Puzzle is null ? found
            : ComplitedByPyuzzle;
    }

    [Fact]
    public void A_second_game_in_the_same_run_finds_both_floors()
    {
        // Starting at Node27 keeps the first game short. What matters is the state it leaves
        // behind for the second.
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely, "Node27");
        game.Player.PlayToTheEnd();

        game.Hands.Click("PlayAgain");
        game.Player.PlayThrough("Node7");

        Assert.Empty(game.Run.Errors);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, TQWorkModeEnum.Remotely, "ru")]
    [InlineData(PlatformKind.WindowsPlayer, TQWorkModeEnum.Remotely, "en")]
    [InlineData(PlatformKind.Android, TQWorkModeEnum.InMuseum, "en")]
    [InlineData(PlatformKind.IPhone, TQWorkModeEnum.Remotely, "ru")]
    public void Skipping_every_stage_reaches_the_laboratory(PlatformKind platform, TQWorkModeEnum mode, string language)
    {
        // Skipping replaces the solving, so this run checks that the order of stages holds on each
        // platform.
        using var game = new TestGame(
            new PlayPlan
            {
                Mode = mode,
                Language = language,
                Skips = true,
            },
            PackedMuseum.Options with
            {
                Platform = platform,
            }
        );

        game.Player.PlayToTheEnd();

        // Only the names are compared, as the reasons belong to the test that plays without
        // skipping.
        Assert.Equal(
            Sources.Story.Stages.Select(stage => stage.Name),
            game.Player.Completed.Select(each => each.Stage)
        );
        Assert.Empty(game.Run.Errors);
    }
}
