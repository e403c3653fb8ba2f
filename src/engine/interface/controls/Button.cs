/*
 * Passes a click on to the Clicked listeners only while usable.
 */
namespace Tarvelle.Engine;

public sealed class Button : Control, IClickListener
{
    public EventList Clicked = new();

    void IClickListener.OnClicked(Pointer pointer)
    {
        if (IsUsable)
            Clicked.Invoke();
    }
}
