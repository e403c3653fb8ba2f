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

    public virtual void OnPointerEnter(Pointer pointer) => Raise(Globals?.OnPointerEnter, element.OnPointerEnter);

    public virtual void OnPointerExit(Pointer pointer) => Raise(Globals?.OnPointerExit, element.OnPointerExit);

    public virtual void OnPointerDown(Pointer pointer) => Raise(Globals?.OnPointerDown, element.OnPointerDown);

    public virtual void OnPointerUp(Pointer pointer)
    {
        if (!pointer.IsDragging)
            Raise(Globals?.OnPointerUp, element.OnPointerUp);
    }

    public virtual void OnPointerClick(Pointer pointer)
    {
        // Whatever the hover showed must go before the click takes the panorama away.
        OnPointerExit(pointer);
        Raise(Globals?.OnClick, element.OnClick);
    }

    void IHoverListener.OnHoverBegan(Pointer pointer) => OnPointerEnter(pointer);

    void IHoverListener.OnHoverEnded(Pointer pointer) => OnPointerExit(pointer);

    void IPressListener.OnPressed(Pointer pointer) => OnPointerDown(pointer);

    void IPressListener.OnReleased(Pointer pointer) => OnPointerUp(pointer);

    void IClickListener.OnClicked(Pointer pointer) => OnPointerClick(pointer);

    private void Raise(InteractiveElementEvent? global, InteractiveElementEvent own)
    {
        if (element.pano is { locked: true })
            return;
        global?.Invoke(element);
        own.Invoke(element);
    }
}
