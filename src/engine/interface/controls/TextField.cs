/*
 * Turns keystrokes, presses and drags into calls on a TextEditor, which holds the text, caret and
 * selection, and copies the outcome to the label. The keyboard belongs to whatever
 * PointerSystem.Current has as Selected, so keys count only while that is this field. OnFrame
 * first claims a wanted selection, then applies the frame's keystrokes in order. Edits from keys
 * and from the Text property both end in Publish, which raises Changed only if the text differs.
 */
namespace Tarvelle.Engine;

/// <summary>One line of text to type into. It shows the text on a label, which scrolls to keep the caret in view.</summary>
public sealed class TextField : Control, IDragListener
{
    private const float BlinkSeconds = 1.06f;
    private const float DoubleClickSeconds = 0.35f;

    public Label? Label;

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder;

    /// <summary>The most characters that can be typed or pasted.</summary>
    public int MaxLength = 256;

    /// <summary>Takes the keyboard whenever it appears, so the player can type without clicking first.</summary>
    public bool SelectsOnEnable;

    public EventList<string> Changed = new();

    /// <summary>Enter was pressed.</summary>
    public EventList<string> Submitted = new();

    private readonly TextEditor editor = new();
    private float caretMovedAt;
    /// <summary>
    /// Infinitely long ago, so the first press can't pass for the second half of a double click.
    /// </summary>
    private float pressedAt = float.NegativeInfinity;
    private Vector2 pressedPosition;
    private bool selectionWanted;

    [Authored]
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = editor.Text;
            // Null is stored as empty text.
            editor.Reset(value ?? "");
            Publish(before);
        }
    }

    public bool IsSelected => PointerSystem.Current?.Selected == this && IsUsable;

    /// <summary>Takes the keyboard, from the next frame on at the latest.</summary>
    public void Select() => selectionWanted = true;

    void IDragListener.OnDragged(Pointer pointer) => PutCaretAt(pointer, select: true);

    void IDragListener.OnDragEnded(Pointer pointer) { }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Keeps a request that Select made before the field was enabled.
        selectionWanted |= SelectsOnEnable;
        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Lets go only of its own selection, so that disabling this field leaves the keyboard with
        // another that holds it.
        if (PointerSystem.Current?.Selected == this)
            PointerSystem.Current.Selected = null;
    }

    protected override void OnFrame()
    {
        if (selectionWanted)
            PointerSystem.Current?.Selected = this;
        selectionWanted = false;
        foreach (var stroke in Input.Keystrokes)
        {
            // Asked again before each stroke, because Escape or a listener may deselect or disable
            // the field halfway through the frame's strokes.
            if (!IsSelected)
                break;
            var before = editor.Text;
            Apply(stroke);
            caretMovedAt = Clock.Time;
            Publish(before);
        }
        // Runs even without keystrokes, since the caret's blinking depends on the time.
        Show();
    }

    private protected override void OnPressed(Pointer pointer)
    {
        Select();
        // The pointer must not have moved at all between the presses. A second press elsewhere
        // only places the caret.
        if (Clock.Time - pressedAt < DoubleClickSeconds && pointer.Position == pressedPosition)
            editor.SelectAll();
        else
            PutCaretAt(pointer, select: Input.IsHeld(Key.Shift));
        (pressedAt, pressedPosition) = (Clock.Time, pointer.Position);
    }

    private void PutCaretAt(Pointer pointer, bool select)
    {
        if (Label.Exists())
            editor.MoveTo(Label.CharacterAt(pointer.Position), select);
        // Restarts the blink, so the caret is lit right after it moves.
        caretMovedAt = Clock.Time;
    }

    private void Apply(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.None:
                Type(stroke.Text);
                break;
            case Key.Left or Key.Right:
                editor.Move(stroke.Key == Key.Left ? -1 : 1, byWord: stroke.Control, select: stroke.Shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, select: stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(stroke.Key == Key.Backspace ? -1 : 1, byWord: stroke.Control);
                break;
            case Key.A when stroke.Control:
                editor.SelectAll();
                break;
            // Without a selection neither key does anything, so the clipboard keeps what it had.
            case Key.C or Key.X when stroke.Control && editor.HasSelection:
                Input.Clipboard = editor.Selection;
                if (stroke.Key == Key.X)
                    editor.Erase(0, byWord: false);
                break;
            case Key.V when stroke.Control:
            case Key.Insert when stroke.Shift:
                // Line breaks become spaces before Type drops control characters; otherwise the
                // words of two lines would run together, "a" and "b" as "ab" rather than "a b".
                Type(Input.Clipboard.ReplaceLineEndings(" ").Trim());
                break;
            case Key.Enter:
                Submitted.Invoke(Text);
                break;
            case Key.Escape:
                PointerSystem.Current?.Selected = null;
                break;
        }
    }

    /// <summary>Leaves out what the label could only show as an empty box.</summary>
    private void Type(string text)
    {
        var face = FontFace.Of(FontWeight.Regular);
        var legible = string.Concat(text.Where(letter => !char.IsControl(letter) && face.Has(letter)));
        if (legible.Length > 0)
            editor.Insert(legible, MaxLength);
    }

    private void Publish(string before)
    {
        // A draft object changes its text without telling the listeners.
        if (Text == before || SceneObject.IsDraft)
            return;
        // Comes before the event, so that listeners find the label and placeholder already up to
        // date.
        Show();
        Changed.Invoke(Text);
    }

    private void Show()
    {
        Placeholder.IfExists()?.SetActive(Text.Length == 0);
        if (!Label.Exists())
            return;
        Label.Text = Text;
        // Lit for the first half of each period: 0.6 seconds after a move is past 0.53, so dark;
        // 1.1 seconds wraps to 0.04, so lit again.
        var lit = (Clock.Time - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2;
        Label.Caret = IsSelected ? new Caret(editor.Caret, editor.Mark, lit) : default(Caret);
    }
}
