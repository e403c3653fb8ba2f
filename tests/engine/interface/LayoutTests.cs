/*
 * Checks where layout puts boxes in a window of 1000 by 600, on an overlay whose units are pixels
 * unless ReferenceSize scales it. Each test builds a small tree with the Boxes helpers and
 * compares screen rectangles, given as left, bottom, width and height with y growing upwards. Most
 * take a step first so that layout can run; those that do not show that the answer is right
 * without one. The expected numbers follow from the sizes of window and parent.
 */
namespace Tarvelle.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestRun run = new(new() { Width = 1000, Height = 600 });
    /// <summary>
    /// Field initialisers run in textual order, so this must stay below the run that the overlay is
    /// created in.
    /// </summary>
    private readonly SceneObject canvas = Boxes.Overlay();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1280, 720, 1, 1280, 720)]
    [InlineData(3440, 1440, 2, 1720, 720)]
    [InlineData(640, 960, 0.5f, 1280, 1920)]
    public void The_reference_area_stays_wholly_visible(int width, int height, float scale, float across, float down)
    {
        var corner = canvas.With<ReferenceSize>().AddChild("Corner");
        corner.Add<Rectangle>().Pin(Anchor.TopRight, new(-20), new(100));

        (run.Window.Width, run.Window.Height) = (width, height);
        run.Step();

        // The scale is the lesser of width / 1280 and height / 720. For 3440 by 1440 that is 2,
        // not 2.69, so the canvas is 1720 by 720 and the spare room goes to the width.
        Assert.Equal(new(across, down), canvas.Require<Rectangle>().Size);
        corner.AssertAt(width - 120 * scale, height - 120 * scale, 100 * scale, 100 * scale);
    }

    [Fact]
    public void A_box_moved_through_its_transform_stays_anchored_from_its_new_place()
    {
        var box = canvas.AddChild("Box").Add<Rectangle>().Pin(Anchor.TopRight, default, new(100), Anchor.Center);

        box.Transform.Position = new(900, 400, 0);
        box.Transform.LocalScale = new(0.5f);
        run.Window.Width = 1200;
        run.Step();

        // The point (900, 400) lies 100 left of and 200 below the corner (1000, 600). With the
        // window 200 wider the centre moves to (1100, 400), and the halved box of 50 starts 25
        // before it on both axes.
        Assert.Equal(new(-100, -200), box.AnchoredPosition);
        box.SceneObject.AssertAt(1075, 375, 50, 50);
    }

    [Fact]
    public void A_template_keeps_its_anchoring_under_any_parent_even_while_inactive()
    {
        var draft = SceneObject.Draft("Screen").Add<Rectangle>().Stretch(new(10, 20, 30, 40)).SceneObject;
        draft.Box("Inner", 5, 5, 50, 50);
        draft.SetActive(false);

        var screen = new Template(draft).Instantiate(canvas);

        // No step has run and the screen is inactive, yet its child is asked first, so its place
        // must be worked out through the parent: 10 + 5 across and 40 + 5 up.
        screen.Children[0].AssertAt(15, 45, 50, 50);
        screen.AssertAt(10, 40, 960, 540);
    }

    [Fact]
    public void A_row_shares_out_spare_room_and_follows_changes_to_its_children()
    {
        var row = canvas
            .Box("Row", 0, 0, 500, 100)
            .With<Row>(layout => (layout.Padding, layout.Spacing, layout.Alignment) = (new(10), 20, Anchor.Right));
        var first = row.Box("First", 0, 0, 100, 40);
        var growing = row.Box("Growing", 0, 0, 999, 60).With<LayoutItem>(item => item.Grow = 1);
        var last = row.Box("Last", 0, 0, 1, 80).With<LayoutItem>(item => item.PreferredWidth = 50);
        var badge = row.Box("Badge", 1, 2, 3, 4).With<LayoutItem>(item => item.Ignored = true);
        run.Step();
        first.AssertAt(10, 30, 100, 40);
        // Of 500, the padding takes 20, the gaps 40, First 100 and Last 50, which leaves 290; the
        // box's own 999 plays no part. It starts at 10 + 100 + 20 = 130.
        growing.AssertAt(130, 20, 290, 60);
        badge.AssertAt(1, 2, 3, 4);

        growing.SetActive(false);
        run.Step();
        // With nothing left to grow, the row packs to the right: 490 - (100 + 20 + 50) = 320.
        first.AssertAt(320, 30, 100, 40);

        last.SiblingIndex = 0;
        run.Step();
        last.AssertAt(320, 10, 50, 80);
    }

    [Fact]
    public void A_card_grows_with_its_wrapped_text_within_one_frame()
    {
        var card = canvas
            .Box("Card", 0, 0, 220, 0)
            .With<Column>(layout => layout.Padding = new(10))
            .With<FitToContent>(fit => fit.Height = true);
        var label = card.AddChild("Text").Add<Label>(text => (text.Text, text.FontSize) = ("Мамонт", 20));
        run.Step();
        card.AssertAt(0, 0, 220, 20 + 24.2f);

        label.Text = "Мамонт жил в ледниковом периоде";
        run.Step();
        // The card's 220 less the padding leaves 200 for the text, which wraps to three lines of
        // 24.2. Width, wrapping and height must all settle in this single step.
        label.SceneObject.AssertAt(10, 10, 200, 3 * 24.2f);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_grid_has_as_many_columns_as_fit()
    {
        var grid = canvas
            .Box("Grid", 0, 0, 330, 0)
            .With<Grid>(layout => (layout.CellSize, layout.Spacing) = (new(100, 50), 10))
            .With<FitToContent>(fit => fit.Height = true);
        var cells = Enumerable.Range(0, 5).Select(i => grid.Box($"Cell{i}")).ToList();
        run.Step();

        // Three columns need 3 * 100 + 2 * 10 = 320 of the 330, and a fourth would need 430. Five
        // cells make two rows, 110 high, so the upper row starts at 60.
        cells[2].AssertAt(220, 60, 100, 50);
        cells[4].AssertAt(110, 0, 100, 50);
    }

    [Theory]
    [InlineData(AspectRule.InsideParent, 200, 0, 600)]
    [InlineData(AspectRule.CoverParent, 0, -200, 1000)]
    public void A_box_keeps_its_aspect(AspectRule rule, float x, float y, float side)
    {
        var square = canvas.Box("Square").With<FitToAspect>(fit => fit.Rule = rule);
        run.Step();
        // The parent is 1000 by 600. Inside it the side is 600, with 200 left over on the left;
        // covering it takes 1000, which reaches 200 below the bottom.
        square.AssertAt(x, y, side, side);
    }

    [Theory]
    [InlineData("Two short words", 130, 50, 0, 2, false)]
    [InlineData("Two short words", 130, 40, 0, 2, true)]
    [InlineData("Two short words", 130, 40, 12, 2, false)]
    [InlineData("One\r\n\nThree", 130, 80, 0, 3, false)]
    [InlineData("северо-восточный", 130, 50, 0, 2, false)]
    [InlineData("Иностранцевия", 130, 200, 0, 2, true)]
    [InlineData("Иностранцевия", 130, 200, 12, 2, false)]
    [InlineData("Иностранцевия", 130, 200, 19, 2, true)]
    public void A_label_knows_when_it_overflows(
        string text,
        float width,
        float height,
        float least,
        int lines,
        bool over
    )
    {
        var label = canvas.Box("Label", 0, 0, width, height).Add<Label>();
        (label.Text, label.FontSize, label.MinFontSize) = (text, 20, least);

        // The height is that of the text at its full size of 20, even where a smaller minimum lets
        // the label shrink to fit. Two lines take 48.4, so they fit 50 but not 40. The long single
        // word overflows by its width, however high the box: it fits at 12 but not at 19.
        Assert.Equal(lines * 24.2f, label.PreferredHeight, 0.01f);
        Assert.Equal(over, label.Overflows);
    }
}
