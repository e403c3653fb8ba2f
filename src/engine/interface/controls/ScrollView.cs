namespace Tarvelle.Engine;

/// <summary>
/// Moves content that is larger than its parent, the window, by dragging, by the wheel and by bars. The window needs a
/// <see cref="Mask"/>, and an image (which may be clear) to catch the pointer between the items.
/// </summary>
public sealed class ScrollView : Element, IDragListener, IWheelListener, ILayoutFollower
{
    private const float UnitsPerNotch = 60;

    /// <summary>The share of its speed that flung content still has a second later.</summary>
    private const float Glide = 0.03f;
    private const float SlowestGlide = 5;

    public Rectangle? Content;
    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>A bar is hidden while there is nothing to scroll.</summary>
    public ScrollBar? HorizontalBar;
    public ScrollBar? VerticalBar;

    private Vector2 velocity;
    private Vector2 draggedThisFrame;
    private bool dragging;

    /// <summary>From (0, 0), with the bottom left of the content in view, to (1, 1), with its top right.</summary>
    public Vector2 Position
    {
        get
        {
            var (hidden, overhang) = (Hidden, Overhang);
            return new(
                overhang.X > 0 ? Maths.Clamp01(hidden.X / overhang.X) : 0,
                overhang.Y > 0 ? Maths.Clamp01(hidden.Y / overhang.Y) : 1
            );
        }
        set
        {
            Layout.Update();
            velocity = Vector2.Zero;
            MoveBy(Hidden - value * Overhang);
        }
    }

    public float VerticalPosition
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>How much larger the content is than the window; negative where it is smaller.</summary>
    private Vector2 Overhang => Content.Exists() ? Content.Size - Content.ParentBounds.Size : default;

    /// <summary>How much of the content lies left of the window and below it.</summary>
    private Vector2 Hidden =>
        Content.Exists()
            ? Content.ParentBounds.Min - Content.Bounds.Min - Content.Transform.LocalPosition.AsVector2()
            : default;

    void IDragListener.OnDragged(Pointer pointer)
    {
        var step = Rectangle.ScreenToLocal(pointer.Position) - Rectangle.ScreenToLocal(pointer.PreviousPosition);
        dragging = true;
        draggedThisFrame += step;
        MoveBy(step);
    }

    void IDragListener.OnDragEnded(Pointer pointer) => dragging = false;

    void IWheelListener.OnWheel(float notches)
    {
        velocity = Vector2.Zero;
        MoveBy(notches * UnitsPerNotch * (Vertical ? -Vector2.UnitY : Vector2.UnitX));
    }

    void ILayoutFollower.FollowLayout() => MoveBy(Vector2.Zero);

    protected override void OnWake()
    {
        base.OnWake();
        HorizontalBar.IfExists()?.Changed.AddListener(x => Position = Position with { X = x });
        VerticalBar.IfExists()?.Changed.AddListener(y => VerticalPosition = y);
    }

    protected override void OnDisabled() => (velocity, dragging) = (Vector2.Zero, false);

    protected override void OnLateFrame()
    {
        var seconds = Clock.FrameTime;
        if (dragging && seconds > 0)
        {
            velocity = Maths.Lerp(velocity, draggedThisFrame / seconds, seconds * 20);
        }
        else if (velocity.Length() > SlowestGlide)
        {
            MoveBy(velocity * seconds);
            velocity *= MathF.Pow(Glide, seconds);
        }
        draggedThisFrame = Vector2.Zero;
    }

    /// <summary>Moves the content as far as its edges allow. Content that fits rests at the top left.</summary>
    private void MoveBy(Vector2 step)
    {
        if (!Content.Exists())
            return;
        var (hidden, overhang) = (Hidden, Overhang);
        var least = new Vector2(0, Math.Min(0, overhang.Y));
        var most = new Vector2(Math.Max(0, overhang.X), overhang.Y);
        var allowed = hidden - Vector2.Clamp(hidden - step, least, most);
        Content.AnchoredPosition += new Vector2(Horizontal ? allowed.X : 0, Vertical ? allowed.Y : 0);
        ShowOn(HorizontalBar, Axis.Horizontal, Content.Size);
        ShowOn(VerticalBar, Axis.Vertical, Content.Size);
    }

    private void ShowOn(ScrollBar? bar, Axis axis, Vector2 contentSize)
    {
        if (!bar.Exists())
            return;
        var overhang = Overhang.Along(axis);
        bar.HandleSize = overhang > 0 ? 1 - overhang / contentSize.Along(axis) : 1;
        bar.SetQuietly(Position.Along(axis));
        bar.SceneObject.SetActive(overhang >= 1);
    }
}
