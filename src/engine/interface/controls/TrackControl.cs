namespace Tarvelle.Engine;

/// <summary>A value chosen by dragging a handle along a track. It grows to the right, or upwards.</summary>
public abstract class TrackControl : Control, IDragListener
{
    public Axis Direction;

    /// <summary>Its parent's rectangle is the track. The control sets its anchors along the direction.</summary>
    public Rectangle? Handle;

    /// <summary>Raised whenever the value changes, by the pointer or from code.</summary>
    public EventList<float> Changed = new();

    [Authored]
    private float value;

    public float Value
    {
        get => Limit(value);
        set
        {
            var before = Value;
            SetQuietly(value);
            if (Value != before && !SceneObject.IsDraft)
                Changed.Invoke(Value);
        }
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float newValue)
    {
        value = newValue;
        if (IsRunning)
            ShowValue();
    }

    void IDragListener.OnDragged(Pointer pointer)
    {
        if (IsUsable)
            DragTo(FractionAt(pointer));
    }

    void IDragListener.OnDragEnded(Pointer pointer) { }

    protected override void OnEnabled()
    {
        Face = Face.IfExists() ?? Handle.IfExists()?.Get<Visual>();
        base.OnEnabled();
        ShowValue();
    }

    private protected abstract float Limit(float wanted);

    private protected abstract void ShowValue();

    /// <summary>The pressed pointer is at that fraction of the track, or beyond its ends.</summary>
    private protected abstract void DragTo(float fraction);

    private protected float FractionAt(Pointer pointer)
    {
        var track = Handle.IfExists()?.SceneObject.Parent?.Get<Rectangle>() ?? Rectangle;
        var length = track.Size.Along(Direction);
        return length > 0 ? (track.ScreenToLocal(pointer.Position) - track.Bounds.Min).Along(Direction) / length : 0;
    }

    /// <summary>Anchors a part of the control to a stretch of its parent.</summary>
    private protected void Span(Rectangle? part, float from, float to)
    {
        if (!part.Exists())
            return;
        part.AnchorMin = part.AnchorMin.With(Direction, from);
        part.AnchorMax = part.AnchorMax.With(Direction, to);
    }
}
