namespace Meridane.FSMSimple;

public enum TriggerDefault
{
    /// <summary>No trigger. Real triggers are numbered from 1.</summary>
    NullTrigger = 0,
}

/// <summary>The targets that are no state. Real states are numbered from 1.</summary>
public enum StateIDDefault
{
    /// <summary>The state has no target for the trigger.</summary>
    InvalidStateID = -1,

    /// <summary>The trigger is accepted, and the machine stays where it is.</summary>
    SkipStateID = 0,
}
