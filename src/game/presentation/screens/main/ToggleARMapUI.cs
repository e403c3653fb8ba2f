namespace Tarvelle.Game;

/// <summary>The switch between the map and the search. It rests for a moment after every change of the flow.</summary>
public sealed class ToggleARMapUI : Behaviour
{
    private const float RestTime = 2;

    public Toggle toggleARMap = null!;

    /// <summary>Shown while the toggle leads to the map. Its parent is the toggle's visible body.</summary>
    public Image mapImage = null!;

    /// <summary>Shown while the toggle leads to the search.</summary>
    public Image? ARImage;

    /// <summary>Shown only while the toggle can be used.</summary>
    public Transform? circle;

    /// <summary>Seconds until the toggle can be used; 0 once it can, and -1 before it was first enabled.</summary>
    private float timeToShowButton = -1;

    private static QuestFSM Flow => QuestManager.instance.questFSM;

    public void OnValueChange(bool isOn) => Flow.ToggleMapOrPuzzleSearch();

    public void PendingRequestActivate()
    {
        SetVisibleInt(false);
        timeToShowButton = RestTime;
    }

    protected override void OnEnabled()
    {
        circle ??= toggleARMap.SceneObject.FindChild("Circle")?.Transform;
        // The flow may have moved on while the toggle was hidden.
        OnFSMStateChanged(Flow.CurrentState, Flow.CurrentState);
        Flow.OnStateChanged += OnFSMStateChanged;
        toggleARMap.Changed.AddListener(OnValueChange);
    }

    protected override void OnDisabled()
    {
        Flow.OnStateChanged -= OnFSMStateChanged;
        toggleARMap.Changed.RemoveListener(OnValueChange);
    }

    protected override void OnFrame()
    {
        if (timeToShowButton <= 0 || (timeToShowButton -= Clock.FrameTime) > 0)
            return;
        timeToShowButton = 0;
        SetVisibleInt(true);
    }

    private void OnFSMStateChanged(QuestFSM.State from, QuestFSM.State to)
    {
        mapImage.SceneObject.SetActive(to != QuestFSM.State.Map);
        ARImage?.SceneObject.SetActive(to == QuestFSM.State.Map);
        PendingRequestActivate();
    }

    private void SetVisibleInt(bool visible)
    {
        circle?.SceneObject.SetActive(visible);
        toggleARMap.Enabled = visible;
        mapImage.SceneObject.Parent?.SetActive(visible);
    }
}
