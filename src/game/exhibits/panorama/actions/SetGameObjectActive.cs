using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>For a component that can use the time of a transition to get ready.</summary>
public interface BeforeActivationNotification
{
    /// <summary>The object is about to be switched on, or off.</summary>
    void NotifyBeforeActivation();
}

/// <summary>Switches objects on and off, in order.</summary>
public sealed class SetGameObjectActive : TransitionAction
{
    public Item[] items = [];

    protected override void BeforeInvokeActionNotification(InteractiveElement? element)
    {
        foreach (var item in items)
        {
            item.target.IfExists()
                ?.GetAllBelow<BeforeActivationNotification>(includeInactive: true)
                .ForEach(listener => listener.NotifyBeforeActivation());
        }
    }

    protected override void InvokeAction(InteractiveElement? element)
    {
        foreach (var item in items)
            item.target.IfExists()?.SetActive(item.value);
    }

    [AuthoredRecord]
    public sealed class Item
    {
        public SceneObject? target;
        public bool value;
    }
}
