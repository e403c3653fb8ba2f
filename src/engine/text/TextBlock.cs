namespace Tarvelle.Engine;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>; trailing spaces add no width.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text, shaped and broken into lines. All lengths are in ems, so one block serves every font size.</summary>
internal sealed class TextBlock
{
    /// <summary>Lets a text fit a box that was sized to it, rounding notwithstanding.</summary>
    public const float Tolerance = 0.002f;

    private readonly List<Glyph> glyphs = [];
    private readonly List<TextLine> lines = [];
    private string text = "";
    private float brokenAt = float.NaN;

    public FontWeight Weight { get; private set; }

    public List<Glyph> Glyphs => glyphs;

    /// <summary>As of the last <see cref="Break"/>; there is always at least one.</summary>
    public List<TextLine> Lines => lines;

    /// <summary>Of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Some word was too long for a line of its own, and had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    public void Set(string newText, FontWeight weight)
    {
        if (newText == text && weight == Weight)
            return;
        (text, Weight, brokenAt) = (newText, weight, float.NaN);
        FontFace.Of(weight).Shape(text, glyphs);
    }

    /// <summary>Breaks at line feeds, and after spaces and hyphens where a line would grow too wide.</summary>
    public void Break(float maxWidth)
    {
        if (maxWidth == brokenAt)
            return;
        (brokenAt, Width, SplitsWord) = (maxWidth, 0, false);
        lines.Clear();
        var start = 0;
        do
        {
            var line = LineFrom(start, maxWidth + Tolerance);
            lines.Add(line);
            Width = Math.Max(Width, line.Width);
            start = line.End;
        } while (start < glyphs.Count);
    }

    /// <param name="lineSpacing">A multiple of the font's own distance between lines.</param>
    public float Height(float lineSpacing) => FontFace.LineHeight * (1 + (lines.Count - 1) * lineSpacing);

    public bool IsBlank(int glyph) => char.IsWhiteSpace(LetterOf(glyph));

    /// <summary>How far along an unbroken text the character at that index starts.</summary>
    public float OffsetOf(int index)
    {
        var offset = 0f;
        for (var i = 0; i < glyphs.Count && glyphs[i].Cluster < index; i++)
            offset += glyphs[i].Advance;
        return offset;
    }

    /// <summary>The place between characters that is nearest to an offset along an unbroken text.</summary>
    public int IndexAt(float offset)
    {
        foreach (var glyph in glyphs)
        {
            if (offset < glyph.Advance / 2)
                return glyph.Cluster;
            offset -= glyph.Advance;
        }
        return text.Length;
    }

    private char LetterOf(int glyph) => text[glyphs[glyph].Cluster];

    private TextLine LineFrom(int start, float maxWidth)
    {
        var (pen, inked) = (0f, 0f);
        TextLine? lastBreak = null;
        for (var i = start; i < glyphs.Count; i++)
        {
            var letter = LetterOf(i);
            if (letter == '\n')
                return new(start, i + 1, inked);

            pen += glyphs[i].Advance;
            if (!IsBlank(i))
            {
                if (pen > maxWidth && i > start)
                {
                    SplitsWord |= lastBreak is null;
                    return lastBreak ?? new(start, i, inked);
                }
                inked = pen;
            }
            if (inked > 0 && MayBreakAfter(i))
                lastBreak = new(start, i + 1, inked);
        }
        return new(start, glyphs.Count, inked);
    }

    private bool MayBreakAfter(int glyph) =>
        LetterOf(glyph) switch
        {
            // Russian never starts a line with a dash.
            ' ' or '\t' => glyph + 1 == glyphs.Count || LetterOf(glyph + 1) != '—',
            '-' or '/' or '—' => glyph > 0 && char.IsLetter(LetterOf(glyph - 1)),
            _ => false,
        };
}
