namespace Tarvelle.Harness;

/// <summary>Works the interface as a person does: a control counts only where it is drawn, on screen and uncovered.</summary>
public sealed class Hands(TestRun run)
{
    public const double LongPressSeconds = 1.2;

    /// <summary>A control's name and place, just before it is clicked.</summary>
    public event Action<string, Vector2>? Clicking;

    /// <summary>A control's name and place, just before it is held down for <see cref="LongPressSeconds"/>.</summary>
    public event Action<string, Vector2>? Holding;

    /// <summary>Where a click reaches a usable control of that name; null when there is no such place.</summary>
    public static Vector2? PlaceOf(string name) =>
        Scene
            .FindAll<Rectangle>()
            .Where(box => box.Name == name && box.GetBelow<Control>() is null or { IsUsable: true })
            .Select(ReachableCenter)
            .FirstOrDefault(point => point is not null);

    public static bool CanClick(string name) => PlaceOf(name) is not null;

    /// <summary>Waits until the control can be clicked, and clicks it.</summary>
    public void Click(string name)
    {
        do AwaitControl(name);
        while (!TryClick(name));
    }

    /// <summary>Clicks the first of these controls that can be clicked now.</summary>
    public bool TryClick(params string[] names)
    {
        if (names.FirstOrDefault(CanClick) is not { } name)
            return false;
        run.MoveMouse(PlaceOf(name)!.Value);
        // It may have been covered or taken away in the frame that the move took.
        if (PlaceOf(name) is not { } point)
            return false;
        Clicking?.Invoke(name, point);
        run.Input.MoveMouse(point);
        run.Input.Press(Key.MouseLeft);
        run.Input.Release(Key.MouseLeft);
        run.Step(2);
        return true;
    }

    public void LongPress(string name)
    {
        AwaitControl(name);
        var place = PlaceOf(name)!.Value;
        Holding?.Invoke(name, place);
        run.MoveMouse(place);
        run.Input.Press(Key.MouseLeft);
        run.RunFor(LongPressSeconds);
        run.Input.Release(Key.MouseLeft);
        run.Step();
    }

    internal static Vector2? ReachableCenter(Rectangle box)
    {
        var center = box.ScreenBounds.Center;
        var isOnScreen = new Rect(0, 0, Screen.Width, Screen.Height).Contains(center);
        return isOnScreen && PointerSystem.Current?.FirstHit(center)?.SceneObject.IsWithin(box.SceneObject) == true
            ? center
            : null;
    }

    private void AwaitControl(string name) => run.RunUntil(() => CanClick(name), what: $"[{name}] to be in reach");
}
