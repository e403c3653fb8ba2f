namespace Tarvelle.Engine;

/// <summary>Passes its object's pointer notices on to event lists, so that a scene can bind methods to them.</summary>
public sealed class PointerRelay : Component, IHoverListener, IPressListener, IClickListener
{
    public EventList HoverBegan = new();
    public EventList HoverEnded = new();
    public EventList Pressed = new();

    /// <summary>Follows every press, even when the object is switched off under it: nothing stays held.</summary>
    public EventList Released = new();
    public EventList Clicked = new();

    private bool isPressed;

    void IHoverListener.OnHoverBegan(Pointer pointer) => HoverBegan.Invoke();

    void IHoverListener.OnHoverEnded(Pointer pointer) => HoverEnded.Invoke();

    void IPressListener.OnPressed(Pointer pointer)
    {
        isPressed = true;
        Pressed.Invoke();
    }

    void IPressListener.OnReleased(Pointer pointer) => Release();

    void IClickListener.OnClicked(Pointer pointer) => Clicked.Invoke();

    protected override void OnDisabled() => Release();

    private void Release()
    {
        if (!isPressed)
            return;
        isPressed = false;
        Released.Invoke();
    }
}
