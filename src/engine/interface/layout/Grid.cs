/*
 * Derives a column count from the width, and rows and cell positions from that. Widths must be
 * settled before heights, since the row count depends on the columns that fit. Measuring and
 * arranging share the same count, so they agree on the height.
 */
namespace Tarvelle.Engine;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class Grid : ChildLayout
{
    [Authored]
    public Vector2 CellSize
    {
        get;
        set => SetForLayout(ref field, value);
    } = new(100);

    /// <summary>Zero for as many as fit.</summary>
    [Authored]
    public int Columns
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>
    /// With free columns, the width asked for is that of all items in one row.
    /// </summary>
    private protected override float Measure(List<Rectangle> items, Axis axis) =>
        Span(axis == Axis.Horizontal && Columns <= 0 ? items.Count : CellsAlong(axis, items.Count), axis);

    private protected override void Arrange(List<Rectangle> items, Axis axis)
    {
        var columns = CellsAlong(Axis.Horizontal, items.Count);
        var start = Start(axis, Span(CellsAlong(axis, items.Count), axis));
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            items[i].Arrange(axis, start + cell * (CellSize.Along(axis) + Spacing), CellSize.Along(axis));
        }
    }

    private float Span(int cells, Axis axis) => cells * CellSize.Along(axis) + Gaps(cells);

    private int CellsAlong(Axis axis, int count)
    {
        const float RoundingSlack = 0.01f;
        // One spacing is added because n cells have n - 1 gaps: room 320, cells 100 and spacing 10
        // give 330 / 110 = 3.
        var fitting = (int)((Room(Axis.Horizontal) + Spacing + RoundingSlack) / (CellSize.X + Spacing));
        var columns = Math.Clamp(Columns > 0 ? Columns : fitting, 1, Math.Max(1, count));
        // Rows round up: 7 items in 3 columns take 3.
        return axis == Axis.Horizontal ? columns : (count + columns - 1) / columns;
    }
}
