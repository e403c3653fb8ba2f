namespace Sorvanta.Vistel.InteractiveElements;

/// <summary>
/// Turns the pointer's notices into an element's events: first the global ones of its kind, then its own. A locked
/// viewer drops them all.
/// </summary>
public abstract class InteractiveElementInstance<T> : Component, IHoverListener, IPressListener, IClickListener
    where T : InteractiveElement
{
    public T element { get; internal set; } = null!;

    protected abstract InteractiveElementGlobalActions? globalActions { get; }

    private InteractiveElementGlobalActions? Globals => element.ignoreGlobalActions ? null : globalActions;

    public void OnHoverBegan(Pointer pointer) => Raise(Globals?.OnPointerEnter, element.OnPointerEnter);

    public void OnHoverEnded(Pointer pointer) => Raise(Globals?.OnPointerExit, element.OnPointerExit);

    public void OnPressed(Pointer pointer) => Raise(Globals?.OnPointerDown, element.OnPointerDown);

    public void OnReleased(Pointer pointer)
    {
        if (!pointer.IsDragging)
            Raise(Globals?.OnPointerUp, element.OnPointerUp);
    }

    public void OnClicked(Pointer pointer)
    {
        // Whatever the hover showed must go before the click takes the panorama away.
        OnHoverEnded(pointer);
        Raise(Globals?.OnClick, element.OnClick);
    }

    private void Raise(InteractiveElementEvent? global, InteractiveElementEvent own)
    {
        if (element.pano is { locked: true })
            return;
        global?.Invoke(element);
        own.Invoke(element);
    }
}
