namespace Tarvelle.Engine;

/// <summary>Text in a rectangle. What doesn't fit is still drawn; <see cref="Overflows"/> tells.</summary>
public sealed class Label : Visual, IMeasured
{
    private const float ShrinkStep = 0.5f;
    private const float CaretWidth = 0.07f;

    private readonly TextBlock block = new();
    private readonly TextPainter painter = new();

    /// <summary>How far an edited text is moved to the left, in ems.</summary>
    private float scroll;

    public Label() => CatchesPointer = false;

    [Authored]
    public string Text
    {
        get;
        set => SetForLookAndLayout(ref field, value ?? "");
    } = "";

    [Authored]
    public float FontSize
    {
        get;
        set => SetForLookAndLayout(ref field, value);
    } = 24;

    /// <summary>The size down to which the text shrinks to fit its box; 0 for no shrinking.</summary>
    [Authored]
    public float MinFontSize
    {
        get;
        set => SetForLook(ref field, value);
    }

    [Authored]
    public FontWeight Weight
    {
        get;
        set => SetForLookAndLayout(ref field, value);
    }

    /// <summary>Where the text sits in its box; see <see cref="Anchor"/>.</summary>
    [Authored]
    public Vector2 Alignment
    {
        get;
        set => SetForLook(ref field, value);
    } = Anchor.Center;

    [Authored]
    public bool Wraps
    {
        get;
        set => SetForLookAndLayout(ref field, value);
    } = true;

    /// <summary>A multiple of the font's own distance between lines.</summary>
    [Authored]
    public float LineSpacing
    {
        get;
        set => SetForLookAndLayout(ref field, value);
    } = 1;

    /// <summary>The colour of a soft shadow, for text over a picture; clear for none.</summary>
    [Authored]
    public Color Shadow
    {
        get;
        set => SetForLook(ref field, value);
    }

    public FontFace Font => FontFace.Of(Weight);

    /// <summary>At the full font size, with no wrapping.</summary>
    public float PreferredWidth => Broken(float.PositiveInfinity).Width * FontSize;

    /// <summary>At the full font size and the present width.</summary>
    public float PreferredHeight => BrokenFor(FontSize).Height(LineSpacing) * FontSize;

    /// <summary>The size that the text is drawn at, after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            var size = FontSize;
            while (MinFontSize > 0 && size > MinFontSize && !FitsAt(size))
                size = Math.Max(MinFontSize, size - ShrinkStep);
            return size;
        }
    }

    /// <summary>Even after shrinking, the text sticks out of its box or has a word cut in two.</summary>
    public bool Overflows => Text.Length > 0 && Caret is null && !FitsAt(ShownFontSize);

    /// <summary>Set while the label belongs to a text field: it is then one line, which scrolls inside its box.</summary>
    internal Caret? Caret
    {
        get;
        set => SetForLook(ref field, value);
    }

    private protected override bool IsOutdated => painter.IsOutdated;

    float IMeasured.Measure(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>The place in an edited text that is nearest to a screen point.</summary>
    internal int CharacterAt(Vector2 screenPoint)
    {
        var size = ShownFontSize;
        return block.IndexAt((Rectangle.ScreenToLocal(screenPoint).X - EditedLine(size).X) / size);
    }

    private protected override void Paint(Patch patch, Rect box, Color color)
    {
        var size = ShownFontSize;
        var style = new TextStyle(size, Alignment, LineSpacing, color, Shadow);
        if (Caret is not { } caret)
        {
            painter.Paint(patch, BrokenFor(size), box, style);
            return;
        }

        var line = EditedLine(size);
        var (at, mark) = (line.X + block.OffsetOf(caret.Index) * size, line.X + block.OffsetOf(caret.Mark) * size);
        patch.ClipTo(box with { Y = line.Y - size, Height = line.Height + 2 * size });
        TextPainter.AddBar(
            patch,
            line with
            {
                X = Math.Min(at, mark),
                Width = Math.Abs(at - mark),
            },
            color with
            {
                A = color.A / 4,
            }
        );
        painter.Paint(patch, block, line, style with { Alignment = Anchor.Left });
        if (caret.IsLit && at == mark)
            TextPainter.AddBar(patch, line with { X = at, Width = CaretWidth * size }, color);
    }

    /// <summary>The box of an edited text's whole line, scrolled so that the caret is in view.</summary>
    private Rect EditedLine(float size)
    {
        var box = Rectangle.Bounds;
        var length = BrokenFor(size).OffsetOf(Text.Length) + CaretWidth;
        var (caret, room) = (block.OffsetOf(Caret?.Index ?? 0), box.Width / size);
        scroll = Math.Min(Math.Max(scroll, caret + CaretWidth - room), caret);
        scroll = Math.Clamp(scroll, 0, Math.Max(0, length - room));

        var lineSize = new Vector2(length, FontFace.LineHeight) * size;
        var spare = box.Size - lineSize;
        return Rects.At(
            box.Min + new Vector2(Math.Max(0, spare.X), spare.Y) * Alignment - new Vector2(scroll * size, 0),
            lineSize
        );
    }

    private bool FitsAt(float size)
    {
        var room = Rectangle.Size / size + new Vector2(TextBlock.Tolerance);
        return !BrokenFor(size).SplitsWord && block.Width <= room.X && block.Height(LineSpacing) <= room.Y;
    }

    private TextBlock BrokenFor(float size) =>
        Broken(Wraps && Caret is null ? Rectangle.Width / size : float.PositiveInfinity);

    private TextBlock Broken(float maxWidth)
    {
        block.Set(Text, Weight);
        block.Break(maxWidth);
        return block;
    }
}
