using Sorvanta.Vistel.Plugins;

namespace Sorvanta.Vistel.InteractiveElements;

/// <summary>
/// Events for all elements of one kind: those of the manager on the same object or, when there is none, those of every
/// manager that has no global actions of its own.
/// </summary>
public abstract class InteractiveElementGlobalActions : Plugin
{
    public InteractiveElementEvent OnClick = new();
    public InteractiveElementEvent OnPointerDown = new();
    public InteractiveElementEvent OnPointerUp = new();
    public InteractiveElementEvent OnPointerEnter = new();
    public InteractiveElementEvent OnPointerExit = new();

    /// <summary>A manager on the same object took these as its own; else they are the kind's shared ones.</summary>
    public bool hasOwner { get; private protected set; }
}
