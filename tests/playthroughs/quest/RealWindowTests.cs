/*
 * Plays the first stage in the game's own process and window, then checks what the process left on
 * disk. The input is first worked out by a rehearsal up to MapToAR and then replayed on a virtual
 * display, with a marker picture standing in for the camera.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public sealed class RealWindowTests
{
    private const string Name = "Саша Lee";

    [Fact]
    public void A_newcomer_clicks_from_launch_to_a_completed_stage()
    {
        var road = Rehearsal.Of(
            new PlayPlan { Mode = TQWorkModeEnum.InMuseum },
            null,
            player => player.PlayUntil(State.MapToAR)
        );
        using var display = new VirtualDisplay(Screen.DefaultWidth, Screen.DefaultHeight);
        using var game = new RealProgram(display, "--camera", Sources.Media("markers/node1.jpg"));
        game.AwaitWindow();

        road.Replay(game, display, Name);
        game.WaitUntil(() => game.State == State.PuzzleComplete);
        // The save file is read only after the process has exited, so the record is the final one.
        game.Process.Terminate();

        Assert.Equal(0, game.Process.WaitForExit());
        var record = Json.LoadFromFile<SavedStateAndConfig.SaveData>(
            Path.Combine(game.DataFolder, CommonConstant.saveFilename)
        )!;
        Assert.Equal(["Node1"], record.completeStages);
        Assert.EndsWith(Name, record.login);
        Assert.Empty(game.LoggedErrors);
    }
}
