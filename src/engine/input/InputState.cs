/*
 * Replays the feed's queued events once per frame, after clearing what belonged to the last frame
 * alone. It stops at the first event that would hide an earlier one, and the rest stay queued.
 * Held keys, the mouse position, the lead finger and the unended touches carry over between
 * frames. Touches drive the mouse through the lead finger; on a phone without a touch screen the
 * mouse drives a finger instead.
 */
namespace Tarvelle.Engine;

/// <summary>Folds the events of a feed into what one frame sees.</summary>
internal sealed class InputState(InputFeed feed, bool isPhone)
{
    private const int MouseFinger = 0;

    /// <summary>The finger that also acts as the mouse: the one that came down first.</summary>
    private int? leadFinger;

    /// <summary>
    /// False until the first mouse point and again when a finger takes the lead; the next point
    /// then sets the position without adding to MouseDelta.
    /// </summary>
    private bool mousePlaced;

    public InputFeed Feed => feed;

    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public List<Keystroke> Keystrokes { get; } = [];

    public List<Touch> Touches { get; } = [];

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 Wheel { get; private set; }

    private bool MouseIsFinger => isPhone && !feed.HasTouchScreen;

    public void Sample()
    {
        Pressed.Clear();
        Released.Clear();
        Keystrokes.Clear();
        MouseDelta = Wheel = default;
        // An ended touch is seen for one frame. It must go before the loop below, which would turn
        // it back into a resting one.
        Touches.RemoveAll(static touch => touch.Phase == FingerPhase.Ended);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = FingerPhase.Resting, Delta = default };

        // Peeking leaves a blocked event at the head of the queue. Press, release and press of one
        // key take two frames: the second press waits because the key is in Released. The first
        // event of a frame always passes, since the sets were just cleared and all touches are
        // resting, so the queue can't stall.
        while (feed.Events.TryPeek(out var next) && !WouldHideAnother(next))
            Apply(feed.Events.Dequeue());
    }

    /// <summary>
    /// Such an event waits for the next frame, with all behind it. So however slow the frames, every click is seen, and
    /// seen where it happened.
    /// </summary>
    private bool WouldHideAnother(InputEvent next) =>
        next.Kind switch
        {
            // Clicks are served first in a frame, and one may submit the field that the letters before it were meant for.
            InputEventKind.Press => Released.Contains(next.Key) || (next.Key == Key.MouseLeft && HasTyped),
            InputEventKind.Release => next.Key == Key.MouseLeft && MouseIsFinger && BeganOrEnded(MouseFinger),
            InputEventKind.MouseTo => Changed(Key.MouseLeft) || Changed(Key.MouseRight) || Changed(Key.MouseMiddle),
            InputEventKind.Touch => BeganOrEnded(next.Finger) || Released.Contains(Key.MouseLeft),
            InputEventKind.Lift => BeganOrEnded(next.Finger),
            _ => false,
        };

    /// <summary>
    /// Key presses are noted with empty text, so only text events count.
    /// </summary>
    private bool HasTyped => Keystrokes.Exists(static stroke => stroke.Text != "");

    private bool Changed(Key key) => Pressed.Contains(key) || Released.Contains(key);

    /// <summary>
    /// False for a finger not in Touches, so a new finger needn't wait on its own account.
    /// </summary>
    private bool BeganOrEnded(int finger) =>
        PlaceOf(finger) is >= 0 and var place && Touches[place].Phase is FingerPhase.Began or FingerPhase.Ended;

    private void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Press:
                Press(next.Key);
                break;
            case InputEventKind.Release:
                Release(next.Key);
                break;
            case InputEventKind.Text:
                NoteKeystroke(Key.None, next.Text);
                break;
            case InputEventKind.MouseTo:
                MoveMouse(next.Point);
                break;
            case InputEventKind.MouseBy:
                MouseDelta += next.Point;
                break;
            case InputEventKind.Wheel:
                Wheel += next.Point;
                break;
            case InputEventKind.Touch:
                // The touch has to be listed first, because LeadMouse looks for it in Touches.
                PlaceFinger(next.Finger, next.Point);
                LeadMouse(next.Finger, next.Point);
                break;
            case InputEventKind.Lift:
                LiftFinger(next.Finger);
                if (leadFinger == next.Finger)
                    Release(Key.MouseLeft);
                break;
        }

        // Runs after the switch, as it reads the Held and MousePosition that the event has just
        // updated.
        if (MouseIsFinger && next.Kind is not (InputEventKind.Touch or InputEventKind.Lift) && leadFinger is null)
            FollowMouse(next);
    }

    private void Press(Key key)
    {
        if (key == Key.None)
            return;
        // A key already held isn't added again, so an auto-repeat makes a keystroke but no new
        // entry in Pressed.
        if (Held.Add(key))
            Pressed.Add(key);
        if (key < Key.MouseLeft)
            NoteKeystroke(key, "");
    }

    private void Release(Key key)
    {
        if (Held.Remove(key))
            Released.Add(key);
        // A second finger still down doesn't inherit the mouse, since LeadMouse accepts only a
        // lone finger that has just begun.
        if (key == Key.MouseLeft)
            leadFinger = null;
    }

    /// <summary>
    /// Shift and Control are read as the events are replayed, so a stroke carries what was held at
    /// its place in the queue.
    /// </summary>
    private void NoteKeystroke(Key key, string text) =>
        Keystrokes.Add(new(key, text, Held.Contains(Key.Shift), Held.Contains(Key.Control)));

    private void MoveMouse(Vector2 point)
    {
        // Steps add up: from X 10 to 14 and on to 20 in one frame gives a delta of 10.
        if (mousePlaced)
            MouseDelta += point - MousePosition;
        MousePosition = point;
        mousePlaced = true;
    }

    private void LeadMouse(int finger, Vector2 point)
    {
        // With another finger still listed there are two touches, so the newcomer doesn't take the
        // mouse.
        if (leadFinger is null && Touches is [{ Phase: FingerPhase.Began }])
        {
            leadFinger = finger;
            // The jump to where a finger lands is no motion.
            mousePlaced = false;
            Press(Key.MouseLeft);
        }
        if (leadFinger == finger)
            MoveMouse(point);
    }

    private void FollowMouse(InputEvent last)
    {
        // While the button is held the finger begins or moves with the mouse. If it isn't held and
        // the last event was about that button, it was a release. Plain hovering does neither.
        if (Held.Contains(Key.MouseLeft))
            PlaceFinger(MouseFinger, MousePosition);
        else if (last.Key == Key.MouseLeft)
            LiftFinger(MouseFinger);
    }

    private void PlaceFinger(int finger, Vector2 point)
    {
        var place = PlaceOf(finger);
        // A touch at an unchanged point keeps its phase. Otherwise the delta grows: from X 5 to 8
        // and then 12 it is 3, then 7.
        if (place < 0)
            Touches.Add(new(finger, FingerPhase.Began, point, default));
        else if (Touches[place] is var touch && touch.Position != point)
            Touches[place] = new(finger, FingerPhase.Moved, point, touch.Delta + point - touch.Position);
    }

    private void LiftFinger(int finger)
    {
        // The touch keeps its last position and delta and stays listed until the next sample. An
        // unknown finger is ignored.
        if (PlaceOf(finger) is >= 0 and var place)
            Touches[place] = Touches[place] with { Phase = FingerPhase.Ended };
    }

    private int PlaceOf(int finger)
    {
        for (var place = 0; place < Touches.Count; place++)
        {
            if (Touches[place].FingerId == finger)
                return place;
        }
        return -1;
    }
}
