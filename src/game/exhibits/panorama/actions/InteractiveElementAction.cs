using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>One thing to do, for wiring into an element's events.</summary>
public abstract class InteractiveElementAction : Behaviour
{
    /// <summary>Raised before an action's first frame.</summary>
    public static event Action<InteractiveElementAction>? OnActionStarted;

    public void Invoke() => Invoke(null);

    public abstract void Invoke(InteractiveElement? element);

    protected override void OnFirstFrame() => OnActionStarted?.Invoke(this);
}
