/*
 * Gives the rest of the game one place to reach the screens, and passes each navigation method on
 * as a single trigger to the quest manager's state machine, which decides what follows. Besides
 * that it controls the AR button on the map and the skip buttons of two puzzle screens. Those
 * follow the skip lock through OnSkipProgress, which is subscribed only while this object is
 * enabled.
 */
namespace Tarvelle.Game;

/// <summary>The root of the main interface: holds every screen, and turns button clicks into the flow's triggers.</summary>
public sealed class MainUI : Behaviour
{
    public SceneObject selectLanguageUI = null!;
    public SceneObject loginUI = null!;
    public SceneObject chooseLocationUI = null!;
    public SceneObject choose360QualityUI = null!;
    public SceneObject allUpdatedUI = null!;
    public SceneObject settingsUI = null!;
    public SceneObject dataUpdateUI = null!;
    public LoadingVideoUI loadingUI = null!;
    public SceneObject mapUI = null!;
    public SceneObject puzzleSearchUI = null!;
    public SceneObject puzzleFoundUI = null!;
    public SceneObject puzzleCompleteUI = null!;
    public SceneObject finalRewardSearchUI = null!;
    public SceneObject finalRewardFoundUI = null!;
    public SceneObject laboratoryUI = null!;

    /// <summary>The aiming cross of the search for a custom mark.</summary>
    public SceneObject crossTargetImage = null!;
    public StateTransition stateTransition = null!;
    public AIPanelUI AIPanel = null!;
    public InventoryUI inventoryUI = null!;

    /// <summary>The run's quest manager, taken afresh each time the interface is enabled; the buttons fire into its flow.</summary>
    private QuestManager? questManager;

    /// <summary>
    /// The window is the first child of the named scene object; the result is null when that object
    /// is missing or has no children.
    /// </summary>
    public static SceneObject? arCameraAccessErrorUI =>
        Scene.Find("ArCameraAccessErrorWindow")?.Children is [var window, ..] ? window : null;

    public Toggle? ArToggle => ArButton?.Get<Toggle>();

    /// <summary>
    /// Looked up afresh on each use through the map screen's MapUI; without that component the show
    /// and hide methods do nothing and ArToggle is null.
    /// </summary>
    private SceneObject? ArButton => mapUI.Get<MapUI>()?.ARButton;

    /// <summary>The first direct child of that name, in any letter case.</summary>
    public SceneObject? GetByName(string name) =>
        SceneObject.Children.FirstOrDefault(child => child.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Ignores the skip lock, unlike ShowArToggleIfNotLocked.
    /// </summary>
    public void ShowArToggle() => ArButton?.SetActive(true);

    public void HideArToggle() => ArButton?.SetActive(false);

    public void ShowArToggleIfNotLocked() => ArButton?.SetActive(!QuestSkipHackImpl.IsLocked);

    /// <summary>
    /// Only hides: no method here shows these buttons again. Inactive objects are searched too, so
    /// it also works while the puzzle screens are hidden.
    /// </summary>
    public void HideSkipButtons()
    {
        puzzleSearchUI.GetBelow<PuzzleSearchUI>(includeInactive: true)?.skipButton?.SetActive(false);
        puzzleFoundUI.GetBelow<PuzzleFoundUI>(includeInactive: true)?.skipPuzzleButton?.SetActive(false);
    }

    public void RestartApp() => Fire(QuestFSM.Trigger.ToResetApp);

    public void Back() => Fire(QuestFSM.Trigger.Back);

    public void ToSettings() => Fire(QuestFSM.Trigger.Settings);

    public void SkipUpdate() => Fire(QuestFSM.Trigger.SkipUpdate);

    public void Next() => Fire(QuestFSM.Trigger.Next);

    public void ToMap() => Fire(QuestFSM.Trigger.ToMap);

    public void ToPuzzleSearch() => Fire(QuestFSM.Trigger.ToPuzzleSearch);

    public void ChooseLocationSelectMuseum() => Fire(QuestFSM.Trigger.ChooseLocationMuseum);

    public void ChooseLocationSelectRemote() => Fire(QuestFSM.Trigger.ChooseLocationRemote);

    public void Choose360QualityNormal() => Fire(QuestFSM.Trigger.Choose360QualityNormal);

    public void Choose360QualityHight() => Fire(QuestFSM.Trigger.Choose360QualityHight);

    protected override void OnEnabled()
    {
        // Subscribing does not apply the lock as it stands: the buttons change at the next
        // OnSkipProgress.
        QuestSkipHackImpl.OnSkipProgress += OnSkipProgress;
        questManager = QuestManager.instance;
    }

    protected override void OnDisabled() => QuestSkipHackImpl.OnSkipProgress -= OnSkipProgress;

    /// <summary>
    /// The fallback serves a call that comes before the interface is first enabled; the manager
    /// found then is kept until OnEnabled replaces it.
    /// </summary>
    private void Fire(QuestFSM.Trigger trigger) => (questManager ??= QuestManager.instance).questFSM.Fire(trigger);

    private void OnSkipProgress()
    {
        // When locked, both skip buttons and the AR button are hidden. When not locked, the AR
        // button is shown and the skip buttons stay as they were.
        if (QuestSkipHackImpl.IsLocked)
            HideSkipButtons();
        ShowArToggleIfNotLocked();
    }
}
