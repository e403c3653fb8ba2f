using Tarvelle.Game.Puzzles;

namespace Tarvelle.Game;

/// <summary>
/// The handler of one stage's markers. A find shows the stage; a loss hides it, or brings the camera to a pose from which
/// it is seen without the marker.
/// </summary>
public sealed partial class CamTransition : Behaviour, ICustomImageTrackableEventHandler
{
    private static readonly List<CamTransition> activeInstances = [];

    /// <summary>Every handler that was ever enabled and still exists.</summary>
    private static readonly List<CamTransition> allCT = [];

    /// <summary>Left unset, it is looked up when the handler is enabled.</summary>
    public RV_PuzzleDetector_Rk? puzzleDetector;

    /// <summary>The stage's marker. Left unset, it is the first one below the handler.</summary>
    public CustomImageTrackable? worldCenter;

    /// <summary>The screens don't take such a stage as the current node.</summary>
    public bool ArAndPuzzle;

    /// <summary>A long press does not skip the stage.</summary>
    public bool Key;

    private readonly List<CustomImageTrackable> attachedTrackebles = [];
    private QuestStage? questStage;

    /// <summary>The handler enabled last, which normally is the current stage's.</summary>
    public static CamTransition? ActiveInstance => activeInstances is [.., var last] ? last : null;

    public QuestStage? QuestStage
    {
        get => questStage.IfExists();
        set
        {
            if (questStage == value)
                return;
            questStage = value;
            if (value is not null && worldCenter.Exists())
                AttachTrackebles(worldCenter.SceneObject, deAttachFirst: true);
        }
    }

    private bool IsStageActive => QuestStage is { IsActive: true };

    private bool IsStageComplete => QuestStage is { isComplete: true };

    /// <summary>Switches the active renderers on and below that object.</summary>
    public static void EnableChilds(SceneObject? root, bool enabled)
    {
        foreach (var renderer in root?.GetAllBelow<Renderer>() ?? [])
            renderer.Enabled = enabled;
    }

    public void AttachTrackebles(SceneObject go, bool deAttachFirst)
    {
        if (deAttachFirst)
            DeattachTrackebles();
        foreach (var marker in go.GetAllBelow<CustomImageTrackable>())
        {
            marker.RegisterTrackableEventHandler(this);
            attachedTrackebles.Add(marker);
        }
    }

    public void DeattachTrackebles()
    {
        foreach (var marker in attachedTrackebles)
            marker.UnregisterTrackableEventHandler(this);
        attachedTrackebles.Clear();
    }

    public void ChangeWorldCenter(CustomImageTrackable? newWorldCenter)
    {
        SetWorldCenter(newWorldCenter);
        SwitchMarker(IsStageActive);
        Log.Info("ChangeWorldCenter for " + Name);
    }

    protected override void OnEnabled()
    {
        activeInstances.Add(this);
        Log.Info($"CamTransition '{Name}' enabled");
        if (!allCT.Contains(this))
            allCT.Add(this);

        puzzleDetector =
            puzzleDetector.IfExists()
            ?? LocalizationSwitcher.GetLocalizedComponent<RV_PuzzleDetector_Rk>(
                SceneObject.Parent ?? SceneObject,
                false
            );
        if (!worldCenter.Exists())
            SetWorldCenter(GetBelow<CustomImageTrackable>());
        ShowMarkerVisuals(false);
        NodeImageTracker.OnDisableTracking += OnDisableTracking;
    }

    protected override void OnDisabled()
    {
        activeInstances.Remove(this);
        Log.Info($"CamTransition '{Name}' disabled");
        GiveCameraBack();
        NodeImageTracker.OnDisableTracking -= OnDisableTracking;
    }

    protected override void OnDestroyed()
    {
        DeattachTrackebles();
        allCT.Remove(this);
    }

    private void SetWorldCenter(CustomImageTrackable? marker)
    {
        worldCenter = marker;
        DeattachTrackebles();
        if (marker is not null)
            AttachTrackebles(marker.SceneObject, deAttachFirst: false);
    }

    private void SwitchMarker(bool on) => worldCenter.IfExists()?.Enabled = on;

    private void ShowMarkerVisuals(bool shown) => EnableChilds(worldCenter.IfExists()?.SceneObject, shown);
}
