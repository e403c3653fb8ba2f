using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public sealed class RealWindowTests
{
    private const string Name = "Саша Lee";

    [Fact]
    public void A_newcomer_clicks_from_launch_to_a_completed_stage()
    {
        var controls = Rehearse();
        using var display = new VirtualDisplay(Screen.DefaultWidth, Screen.DefaultHeight);
        using var game = new RealProgram(display, "--camera", Sources.Media("markers/node1.jpg"));
        game.AwaitWindow();

        game.WaitUntil(() => game.State != State.Idle || Press("space"), "the intro to end");
        foreach (var (state, places) in controls)
        {
            game.WaitUntil(() => game.Log.Contains($"Entry to state [{state}]"), $"{state}");
            game.WaitUntil(() => game.State != state || TryEverything(state, places), $"the way on from {state}");
        }
        game.WaitUntil(() => game.State == State.PuzzleComplete);
        game.Process.Terminate();

        Assert.Equal(0, game.Process.WaitForExit());
        var record = Json.LoadFromFile<SavedStateAndConfig.SaveData>(
            Path.Combine(game.DataFolder, CommonConstant.saveFilename)
        )!;
        Assert.Equal(["Node1"], record.completeStages);
        Assert.EndsWith(Name, record.login);
        Assert.DoesNotContain(game.Log.Split('\n'), line => line.Contains(" Error: ") || line.Contains(" Exception: "));

        bool Press(string key)
        {
            display.Tap(key);
            return false;
        }

        // Only the log tells what the real program shows, so the player tries the screen's controls in turn.
        bool TryEverything(State state, List<(string Name, Vector2 Place)> places)
        {
            foreach (var (name, place) in places.TakeWhile(_ => game.State == state))
            {
                display.Click(place);
                if (name != "NameField")
                    continue;
                display.Tap("ctrl+a");
                display.Type(Name);
            }
            return false;
        }
    }

    /// <summary>Plays the same road without a window, to learn where each screen's controls are drawn.</summary>
    private static List<(State State, List<(string Name, Vector2 Place)> Places)> Rehearse()
    {
        List<(State State, string Name, Vector2 Place)> clicks = [];
        using var game = new TestGame(new PlayPlan { Mode = TQWorkModeEnum.InMuseum });
        game.Hands.Clicking += (name, place) => clicks.Add((game.State, name, place));
        game.Player.PlayUntil(State.MapToAR);
        return
        [
            .. clicks
                .GroupBy(click => click.State, click => (click.Name, click.Place))
                .Select(screen => (screen.Key, screen.DistinctBy(click => click.Name).ToList())),
        ];
    }
}
