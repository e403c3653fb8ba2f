namespace Tarvelle.Engine;

/// <summary>Children side by side, from the left.</summary>
public sealed class Row() : LineLayout(Axis.Horizontal);

/// <summary>Children one below another, from the top.</summary>
public sealed class Column() : LineLayout(Axis.Vertical);

/// <summary>
/// Children in a line. Each gets the size that its <see cref="LayoutItem"/> asks for, else that of its text or its own
/// layout, else it keeps its size. When room is short, those sized by their content give way.
/// </summary>
public abstract class LineLayout(Axis direction) : ChildLayout
{
    /// <summary>Stretches every child over the whole height of a row, or the whole width of a column.</summary>
    [Authored]
    public bool FillAcross
    {
        get;
        set => SetForLayout(ref field, value);
    }

    private protected override float Measure(List<Rectangle> items, Axis axis)
    {
        var (sum, longest) = (0f, 0f);
        foreach (var item in items)
        {
            var length = ClaimOf(item, axis).Length;
            (sum, longest) = (sum + length, Math.Max(longest, length));
        }
        return axis == direction ? sum + Gaps(items.Count) : longest;
    }

    private protected override void Arrange(List<Rectangle> items, Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(items);
            return;
        }

        foreach (var item in items)
        {
            var claim = ClaimOf(item, axis);
            var length = FillAcross ? Room(axis) : Math.Clamp(Room(axis), claim.Length - claim.Slack, claim.Length);
            item.Arrange(axis, Start(axis, length), length);
        }
    }

    private void ArrangeAlong(List<Rectangle> items)
    {
        var (needed, slack, grow) = (Gaps(items.Count), 0f, 0f);
        foreach (var item in items)
        {
            var claim = ClaimOf(item, direction);
            (needed, slack, grow) = (needed + claim.Length, slack + claim.Slack, grow + claim.Grow);
        }

        var spare = Room(direction) - needed;
        var perGrow = spare > 0 && grow > 0 ? spare / grow : 0;
        var perSlack = spare < 0 && slack > 0 ? Math.Max(-1, spare / slack) : 0;
        var next = Start(direction, needed + perGrow * grow + perSlack * slack);
        foreach (var item in items)
        {
            var claim = ClaimOf(item, direction);
            var length = claim.Length + perGrow * claim.Grow + perSlack * claim.Slack;
            item.Arrange(direction, next, length);
            next += length + Spacing;
        }
    }

    private Claim ClaimOf(Rectangle item, Axis axis)
    {
        var wishes = item.SceneObject.Running<LayoutItem>();
        var grow = axis == direction ? wishes?.Grow ?? 0 : 0;
        if (wishes?.Preferred(axis) is { } preferred)
            return new(preferred, 0, grow);
        if (item.SceneObject.Running<IMeasured>()?.Measure(axis) is { } measured)
            return new(measured, Math.Max(0, measured), grow);
        // A growing item's present size is the outcome of the last pass, not a wish.
        return new(grow > 0 ? 0 : item.Size.Along(axis), 0, grow);
    }

    /// <summary>The length that an item wants, how much of it the item can give up, and its share of spare room.</summary>
    private readonly record struct Claim(float Length, float Slack, float Grow);
}
