namespace Tarvelle.Engine;

/// <summary>
/// An object's box in the interface, anchored to the box of its parent. The transform stands at the pivot, and the two
/// stay in step: the box may be moved through <see cref="AnchoredPosition"/> or through the transform's position.
/// </summary>
public sealed class Rectangle : Component, IReorderListener
{
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 extraSize = new(100);
    private Vector2 offset;

    private Rect? settledIn;
    private SceneObject? settledUnder;
    private Vector2 anchorPoint;
    private Vector2 placedAt;
    private Rect bounds;

    /// <summary>The bottom left anchor, as a fraction of the parent's box.</summary>
    [Authored]
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    [Authored]
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point that the box turns and scales about, as a fraction of the box.</summary>
    [Authored]
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger the box is than the span of its anchors: its size, when the anchors coincide.</summary>
    [Authored]
    public Vector2 ExtraSize
    {
        get => extraSize;
        set => Change(ref extraSize, value);
    }

    /// <summary>How far the pivot is from the matching point between the anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition
    {
        get
        {
            Settle();
            return offset;
        }
        set => Change(ref offset, value);
    }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Bounds.Size;
        set => ExtraSize = value - ParentBounds.Size * (anchorMax - anchorMin);
    }

    public float Width
    {
        get => Bounds.Width;
        set => Resize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Bounds.Height;
        set => Resize(Axis.Vertical, value);
    }

    /// <summary>The box in the object's own space, where the pivot is the origin.</summary>
    public Rect Bounds
    {
        get
        {
            if (settledIn != ParentBounds)
                Settle();
            return bounds;
        }
    }

    /// <summary>The outermost canvas above the object: the one that draws it.</summary>
    public Canvas? Canvas => Canvas.OutermostAt(SceneObject);

    /// <summary>The pixels that the box covers on the screen, masks aside; empty under no canvas.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var box = Bounds;
            var (a, b) = (LocalToScreen(box.Min), LocalToScreen(box.Max));
            var (c, d) = (LocalToScreen(new(box.X, box.Max.Y)), LocalToScreen(new(box.Max.X, box.Y)));
            return Rects.Around(a, b, c, d);
        }
    }

    internal Rect ParentBounds => SceneObject.Parent?.Get<Rectangle>()?.Bounds ?? default;

    /// <summary>Pins the box to one point of its parent. The pivot is the same point of the box unless given.</summary>
    public Rectangle Pin(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        (AnchorMin, AnchorMax, Pivot) = (anchor, anchor, pivot ?? anchor);
        (ExtraSize, AnchoredPosition) = (size, position);
        return this;
    }

    /// <summary>Makes the box follow its parent's, less the margins.</summary>
    public Rectangle Stretch(Insets margins = default) => Stretch(Vector2.Zero, Vector2.One, margins);

    /// <summary>Makes the box follow a part of its parent's, less the margins, which may be negative.</summary>
    public Rectangle Stretch(Vector2 anchorMin, Vector2 anchorMax, Insets margins = default)
    {
        (AnchorMin, AnchorMax) = (anchorMin, anchorMax);
        ExtraSize = -margins.Total;
        AnchoredPosition = margins.Min - margins.Total * pivot;
        return this;
    }

    public Vector2 LocalToScreen(Vector2 point) =>
        Canvas?.WorldToScreen(Transform.PointToWorld(new(point, 0))) ?? default;

    /// <summary>The point of the box's plane under a screen point, in the object's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Canvas?.ScreenToWorld(screenPoint) is { } world ? Transform.PointToLocal(world).AsVector2() : default;

    /// <summary>The same, as seen through the camera given; none takes the screen point as one of an overlay.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, Camera? viewer) =>
        Canvas?.ScreenToWorld(screenPoint, viewer) is { } world ? Transform.PointToLocal(world).AsVector2() : default;

    void IReorderListener.OnReordered() => Layout.Invalidate();

    protected override void OnEnabled()
    {
        Settle();
        Layout.Invalidate();
    }

    protected override void OnDisabled() => Layout.Invalidate();

    protected override void OnParentChanged() => OnEnabled();

    internal void Resize(Axis axis, float length) =>
        ExtraSize = extraSize.With(axis, length - (ParentBounds.Size * (anchorMax - anchorMin)).Along(axis));

    /// <summary>Lays the box along one axis, starting that far from the left or the top of its parent.</summary>
    internal void Arrange(Axis axis, float start, float length)
    {
        var corner = Anchor.TopLeft.Along(axis);
        (AnchorMin, AnchorMax) = (anchorMin.With(axis, corner), anchorMax.With(axis, corner));
        ExtraSize = extraSize.With(axis, length);
        var lowEdge = axis == Axis.Horizontal ? start : -start - length;
        AnchoredPosition = AnchoredPosition.With(axis, lowEdge + length * pivot.Along(axis));
    }

    private void Change(ref Vector2 current, Vector2 value)
    {
        Settle();
        if (current == value)
            return;
        current = value;
        Settle();
    }

    /// <summary>Takes in any move of the transform, then brings the box, the transform and the children up to date.</summary>
    private void Settle()
    {
        var parent = ParentBounds;
        var position = Transform.LocalPosition;
        var newAnchorPoint = parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        if (position.AsVector2() != placedAt)
            offset =
                position.AsVector2()
                - (settledIn is not null && settledUnder == SceneObject.Parent ? anchorPoint : newAnchorPoint);

        (settledIn, settledUnder, anchorPoint) = (parent, SceneObject.Parent, newAnchorPoint);
        placedAt = anchorPoint + offset;
        Transform.LocalPosition = new(placedAt, position.Z);

        var size = parent.Size * (anchorMax - anchorMin) + extraSize;
        var newBounds = Rects.At(-size * pivot, size);
        if (newBounds == bounds)
            return;
        bounds = newBounds;
        if (IsRunning)
            Layout.Invalidate();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Get<Rectangle>()?.Settle();
    }
}
