using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Transitions;

/// <summary>A short effect round a change of panorama. It is instantiated from a template, and runs once.</summary>
public abstract class Transition : Behaviour
{
    /// <summary>Raised in the frame that shows the end state.</summary>
    public event Action<Transition>? OnFinish;

    public bool started { get; private set; }

    public bool finished { get; protected set; }

    /// <summary>What was clicked. The transition that follows a change has none.</summary>
    public InteractiveElement? element { get; internal set; }

    /// <summary>The combined transition that this one is a part of.</summary>
    public Transition? parent { get; internal set; }

    public Transition rootTransition => parent?.rootTransition ?? this;

    public void Execute(InteractiveElement? element)
    {
        this.element = element;
        Init();
        StartTransition();
        Process();
    }

    protected internal virtual void Init() { }

    protected internal virtual void StartTransition() => started = true;

    /// <summary>Shows the present state.</summary>
    protected internal virtual void Process() { }

    /// <summary>Moves on by one frame.</summary>
    protected virtual void OnProcess() => Process();

    /// <summary>Ends the running state, and forgets the element and the parent.</summary>
    protected virtual void Finish() => (started, element, parent) = (false, null, null);

    protected sealed override void OnFrame()
    {
        if (!started)
            return;
        try
        {
            OnProcess();
        }
        catch (Exception exception)
        {
            // One whose step fails counts as finished: what waits for it (a locked viewer, an overlay) is let go.
            Log.Exception(exception, this);
            finished = true;
        }
        if (!finished)
            return;
        try
        {
            OnFinish?.Invoke(this);
        }
        finally
        {
            Finish();
        }
    }
}

public abstract class TimeBasedTransition : Transition
{
    /// <summary>In seconds.</summary>
    public float duration = 1;
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    /// <summary>From 0 to 1, evenly in time.</summary>
    public float progress { get; private set; }

    public float curvedProgress => curve.ValueAt(progress);

    protected override void OnProcess()
    {
        progress += duration > 0 ? Clock.FrameTime / duration : 1;
        // Sixty sixtieths of a second fall just short of one.
        if (progress >= 1 || progress.IsNear(1))
            (progress, finished) = (1, true);
        Process();
    }
}
