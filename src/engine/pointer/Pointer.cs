namespace Tarvelle.Engine;

/// <summary>The mouse or one finger: follows it from frame to frame and tells the objects under it.</summary>
public sealed class Pointer
{
    /// <summary>How far a press may wander and still be a click, as a fraction of the screen's height.</summary>
    private const float DragThreshold = 0.014f;

    private SceneObject? hovered;
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;

    internal Pointer() { }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Where it was in the frame before; at the start of a drag, where it was pressed.</summary>
    public Vector2 PreviousPosition { get; private set; }

    /// <summary>The first object under it.</summary>
    public SceneObject? Target { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The press has turned into a drag of some object, so it will be no click.</summary>
    public bool IsDragging { get; private set; }

    internal void Move(Vector2 position, SceneObject? target)
    {
        (Position, Target) = (position, target);
        Hover(Nearest<IHoverListener>());
        if (IsDown && draggable.Exists() && Position != PreviousPosition)
            Drag();
    }

    internal void Press()
    {
        (IsDown, PreviousPosition) = (true, Position);
        (pressed, clickable, draggable) = (
            Nearest<IPressListener>(),
            Nearest<IClickListener>(),
            Nearest<IDragListener>()
        );
        Tell<IPressListener>(pressed, static (listener, pointer) => listener.OnPressed(pointer));
    }

    internal void Release()
    {
        IsDown = false;
        EndPress();
        if (IsDragging)
            Tell<IDragListener>(draggable, static (listener, pointer) => listener.OnDragEnded(pointer));
        else if (clickable == Nearest<IClickListener>())
            Tell<IClickListener>(clickable, static (listener, pointer) => listener.OnClicked(pointer));
        (clickable, draggable, IsDragging) = (null, null, false);
    }

    internal void TurnWheel(float notches) =>
        Nearest<IWheelListener>()
            ?.Notify<IWheelListener, float>(notches, static (listener, turn) => listener.OnWheel(turn));

    /// <summary>The pointer is gone: ends its hover, and its press without a click.</summary>
    internal void Leave()
    {
        clickable = Target = null;
        if (IsDown)
            Release();
        Hover(null);
    }

    private void Hover(SceneObject? next)
    {
        if (next == hovered)
            return;
        Tell<IHoverListener>(hovered, static (listener, pointer) => listener.OnHoverEnded(pointer));
        hovered = next;
        Tell<IHoverListener>(hovered, static (listener, pointer) => listener.OnHoverBegan(pointer));
    }

    private void Drag()
    {
        if (!IsDragging)
        {
            if (Vector2.Distance(Position, PreviousPosition) < DragThreshold * Screen.Height)
                return;
            IsDragging = true;
            if (pressed != draggable)
                EndPress();
        }
        Tell<IDragListener>(draggable, static (listener, pointer) => listener.OnDragged(pointer));
        PreviousPosition = Position;
    }

    private void EndPress()
    {
        Tell<IPressListener>(pressed, static (listener, pointer) => listener.OnReleased(pointer));
        pressed = null;
    }

    private void Tell<T>(SceneObject? listener, Action<T, Pointer> notice)
        where T : class => listener.IfExists()?.Notify(this, notice);

    private SceneObject? Nearest<T>()
        where T : class
    {
        for (var candidate = Target.IfExists(); candidate is not null; candidate = candidate.Parent)
        {
            for (var i = 0; i < candidate.Components.Count; i++)
            {
                if (candidate.Components[i] is { IsRunning: true } and T)
                    return candidate;
            }
        }
        return null;
    }
}
