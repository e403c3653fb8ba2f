namespace Tarvelle.Engine;

/// <summary>Passes its object's pointer notices on to event lists, so that a scene can bind methods to them.</summary>
public sealed class PointerRelay : Component, IHoverListener, IPressListener, IClickListener
{
    public EventList HoverBegan = new();
    public EventList HoverEnded = new();
    public EventList Pressed = new();
    public EventList Released = new();
    public EventList Clicked = new();

    void IHoverListener.OnHoverBegan(Pointer pointer) => HoverBegan.Invoke();

    void IHoverListener.OnHoverEnded(Pointer pointer) => HoverEnded.Invoke();

    void IPressListener.OnPressed(Pointer pointer) => Pressed.Invoke();

    void IPressListener.OnReleased(Pointer pointer) => Released.Invoke();

    void IClickListener.OnClicked(Pointer pointer) => Clicked.Invoke();
}
