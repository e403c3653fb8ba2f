namespace Tarvelle.Engine;

// Each kind of notice goes to the first object hit or, if nothing there listens, to its nearest parent that does.

public interface IHoverListener
{
    void OnHoverBegan(Pointer pointer);

    void OnHoverEnded(Pointer pointer);
}

public interface IPressListener
{
    void OnPressed(Pointer pointer);

    /// <summary>Comes wherever the pointer is by then, before the click; or when another object's drag takes over.</summary>
    void OnReleased(Pointer pointer);
}

public interface IClickListener
{
    /// <summary>The pointer was pressed and released over this object, and dragged nothing in between.</summary>
    void OnClicked(Pointer pointer);
}

public interface IDragListener
{
    /// <summary>Comes in every frame in which the pressed pointer moved, once it has gone a few pixels.</summary>
    void OnDragged(Pointer pointer);

    void OnDragEnded(Pointer pointer);
}

public interface IWheelListener
{
    /// <summary>In notches; positive is away from the user.</summary>
    void OnWheel(float notches);
}
