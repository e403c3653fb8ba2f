using System.Collections;
using Sorvanta.Vistel.HotSpots;

namespace Tarvelle.Game;

/// <summary>
/// On the tour's rig: reports a hot spot that is tapped or gazed at to the tracker, as a short glimpse of the marker of
/// the same name.
/// </summary>
public sealed class TarvelleQuestVirtualTracking : Behaviour
{
    private const float GlimpseSeconds = 0.1f;
    private const QuestStage.CompliteReason ByTour = QuestStage.CompliteReason.ComplitedBy360Tour;

    private static TarvelleQuestVirtualTracking? corutinesHost;

    private List<HotSpotManager> hotSpotManagers = [];

    /// <summary>The rig's camera: the first active one below it, while it is enabled.</summary>
    public Camera? cameraComponment { get; private set; }

    private string? trackedVirtualMarkName;

    /// <summary>A mark that stays found until another, or none, is set.</summary>
    public string? TrackedVirtualMarkName
    {
        get => trackedVirtualMarkName;
        set
        {
            if (value == trackedVirtualMarkName)
                return;
            if (!string.IsNullOrEmpty(trackedVirtualMarkName))
            {
                Log.Info($"virtual mark lost [{trackedVirtualMarkName}]");
                NodeImageTracker.Instance?.VirtualMarkLost(trackedVirtualMarkName);
            }
            trackedVirtualMarkName = value;
            if (string.IsNullOrEmpty(value))
                return;
            LeaveTour();
            Log.Info($"virtual mark found [{value}]");
            NodeImageTracker.Instance?.VirtualMarkFound(value, ByTour);
        }
    }

    private static TarvelleQuestVirtualTracking CorutinesHost =>
        corutinesHost = corutinesHost.IfExists() ?? new SceneObject("").Add<TarvelleQuestVirtualTracking>();

    public static void EmulateFound360Mark(string markName, QuestStage.CompliteReason reason) =>
        CorutinesHost.StartRoutine(Glimpse(markName, reason));

    public void onHotSpotClickImpl(HotSpot hotSpot)
    {
        // The tracker takes any report as a sign that the stage is found, so a wrong exhibit must not reach it.
        if (NodeImageTracker.Instance?.IsAcceptibleMarkName(hotSpot.name) == true)
            StartRoutine(Glimpse(hotSpot.name, ByTour));
    }

    /// <summary>Listens to the hot spots that are below this object now, while it is enabled.</summary>
    internal void FollowHotSpots()
    {
        hotSpotManagers.ForEach(manager => manager.onHotSpotClick -= onHotSpotClickImpl);
        hotSpotManagers = IsRunning ? GetAllBelow<HotSpotManager>(includeInactive: true) : [];
        hotSpotManagers.ForEach(manager => manager.onHotSpotClick += onHotSpotClickImpl);
    }

    protected override void OnEnabled()
    {
        cameraComponment = GetBelow<Camera>();
        FollowHotSpots();
    }

    protected override void OnDisabled()
    {
        cameraComponment = null;
        FollowHotSpots();
    }

    private static IEnumerator Glimpse(string markName, QuestStage.CompliteReason reason)
    {
        yield return null;
        if (NodeImageTracker.Instance is not { } tracker || tracker.VirtualMarkFound(markName, reason) == 0)
            yield break;
        yield return null;
        yield return Wait.Seconds(GlimpseSeconds);
        LeaveTour();
        tracker.VirtualMarkLost(markName);
    }

    private static void LeaveTour() =>
        TarvelleQuestCamManager.Instance?.SetCameraMode(TarvelleQuestCamManager.CameraMode.CM_AR);
}
