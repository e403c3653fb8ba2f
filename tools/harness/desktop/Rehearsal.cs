using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Harness;

/// <summary>
/// Plays a road without a window first, to learn where each screen's controls are drawn, and then works the real
/// program along the same road. Only the log tells what the real program shows, so it tries a screen's controls in turn.
/// </summary>
public sealed class Rehearsal
{
    private readonly List<(State State, List<Control> Controls)> screens;

    private Rehearsal(List<(State, List<Control>)> screens) => this.screens = screens;

    /// <param name="play">Plays the road: to a state, or through a stage.</param>
    public static Rehearsal Of(PlayPlan plan, TestOptions? options, Action<TestPlayer> play)
    {
        List<(State State, Control Control)> uses = [];
        using (var game = new TestGame(plan, options))
        {
            game.Hands.Clicking += (name, place) => uses.Add((game.State, new(name, place, Held: false)));
            game.Hands.Holding += (name, place) => uses.Add((game.State, new(name, place, Held: true)));
            play(game.Player);
        }
        return new([
            .. uses.GroupBy(use => use.State, use => use.Control)
                .Select(screen => (screen.Key, screen.DistinctBy(control => control.Name).ToList())),
        ]);
    }

    /// <summary>Works the real program through every screen of the road, typing that name into the name field.</summary>
    /// <param name="arrived">Told of each screen of the road as the program shows it.</param>
    public void Replay(RealProgram game, VirtualDisplay display, string name, Action<State>? arrived = null)
    {
        game.WaitUntil(() => game.State != State.Idle || Press("space"), "the intro to end");
        List<Control> before = [];
        foreach (var (state, controls) in screens)
        {
            game.WaitUntil(() => game.Log.Contains($"Entry to state [{state}]"), $"{state}");
            arrived?.Invoke(state);
            // The real program is slower: a window that the rehearsal closed in the state before may come up only now.
            List<Control> tried = [.. controls, .. before.TakeLast(1).Except(controls)];
            game.WaitUntil(() => game.State != state || TryEverything(state, tried), $"the way on from {state}");
            before = controls;
        }

        bool Press(string key)
        {
            display.Tap(key);
            return false;
        }

        bool TryEverything(State state, List<Control> controls)
        {
            foreach (var control in controls.TakeWhile(_ => game.State == state))
            {
                if (control.Held)
                    display.Hold(control.Place, Hands.LongPressSeconds);
                else
                    display.Click(control.Place);
                if (control.Name != "NameField")
                    continue;
                display.Tap("ctrl+a");
                display.Type(name);
            }
            return false;
        }
    }

    private readonly record struct Control(string Name, Vector2 Place, bool Held);
}
