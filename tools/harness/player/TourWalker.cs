using Sorvanta.Vistel;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Tours;

namespace Tarvelle.Harness;

/// <summary>
/// Plays the remote tour. It reads the tour to learn the way, but acts with the pointer and the arrow keys alone. The
/// tour must be on show, or about to be.
/// </summary>
public sealed class TourWalker(TestRun run)
{
    private const double Patience = 20;

    /// <summary>Windows that keep taking the clicks mean that something is wrong.</summary>
    private const int MostAttempts = 5;

    /// <summary>In degrees: more than a frame of turning overshoots by.</summary>
    private const float NearEnough = 15;

    /// <summary>The node on show; none while the tour is not.</summary>
    public static TourItem? Here => Scene.Find<Tour>()?.ShownItem;

    /// <summary>The error window has come up: the tour is left, and the walk ends where it is.</summary>
    private static bool IsCutShort => Hands.CanClick("Retry");

    /// <summary>Walks to the mark and taps it.</summary>
    public void Tap(string mark)
    {
        if (TryWalkTo(mark) is { } hotSpot)
            Click(hotSpot);
    }

    /// <summary>Walks to the mark and looks at it until the gaze has fired.</summary>
    public void GazeAt(string mark)
    {
        if (TryWalkTo(mark) is not { } hotSpot)
            return;
        var fired = false;
        hotSpot.onClick += Note;
        Face(hotSpot.pan, hotSpot.tilt);
        run.RunUntil(() => fired || IsCutShort, Patience, $"the gaze to find [{mark}]");
        hotSpot.onClick -= Note;

        void Note(HotSpot _) => fired = true;
    }

    /// <summary>Takes the shortest way to the node from which the mark is seen.</summary>
    public HotSpot WalkTo(string mark) =>
        TryWalkTo(mark) ?? throw new InvalidOperationException($"The error window cut the walk to [{mark}] short");

    private HotSpot? TryWalkTo(string mark)
    {
        WalkTo(node => Find(node) is not null, $"a hot spot [{mark}]");
        return IsCutShort ? null : Find(Here!);

        HotSpot? Find(TourItem node) => node.hotSpotManager?.FirstOrDefault(hotSpot => hotSpot.name == mark);
    }

    public void WalkToNode(string name) => WalkTo(node => node.Name == name, $"a node [{name}]");

    /// <summary>Clicks the way to a neighbouring node, and does not wait for the walk.</summary>
    public void StartWalk(TourItem next) =>
        Click(Here!.hotSpotManager!.First(way => way.switchToPanorama == next.SceneObject));

    /// <summary>Turns the view with the arrow keys, as near to those angles as whole frames allow.</summary>
    public void Face(float pan, float tilt)
    {
        var viewer = AwaitViewer();
        Steer(viewer, PanLeft, Key.Right, Key.Left);
        Steer(viewer, () => tilt - viewer.tilt, Key.Up, Key.Down);
        // A node that has only just come up may have set its own view meanwhile.
        if (MathF.Abs(PanLeft()) > NearEnough)
            Steer(viewer, PanLeft, Key.Right, Key.Left);

        float PanLeft() => Maths.AngleDifference(viewer.pan, pan);
    }

    private static List<TourItem>? Route(TourItem start, Predicate<TourItem> isGoal)
    {
        HashSet<TourItem> seen = [start];
        Queue<List<TourItem>> routes = new([
            [start],
        ]);
        while (routes.TryDequeue(out var route))
        {
            if (isGoal(route[^1]))
                return route;
            foreach (var next in route[^1].outLinks.Where(seen.Add))
                routes.Enqueue([.. route, next]);
        }
        return null;
    }

    private void WalkTo(Predicate<TourItem> isGoal, string goal)
    {
        if (IsCutShort)
            return;
        AwaitViewer();
        var route =
            Route(Here!, isGoal) ?? throw new InvalidOperationException($"No way leads from [{Here!.Name}] to {goal}");
        foreach (var next in route.Skip(1))
        {
            var from = Here;
            StartWalk(next);
            run.RunUntil(
                () => (Here is { } here && here != from) || IsCutShort,
                Patience,
                $"the walk to [{next.Name}]"
            );
            if (IsCutShort)
                return;
            if (Here == next)
                continue;
            // A walk that was already under way has led elsewhere.
            WalkTo(isGoal, goal);
            return;
        }
    }

    private Pano AwaitViewer()
    {
        run.RunUntil(() => Here?.Get<Pano>() is { locked: false }, Patience, "the tour");
        return Here!.Require<Pano>();
    }

    /// <summary>
    /// Clicks until the hot spot has taken a click. A window that opens between the press and the release takes the
    /// release, so the click is lost: the window is closed, and the click made again.
    /// </summary>
    private void Click(HotSpot hotSpot)
    {
        var (node, clicked) = (Here, false);
        Face(hotSpot.pan, hotSpot.tilt);
        hotSpot.OnClick.AddListener(Note);
        try
        {
            for (var attempt = 1; !clicked && Here == node; attempt++)
            {
                if (attempt > MostAttempts)
                    throw new TimeoutException($"Every click on [{hotSpot.title}] was taken by something else");
                run.RunUntil(
                    () => Here != node || (!CloseWindow() && IsUncovered()),
                    Patience,
                    $"the pointer to reach [{hotSpot.title}]"
                );
                if (Here != node)
                    return;
                run.MoveMouse(hotSpot.screenPosition.AsVector2());
                // A window that came up while the pointer moved would take the whole click.
                if (!IsUncovered())
                    continue;
                run.Tap(Key.MouseLeft);
            }
        }
        finally
        {
            hotSpot.OnClick.RemoveListener(Note);
        }

        bool IsUncovered() =>
            hotSpot.InstanceObject is { } target
            && PointerSystem.Current?.FirstHit(hotSpot.screenPosition.AsVector2())?.SceneObject.IsWithin(target)
                == true;

        void Note(InteractiveElement _) => clicked = true;
    }

    /// <summary>A long search brings up the offer to skip it, and a window may have been opening as the walk began.</summary>
    private bool CloseWindow() => new Hands(run).TryClick("GotIt", "SkipCancel", "MenuCancel", "TesterClose");

    /// <summary>Holds a key until the rest of the turn changes its sign, or the tour goes away.</summary>
    private void Steer(Pano viewer, Func<float> rest, Key more, Key less)
    {
        var sign = MathF.Sign(rest());
        var key = sign > 0 ? more : less;
        run.Input.Press(key);
        run.RunUntil(() => rest() * sign <= 0 || !viewer.IsRunning, Patience, $"the key [{key}] to turn the view");
        run.Input.Release(key);
        run.Step();
    }
}
