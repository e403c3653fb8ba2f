using Sorvanta.Vistel.HotSpots;

namespace Tarvelle.Game;

/// <summary>
/// Beside a hot spot's collider: executes the hot spot once it has been in the middle of the screen for two seconds.
/// Only a mark that the tracker is looking for answers the gaze.
/// </summary>
public sealed class VirtualHotSpot : Behaviour
{
    public const float TimeBeforeShowMark = 0.001f;
    public const float TimeBeforeTransit = 2;

    private static readonly List<PointerHit> Hits = [];

    public enum State
    {
        WaitForLookAt,
        WaitForTransit,
        Transit,
    }

    /// <summary>The gaze ring. The first image on or below it fills up.</summary>
    public SceneObject? mark;

    private float timeUnder;

    public State state { get; private set; }

    public bool IsUnderHotSpot()
    {
        if (PointerSystem.Current is not { } pointer || NodeImageTracker.Instance is not { } tracker)
            return false;
        if (
            Get<HotSpotInstance>()?.element is { } hotSpot
            && (hotSpot.pano is { locked: true } || !tracker.IsAcceptibleMarkName(hotSpot.name))
        )
            return false;
        pointer.FindHits(new Vector2(Screen.Width / 2, Screen.Height / 2), Hits);
        foreach (var hit in Hits)
        {
            if (hit.SceneObject == SceneObject)
                return true;
        }
        return false;
    }

    protected override void OnEnabled() => Enter(State.WaitForLookAt);

    protected override void OnFrame()
    {
        if (!IsUnderHotSpot())
        {
            Enter(State.WaitForLookAt);
            return;
        }

        timeUnder += Clock.FrameTime;
        if (state == State.WaitForLookAt && timeUnder >= TimeBeforeShowMark)
        {
            Enter(State.WaitForTransit);
        }
        else if (state == State.WaitForTransit && timeUnder >= TimeBeforeTransit)
        {
            Enter(State.Transit);
            GetAbove<HotSpotInstance>()?.element.ProcessHotSpotExecute();
        }
        mark.IfExists()?.GetBelow<Image>()?.FillAmount = Maths.Clamp01(timeUnder / TimeBeforeTransit);
    }

    private void Enter(State next)
    {
        (state, timeUnder) = (next, 0);
        mark.IfExists()?.SetActive(next == State.WaitForTransit);
    }
}
