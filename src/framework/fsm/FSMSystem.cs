namespace Meridane.FSMSimple;

/// <summary>
/// A state machine on integers. Firing a trigger only queues a switch; the owner's next <see cref="Think"/> applies it.
/// Triggers fired during a switch are held back and replayed against the new state. Main thread only.
/// </summary>
/// <param name="stateId">The first state. It is current from the moment it is added, without being entered.</param>
public class FSMSystem(int stateId)
{
    /// <summary>Called with the old and the new state's id, after the new state's entry handlers.</summary>
    public Action<int, int>? OnStateChanged;

    /// <summary>Names states in the log.</summary>
    public Func<int, string>? GetStateNameDelegate;

    /// <summary>Names triggers in the log.</summary>
    public Func<int, string>? GetTriggerNameDelegate;

    private readonly List<FSMState> states = [];
    private readonly List<int> delayedFireTriggers = [];
    private List<FSMState> newCurrentStates = [];
    private FSMState? currentState;
    private bool delayedTriggerMode;

    private int currentStateID = stateId;

    public int CurrentStateID => currentStateID;

    public FSMState CurrentState =>
        currentState ?? throw new InvalidOperationException($"The first state [{CurrentName}] was never added");

    /// <summary>Where the machine is going, while exit handlers run; -1 afterwards.</summary>
    public int NextStateID { get; set; }

    private string CurrentName => GetStateName(CurrentStateID);

    public bool IsCurrentState(int id) => id == CurrentStateID;

    public FSMSystem AddState(FSMState? state)
    {
        if (state is null)
        {
            Log.Error("FSM ERROR: Null reference is not allowed");
        }
        else if (Find(state.ID) is not null)
        {
            Log.Error($"FSM ERROR: Impossible to add state {state.ID} because state has already been added");
        }
        else
        {
            states.Add(state);
            if (IsCurrentState(state.ID))
                currentState = state;
        }
        return this;
    }

    /// <summary>Leaves the current state and the queued switches as they are.</summary>
    public FSMSystem DeleteState(int id)
    {
        if ((StateIDDefault)id is StateIDDefault.InvalidStateID or StateIDDefault.SkipStateID)
            Log.Error("FSM ERROR: NullStateID is not allowed for a real state");
        else if (states.RemoveAll(state => state.ID == id) == 0)
            Log.Error($"FSM ERROR: Impossible to delete state {id}. It was not on the list of states");
        return this;
    }

    public void Fire(int trigger)
    {
        var triggerName = GetTriggerName(trigger);
        if (delayedTriggerMode)
        {
            Log.Info($"Fire (delay) trigger [{triggerName}] in state [{CurrentName}]");
            delayedFireTriggers.Add(trigger);
            return;
        }

        Log.Info($"Fire trigger [{triggerName}] in state [{CurrentName}]");
        if (trigger == (int)TriggerDefault.NullTrigger)
        {
            Log.Error("FSM ERROR: NullTrigger is not allowed for a real trigger");
            return;
        }

        var target = CurrentState.GetOutputState(trigger);
        if (target == (int)StateIDDefault.InvalidStateID)
        {
            Log.Warning(
                $"FSM WARNING: State [{CurrentName}] does not have a target state for trigger [{triggerName}], "
                    + $"frame {Clock.FrameCount}"
            );
        }
        else if (target != (int)StateIDDefault.SkipStateID)
        {
            SwitchToStateImpl(target);
        }
    }

    /// <summary>Queues a switch without a trigger.</summary>
    public void SwitchToState(int id)
    {
        if (!IsCurrentState(id))
            SwitchToStateImpl(id);
    }

    /// <summary>Applies the switches queued so far, then runs the current state's think handlers. Once a frame.</summary>
    public void Think()
    {
        if (newCurrentStates.Count > 0)
        {
            var batch = newCurrentStates;
            newCurrentStates = [];
            foreach (var state in batch)
            {
                if (!IsCurrentState(state.ID))
                    Apply(state);
            }
        }
        CurrentState.Think();
    }

    public virtual string GetStateName(int state) => GetStateNameDelegate?.Invoke(state) ?? $"{state}";

    public virtual string GetTriggerName(int trigger) => GetTriggerNameDelegate?.Invoke(trigger) ?? $"{trigger}";

    private FSMState? Find(int id) => states.Find(state => state.ID == id);

    private void SwitchToStateImpl(int id)
    {
        Log.Info($"Switch state request [{CurrentName}->{GetStateName(id)}], frame {Clock.FrameCount}");
        if (Find(id) is { } state)
            newCurrentStates.Add(state);
    }

    private void Apply(FSMState next)
    {
        var old = CurrentStateID;
        delayedFireTriggers.Clear();
        delayedTriggerMode = true;
        try
        {
            NextStateID = next.ID;
            Log.Info($"Exit from state [{CurrentName}], frame {Clock.FrameCount}");
            CurrentState.OnExit();

            NextStateID = (int)StateIDDefault.InvalidStateID;
            currentStateID = next.ID;
            currentState = next;
            Log.Info($"Entry to state [{CurrentName}], frame {Clock.FrameCount}");
            next.OnEntry();
            OnStateChanged?.Invoke(old, next.ID);
        }
        finally
        {
            // Left on by a handler that throws, the machine would hold back every later trigger for good.
            delayedTriggerMode = false;
        }
        delayedFireTriggers.ForEach(Fire);
    }
}
