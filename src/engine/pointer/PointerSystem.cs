namespace Tarvelle.Engine;

/// <summary>
/// Sends the pointer's notices to interface elements and colliders. A scene needs one for anything to be clickable; of
/// several, the first enabled does the work.
/// </summary>
public sealed class PointerSystem : Component
{
    private static readonly List<PointerSystem> Running = [];

    private readonly Pointer pointer = new();
    private readonly HitFinder finder = new();
    private readonly List<PointerHit> scratch = [];

    /// <summary>Where the last finger left the screen. The mouse is reported there, yet nothing hovers there.</summary>
    private Vector2? liftedAt;

    public static PointerSystem? Current => Running.Count > 0 ? Running[0] : null;

    /// <summary>The control that has the keyboard: a text field while it is being edited.</summary>
    public Control? Selected { get; internal set; }

    /// <summary>What the pointer pressed in this frame, even if its listeners have taken that away since.</summary>
    public PointerHit? JustPressed { get; private set; }

    /// <summary>
    /// Replaces the list's content with all that lies under a screen point: overlays from the top down, then what each
    /// camera sees, from the last drawn camera to the first and from near to far.
    /// </summary>
    public void FindHits(Vector2 screenPoint, List<PointerHit> hits) => finder.Find(screenPoint, hits);

    /// <summary>What a click at that point would land on.</summary>
    public PointerHit? FirstHit(Vector2 screenPoint)
    {
        FindHits(screenPoint, scratch);
        return scratch.Count > 0 ? scratch[0] : null;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled()
    {
        Running.Remove(this);
        pointer.Leave();
    }

    internal static void SendNotices() => Current?.FollowMouse();

    private void FollowMouse()
    {
        var position = Input.MousePosition;
        var wentDown = Input.WentDown(Key.MouseLeft);
        JustPressed = null;
        if (Cursor.Lock == CursorLock.Locked || (position == liftedAt && !wentDown))
        {
            pointer.Leave();
            return;
        }

        var hit = FirstHit(position);
        JustPressed = wentDown ? hit : null;
        pointer.Move(position, hit?.SceneObject);
        if (pointer.IsDown && wentDown)
            pointer.Release();
        if (wentDown)
            Press();
        if (pointer.IsDown && !Input.IsHeld(Key.MouseLeft))
            pointer.Release();
        if (Input.Wheel.Y != 0)
            pointer.TurnWheel(Input.Wheel.Y);
        liftedAt = Input.HasTouchScreen && Input.Touches is [{ Phase: FingerPhase.Ended }] ? position : null;
    }

    private void Press()
    {
        if (Selected is { } selected && pointer.Target?.IsWithin(selected.SceneObject) != true)
            Selected = null;
        pointer.Press();
    }
}
