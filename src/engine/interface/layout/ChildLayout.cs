namespace Tarvelle.Engine;

/// <summary>Arranges the rectangles of its object's active children, in their order.</summary>
public abstract class ChildLayout : Element, IMeasured, IArranger
{
    private readonly List<Rectangle> items = [];

    [Authored]
    public Insets Padding
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>The gap between neighbours.</summary>
    [Authored]
    public float Spacing
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    [Authored]
    public Vector2 Alignment
    {
        get;
        set => SetForLayout(ref field, value);
    } = Anchor.TopLeft;

    float IMeasured.Measure(Axis axis) => Measure(Items(), axis) + Padding.Total.Along(axis);

    void IArranger.Arrange(Axis axis) => Arrange(Items(), axis);

    /// <summary>The length that the items need, padding aside.</summary>
    private protected abstract float Measure(List<Rectangle> items, Axis axis);

    private protected abstract void Arrange(List<Rectangle> items, Axis axis);

    /// <summary>The length inside the padding.</summary>
    private protected float Room(Axis axis) => Math.Max(0, (Rectangle.Size - Padding.Total).Along(axis));

    /// <summary>How far from the left or the top something of that length starts, once aligned.</summary>
    private protected float Start(Axis axis, float length) =>
        axis == Axis.Horizontal
            ? Padding.Left + (Room(axis) - length) * Alignment.X
            : Padding.Top + (Room(axis) - length) * (1 - Alignment.Y);

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    private List<Rectangle> Items()
    {
        items.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            var child = SceneObject.Children[i];
            if (child.Running<Rectangle>() is { } item && child.Running<LayoutItem>() is not { Ignored: true })
                items.Add(item);
        }
        return items;
    }
}
