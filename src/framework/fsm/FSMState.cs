/*
 * Holds one state's handlers and its table of where each trigger leads. The builder methods return
 * the state itself, so it can be set up in one chain and handed to FSMSystem.AddState. After that
 * the machine drives it: Fire asks GetOutputState for a target, and a later FSMSystem.Think runs
 * OnExit on the old state, OnEntry on the new one, then Think on whichever is current.
 */
namespace Meridane.FSMSimple;

/// <summary>One state of an <see cref="FSMSystem"/>. A call that is refused logs an error and changes nothing.</summary>
public class FSMState(int stateID)
{
    /// <summary>
    /// A trigger sits in this map or in customTriggers, not in both. MayAdd keeps it so, which is
    /// why Add meets no duplicate key.
    /// </summary>
    private readonly Dictionary<int, int> map = [];
    private readonly Dictionary<int, Func<int>> customTriggers = [];
    private OnEntryHandler? m_OnEntry;
    private OnThinkHandler? m_OnThink;
    private OnExitHandler? m_OnExit;

    public delegate void OnEntryHandler();

    public delegate void OnThinkHandler();

    public delegate void OnExitHandler();

    public int ID => stateID;

    /// <summary>
    /// Handlers add up and run in the order they were added; one that throws keeps the later ones
    /// from running.
    /// </summary>
    public FSMState AddOnEntry(OnEntryHandler handler)
    {
        m_OnEntry += handler;
        return this;
    }

    public FSMState AddOnThink(OnThinkHandler handler)
    {
        m_OnThink += handler;
        return this;
    }

    public FSMState AddOnExit(OnExitHandler handler)
    {
        m_OnExit += handler;
        return this;
    }

    /// <summary>Gives the trigger a fixed target; 0 means stay.</summary>
    public FSMState AddTrigger(int trigger, int id)
    {
        if (MayAdd(trigger, id))
            map.Add(trigger, id);
        return this;
    }

    /// <summary>Gives the trigger a target that is worked out each time it is fired; 0 means stay.</summary>
    public FSMState AddTrigger(int trigger, Func<int> customTrigger)
    {
        // The target isn't known yet, so null skips the target check. If the function later
        // returns -1, Fire logs a warning and stays, as for a trigger with no target.
        if (MayAdd(trigger, fixedTarget: null))
            customTriggers.Add(trigger, customTrigger);
        return this;
    }

    public bool HasTrigger(int trigger) => map.ContainsKey(trigger) || customTriggers.ContainsKey(trigger);

    public FSMState DeleteTrigger(int trigger)
    {
        if (trigger == (int)TriggerDefault.NullTrigger)
            Log.Error("FSMState ERROR: NullTrigger is not allowed");
        else if (!map.Remove(trigger) && !customTriggers.Remove(trigger))
            Log.Error($"FSMState ERROR: Trigger {trigger} passed to {ID} was not on the state's trigger list");
        return this;
    }

    /// <summary>The trigger's target as of now, or -1 when it has none.</summary>
    public int GetOutputState(int trigger) =>
        map.TryGetValue(trigger, out var target) ? target
        : customTriggers.TryGetValue(trigger, out var compute) ? compute()
        : (int)StateIDDefault.InvalidStateID;

    public void OnEntry() => m_OnEntry?.Invoke();

    public void OnExit() => m_OnExit?.Invoke();

    public void Think() => m_OnThink?.Invoke();

    private bool MayAdd(int trigger, int? fixedTarget)
    {
        if (trigger == (int)TriggerDefault.NullTrigger)
            Log.Error("FSMState ERROR: NullTrigger is not allowed for a real trigger");
        else if (fixedTarget == (int)StateIDDefault.InvalidStateID)
            Log.Error("FSMState ERROR: NullStateID is not allowed for a real ID");
        else if (HasTrigger(trigger))
            Log.Error($"FSMState ERROR: State {ID} already has trigger {trigger}Impossible to assign to another state");
        else
            return true;
        return false;
    }
}
