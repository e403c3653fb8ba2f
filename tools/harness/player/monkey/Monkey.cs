namespace Tarvelle.Harness;

/// <summary>
/// Does at random whatever a person and a machine can do to a running scene. One seed gives one sequence of acts, as
/// far as background work takes the same frames.
/// </summary>
public sealed class Monkey
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>()[1..];
    private static readonly Key[] MuchUsedKeys =
    [
        Key.Space,
        Key.Enter,
        Key.Escape,
        Key.Backspace,
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.W,
        Key.E,
        Key.MouseRight,
        Key.MouseMiddle,
    ];
    private static readonly string[] Texts = ["a", "Тави", " ", "<b>{0}[", "\"\\/", "🦣", new('W', 200)];
    private static readonly (int, int)[] Sizes =
    [
        (1280, 720),
        (1920, 1080),
        (640, 360),
        (720, 1280),
        (2560, 720),
        (1, 1),
    ];
    private static readonly double[] FrameTimes = [0.001, 1.0 / 60, 0.05, 0.05, 0.1, 0.2, 0.3, 5];

    private readonly TestRun run;
    private readonly Random random;
    private readonly List<Action> acts = [];
    private readonly (int Width, int Height, double FrameTime) calm;

    public Monkey(TestRun run, Random random)
    {
        (this.run, this.random) = (run, random);
        calm = (run.Window.Width, run.Window.Height, run.FrameTime);
        Learn(30, () => run.Click(Target()));
        Learn(6, () => ClickInOneFrame(Target(), 2));
        Learn(4, ClickTwoThingsInOneFrame);
        Learn(3, LongPress);
        Learn(8, () => run.Drag(Target(), Target(), random.Next(1, 8)));
        Learn(2, () => run.Input.Scroll(new(0, random.Next(-9, 10))));
        Learn(6, () => Hold(random.Pick(MuchUsedKeys)));
        Learn(2, () => Hold(random.Pick(AllKeys)));
        Learn(2, () => run.Type(random.Pick(Texts)));
        Learn(1, () => (run.Window.Width, run.Window.Height) = random.Pick(Sizes));
        Learn(3, () => run.FrameTime = random.Pick(FrameTimes));
        Learn(1, () => LookAway(away => run.NotifyFocus(!away)));
        Learn(1, () => LookAway(run.NotifyPause));
        Learn(8, () => run.Step(random.Next(1, 30)));
    }

    /// <summary>A control that it mostly overlooks, because it ends what is being tried.</summary>
    public string? Seldom { get; init; }

    /// <summary>Adds an act. The weights of the monkey's own come to about eighty.</summary>
    public void Learn(int weight, Action act) => acts.AddRange(Enumerable.Repeat(act, weight));

    /// <summary>Leaves the window's size and the pace of the frames as it found them.</summary>
    public void Play(int count)
    {
        for (var act = 0; act < count; act++)
        {
            random.Pick(acts)();
            run.Step();
        }
        CalmDown();
    }

    /// <summary>Puts the window's size and the pace of the frames back.</summary>
    public void CalmDown()
    {
        (run.Window.Width, run.Window.Height, run.FrameTime) = calm;
        run.Step(2);
    }

    /// <summary>The middles of the controls that the pointer reaches.</summary>
    private IEnumerable<Vector2> Controls() =>
        Scene
            .FindAll<Rectangle>()
            .Where(box => box.Get<Control>() is { IsUsable: true } || box.Get<QuestSkipHack>() is not null)
            .Where(box => box.Name != Seldom || random.Next(6) == 0)
            .Select(Hands.ReachableCenter)
            .OfType<Vector2>();

    /// <summary>Where each camera shows a puzzle's piece or a hot spot.</summary>
    private static IEnumerable<Vector2> Pieces() =>
        from camera in Scene.FindAll<Camera>()
        where camera.IsRunning
        from collider in Scene.FindAll<Collider>()
        let point = camera.WorldToScreen(collider.Bounds.Center)
        where point.Z > 0 && new Rect(0, 0, Screen.Width, Screen.Height).Contains(point.AsVector2())
        select point.AsVector2();

    private Vector2 Target()
    {
        List<Vector2> places = random.Next(10) switch
        {
            < 5 => [.. Controls()],
            < 9 => [.. Pieces()],
            _ => [],
        };
        // Now and then beside the window, as at the end of a drag.
        return places.Count > 0 ? random.Pick(places) : new(Around(Screen.Width), Around(Screen.Height));

        float Around(int size) => size * (random.NextSingle() * 1.1f - 0.05f);
    }

    private void ClickInOneFrame(Vector2 point, int times)
    {
        run.Input.MoveMouse(point);
        for (var click = 0; click < times; click++)
        {
            run.Input.Press(Key.MouseLeft);
            run.Input.Release(Key.MouseLeft);
        }
    }

    private void ClickTwoThingsInOneFrame()
    {
        ClickInOneFrame(Target(), 1);
        ClickInOneFrame(Target(), 1);
    }

    private void LongPress()
    {
        run.MoveMouse(Target());
        run.Input.Press(Key.MouseLeft);
        run.Step();
        run.SkipTime(1);
        run.Step(25);
        run.Input.Release(Key.MouseLeft);
    }

    private void Hold(Key key)
    {
        run.Input.Press(key);
        run.Step(random.Next(8));
        run.Input.Release(key);
    }

    private void LookAway(Action<bool> setAway)
    {
        setAway(true);
        run.Step(random.Next(4));
        setAway(false);
    }
}
