/*
 * Runs a list of transitions one after another or all together. Init keeps the entries that exist
 * and gives each its parent and element. A started child moves on in its own OnFrame, so the
 * parent only starts children and reads their finished flags. An empty list finishes at the first
 * step.
 */
namespace Sorvanta.Vistel.Transitions;

/// <summary>Several transitions as one. Each advances in its own frame step; empty entries are skipped.</summary>
public abstract class CombinedTransition : Transition
{
    public Transition?[] transitions = [];

    protected Transition[] Children { get; private set; } = [];

    protected internal override void Init()
    {
        Children = [.. transitions.Where(child => child.Exists())!];
        foreach (var child in Children)
            (child.parent, child.element) = (this, element);
    }
}

public sealed class ConsecutiveTransitions : CombinedTransition
{
    private int index = -1;

    protected override void OnProcess()
    {
        if (index >= 0 && !Children[index].finished)
            return;
        finished = ++index == Children.Length;
        if (finished)
            return;
        // Initialised only now, so that a child reads its original values as the one before it
        // left them.
        Children[index].Init();
        Children[index].StartTransition();
        Children[index].Process();
    }
}

public sealed class SimultaneouslyTransitions : CombinedTransition
{
    protected internal override void Init()
    {
        base.Init();
        // All are initialised before any starts, so that none reads a value that another has
        // already changed.
        Array.ForEach(Children, child => child.Init());
    }

    protected internal override void StartTransition()
    {
        base.StartTransition();
        foreach (var child in Children)
        {
            child.StartTransition();
            child.Process();
        }
    }

    protected override void OnProcess() => finished = Array.TrueForAll(Children, static child => child.finished);
}
