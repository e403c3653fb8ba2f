namespace Tarvelle.Engine;

/// <summary>One line of text with a caret and a selection: the rules of editing, apart from keys and drawing.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    /// <summary>The number of characters before the caret.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; at the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);

    public int SelectionEnd => Math.Max(Caret, Mark);

    public bool HasSelection => Caret != Mark;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Mark = Caret;
    }

    /// <param name="direction">-1 for left, 1 for right.</param>
    /// <param name="byWord">Goes to the start of the previous word, or to the end of the next.</param>
    /// <param name="select">Leaves the mark where it is.</param>
    public void Move(int direction, bool byWord, bool select)
    {
        if (HasSelection && !select && !byWord)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, select);
        else
            MoveTo(byWord ? WordEdge(direction) : Caret + direction, select);
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>Removes the selection or, without one, what lies next to the caret.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (!HasSelection)
            Move(direction, byWord, select: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Insert(string text, int maxLength)
    {
        var rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var fitting = text[..Math.Clamp(maxLength - rest.Length, 0, text.Length)];
        Text = rest.Insert(SelectionStart, fitting);
        MoveTo(SelectionStart + fitting.Length, select: false);
    }

    private int WordEdge(int direction)
    {
        var index = Caret;
        while (IsNextInWord(index) == false)
            index += direction;
        while (IsNextInWord(index) == true)
            index += direction;
        return index;

        bool? IsNextInWord(int from) =>
            (direction < 0 ? from - 1 : from) is var next && next >= 0 && next < Text.Length
                ? char.IsLetterOrDigit(Text[next])
                : null;
    }
}
