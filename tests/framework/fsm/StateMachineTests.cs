/*
 * Checks how FSMSystem queues triggers and switches states. The constructor builds three states
 * through Add, whose handlers write to the shared steps list, so a test can compare the exact
 * order of exits, entries, change events and thinks. Fire and SwitchToState only ask for a switch.
 * Think carries it out, so each test calls Think before it looks at the result.
 */
namespace Tarvelle.Framework.Tests;

public sealed class StateMachineTests : IDisposable
{
    private const int ToTwo = 12;
    private const int ToThree = 13;

    private readonly TestRun run = new();
    private readonly List<string> steps = [];
    private readonly FSMSystem machine = new(1);
    private readonly FSMState one;
    private readonly FSMState two;

    public StateMachineTests()
    {
        // The target of ToThree is computed by a delegate here and fixed in state 2, so both kinds
        // of target are in use.
        one = Add(1).AddTrigger(ToTwo, 2).AddTrigger(ToThree, () => 3);
        two = Add(2).AddTrigger(ToThree, 3);
        Add(3);
        machine.OnStateChanged += (from, to) => steps.Add($"{from}>{to}");
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Switches_wait_for_the_next_think_and_are_applied_in_order()
    {
        machine.Fire(ToTwo);
        // The repeated ToTwo adds no switch of its own: the steps below show 1>2 once, then 2>3,
        // and only the final state thinks.
        machine.Fire(ToTwo);
        machine.Fire(ToThree);
        Assert.Empty(steps);

        machine.Think();

        Assert.Equal(["exit 1", "enter 2", "1>2", "exit 2", "enter 3", "2>3", "think 3"], steps);
    }

    [Fact]
    public void A_trigger_fired_during_a_switch_is_replayed_against_the_new_state()
    {
        machine.GetStateNameDelegate = id => $"S{id}";
        // These triggers are fired while state 1 is still current, hence S1 in the delay message.
        // Replayed in state 2, ToTwo has no target and gives the warning, while ToThree leads to 3
        // at the second Think.
        one.AddOnExit(() => machine.Fire(ToTwo)).AddOnExit(() => machine.Fire(ToThree));
        machine.SwitchToState(2);

        machine.Think();
        Assert.True(machine.IsCurrentState(2));
        machine.Think();

        Assert.True(machine.IsCurrentState(3));
        Assert.True(run.HasLogged("Fire (delay) trigger [12] in state [S1]"));
        Assert.True(run.HasLogged("FSM WARNING: State [S2] does not have a target state for trigger [12], frame 0"));
    }

    [Fact]
    public void Refused_and_idle_calls_change_nothing()
    {
        one.AddTrigger(0, 2)
            .AddTrigger(5, -1)
            .AddTrigger(ToThree, 2)
            .DeleteTrigger(6)
            .AddTrigger(7, 0)
            .AddTrigger(8, 1);
        // Deleting state 2 succeeds, so ToTwo, which names it as its target, can no longer move
        // the machine from state 1.
        machine.AddState(null).AddState(new FSMState(1)).DeleteState(0).DeleteState(9).DeleteState(2);

        foreach (var trigger in (int[])[0, 5, 7, 8, ToTwo])
            machine.Fire(trigger);
        machine.Think();

        Assert.Equal(["think 1"], steps);
        Assert.Equal(3, one.GetOutputState(ToThree));
        Assert.Equal(9, run.Errors.Count);
    }

    [Fact]
    public void A_handler_that_throws_does_not_jam_the_machine()
    {
        two.AddOnEntry(() => throw new IOException());
        machine.Fire(ToTwo);
        Assert.Throws<IOException>(machine.Think);

        // ToThree leads to 3 from state 1 and from state 2, so this holds wherever the failed
        // switch left the machine.
        machine.Fire(ToThree);
        machine.Think();

        Assert.Equal(3, machine.CurrentStateID);
    }

    private FSMState Add(int id)
    {
        var state = new FSMState(id)
            .AddOnEntry(() => steps.Add($"enter {id}"))
            .AddOnThink(() => steps.Add($"think {id}"))
            .AddOnExit(() => steps.Add($"exit {id}"));
        machine.AddState(state);
        return state;
    }
}
