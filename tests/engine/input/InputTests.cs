/*
 * Checks how queued input is spread over frames: the tests queue events through run.Input, advance
 * with Step and read the static Input as a game would. A step need not take the whole queue.
 * Events that would hide one another, such as a second press of a key or a second change of one
 * finger, wait for a later step, so the number of steps between asserts is part of what is tested.
 */
namespace Tarvelle.Engine.Tests;

public class InputTests
{
    [Fact]
    public void Two_clicks_within_one_frame_are_both_seen_each_where_it_happened()
    {
        using var run = new TestRun();
        Vector2[] points = [new(10, 10), new(500, 300)];
        foreach (var point in points)
        {
            run.Input.MoveMouse(point);
            run.Input.Press(Key.MouseLeft);
            run.Input.Release(Key.MouseLeft);
        }

        // Both clicks were queued before the first step, yet each step delivers one whole click:
        // down and up are both reported while the key is no longer held.
        foreach (var point in points)
        {
            run.Step();
            Assert.True(Input.WentDown(Key.MouseLeft) && Input.WentUp(Key.MouseLeft) && Input.AnyWentDown);
            Assert.False(Input.IsHeld(Key.MouseLeft));
            Assert.Equal(point, Input.MousePosition);
        }
        run.Step();
        Assert.False(Input.AnyWentDown);
    }

    [Fact]
    public void Keystrokes_keep_their_order_and_include_repeats()
    {
        using var run = new TestRun();
        run.Input.Press(Key.Backspace);
        run.Step();
        run.Input.Type("я");
        run.Input.Press(Key.Backspace);
        run.Input.Press(Key.Control);
        run.Input.Press(Key.V);
        run.Step();

        // The step in between dropped the first Backspace. The second comes without a release, so
        // it is a repeat: listed as a keystroke, but not as going down. Control counts as held
        // from its own stroke on.
        Assert.Equal(
            ["None я False", "Backspace  False", "Control  True", "V  True"],
            Input.Keystrokes.ToArray().Select(stroke => $"{stroke.Key} {stroke.Text} {stroke.Control}")
        );
        Assert.False(Input.WentDown(Key.Backspace));
    }

    [Fact]
    public void Only_the_first_finger_is_also_the_mouse()
    {
        using var run = new TestRun();
        run.Input.Touch(3, new(100, 100));
        run.Input.Touch(4, new(200, 200));
        run.Input.Touch(3, new(110, 100));
        run.Input.Lift(4);

        // Takes only the first event of each finger; the move of 3 and the lift of 4 wait for the
        // next step, where Delta is 110 - 100 = 10.
        run.Step();
        Assert.Equal([FingerPhase.Began, FingerPhase.Began], Phases());
        Assert.True(Input.WentDown(Key.MouseLeft));
        Assert.Equal(new(100, 100), Input.MousePosition);

        run.Step();
        Assert.Equal([FingerPhase.Moved, FingerPhase.Ended], Phases());
        Assert.Equal(new(10, 0), Input.Touches[0].Delta);
        Assert.True(Input.IsHeld(Key.MouseLeft));

        run.Input.Lift(3);
        run.Step();
        Assert.Equal([FingerPhase.Ended], Phases());
        Assert.True(Input.WentUp(Key.MouseLeft));
    }

    [Theory]
    [InlineData(PlatformKind.Android, new[] { FingerPhase.Began, FingerPhase.Ended })]
    [InlineData(PlatformKind.Desktop, new FingerPhase[0])]
    public void On_a_phone_the_mouse_is_a_finger_that_lasts_two_frames(PlatformKind platform, FingerPhase[] expected)
    {
        using var run = new TestRun(new() { Platform = platform });
        run.Input.Press(Key.MouseLeft);
        run.Input.Release(Key.MouseLeft);

        List<FingerPhase> seen = [];
        // The finger lasts two frames, so the third step shows that no phase follows Ended.
        for (var frame = 0; frame < 3; frame++)
        {
            run.Step();
            seen.AddRange(Phases());
        }

        Assert.Equal(expected, seen);
    }

    private static FingerPhase[] Phases() => [.. Input.Touches.ToArray().Select(touch => touch.Phase)];
}
