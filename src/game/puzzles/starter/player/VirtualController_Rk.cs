namespace Tarvelle.Game.Puzzles;

/// <summary>An on-screen stick. It notes the pointer, and the scene's listeners decide what follows.</summary>
public sealed class VirtualController_Rk : Component, IPressListener, IDragListener
{
    /// <summary>The knob.</summary>
    public Image virtualCenter = null!;

    /// <summary>Raised by the press too.</summary>
    public EventList Dragged = new();
    public EventList Released = new();

    private Vector2? eventData;

    /// <summary>X is right and Z forward; never longer than 1.</summary>
    public Vector3 inputVector { get; private set; }

    /// <summary>Pushes the stick to where the pointer was last seen.</summary>
    public void FollowPointer()
    {
        var background = Require<Rectangle>();
        if (eventData is not { } pointer || background is not { Width: > 0, Height: > 0 })
            return;
        var push = 2 * (background.ScreenToLocal(pointer) - background.Bounds.Center) / background.Size;
        Push(push.Length() > 1 ? Vector2.Normalize(push) : push);
    }

    public void Release() => Push(Vector2.Zero);

    void IPressListener.OnPressed(Pointer pointer) => Note(pointer);

    void IDragListener.OnDragged(Pointer pointer) => Note(pointer);

    void IPressListener.OnReleased(Pointer pointer) => Released.Invoke();

    void IDragListener.OnDragEnded(Pointer pointer) { }

    /// <summary>A stick that is hidden under the finger hears of no release.</summary>
    protected override void OnDisabled() => Release();

    private void Note(Pointer pointer)
    {
        eventData = pointer.Position;
        Dragged.Invoke();
    }

    private void Push(Vector2 push)
    {
        inputVector = new(push.X, 0, push.Y);
        virtualCenter.Rectangle.AnchoredPosition = push * Require<Rectangle>().Size / 3;
    }
}
