using System.Collections;
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The kit's hub for the whole run: the input device and its keys, the puzzle being played, and what happens around
/// entering and leaving one. It outlives scenes, so any of its references may lead to something destroyed.
/// </summary>
public sealed partial class RV_GlobalPuzzleManager_Rk : Behaviour
{
    private const int CluePage = 1;

    public datasWindowReadyToUse_Rk? _dataGlobal;
    public Camera? rv_MainCamera;
    public Menu_Manager_Rk? canvasMainMenu;

    /// <summary>The hand, which carries pieces in the modes without a pointer.</summary>
    public Transform? dragAndDropParent;
    public RV_DragAndDropParent_Rk? rV_DragAndDropParent;

    /// <summary>Which of a clue's texts and pictures is shown.</summary>
    public int currentPuzzleLanguage;

    /// <summary>Runs when a puzzle takes the focus.</summary>
    public List<MethodsList> methodsList = [];
    public List<MethodsList> methodsListExitPuzzle = [];
    public List<MethodsList> methodsListEnterPuzzleNoFocus = [];
    public List<MethodsList> methodsListExitPuzzleNoFocus = [];
    public List<MethodsList> methodsListEnterPuzzleNoFocusReticule = [];
    public List<MethodsList> methodsListExitPuzzleNoFocusReticule = [];
    public readonly CallMethods_Rk callMethods = new();

    public static RV_GlobalPuzzleManager_Rk? instance
    {
        get => field.IfExists();
        private set;
    }

    /// <summary>The puzzle that the player aims at, or that has the focus.</summary>
    public RV_PuzzleDetector_Rk? currentPuzzle
    {
        get => field.IfExists();
        set;
    }

    /// <summary>The puzzle being played; despite the name, with or without the focus.</summary>
    public RV_PuzzleDetector_Rk? currentPuzzleWithNoFocus
    {
        get => field.IfExists();
        set;
    }

    /// <inheritdoc cref="currentPuzzleWithNoFocus"/>
    public RV_PuzzleDetector_Rk? ActivePuzzle => currentPuzzleWithNoFocus;

    public RV_DragAndDropParent_Rk? Hand => rV_DragAndDropParent.IfExists();

    /// <summary>Keys and buttons don't reach the puzzles.</summary>
    public bool b_Pause { get; set; }

    /// <summary>The clue page is open, and touches don't reach the puzzles.</summary>
    public bool b_IsClueActivated { get; set; }

    public void changeCurrentPuzzle(RV_PuzzleDetector_Rk? newPuzzleSelected) => currentPuzzle = newPuzzleSelected;

    /// <summary>The camera that the player looks through now, unless a puzzle has the focus.</summary>
    public Camera? returnMainCamera() =>
        TransitionCameraInstance.GetCamera().IfExists() ?? rv_MainCamera.IfExists() ?? Camera.Main;

    /// <summary>Opens the clue page on the current puzzle's current clue.</summary>
    public void RV_DisplayClue(Transform? T_Puzzle)
    {
        canvasMainMenu = canvasMainMenu.IfExists() ?? Scene.Find(KitNames.ClueCanvas)?.Get<Menu_Manager_Rk>();
        if (canvasMainMenu is null || b_DesktopInputs)
        {
            Log.Info("Clue works only on Mobile. More information in the documentation.");
            return;
        }

        if (currentPuzzle?.accessPuzzle.objClueBox is { } clues)
            clues.displayClueWithItsNumber(clues.currentClue);
        canvasMainMenu.GoToOtherPageWithHisNumber(CluePage);
        b_IsClueActivated = true;
    }

    public IEnumerator CallAllTheMethodsOneByOneWhenFocusStartsOnAPuzzle() => callMethods.OneByOne(methodsList);

    public IEnumerator CallAllTheMethodsOneByOneWhenFocusEndedOnAPuzzle() =>
        callMethods.OneByOne(methodsListExitPuzzle);

    public IEnumerator CallAllTheMethodsOneByOneWhenNoFocusStartsOnAPuzzle() =>
        callMethods.OneByOne(methodsListEnterPuzzleNoFocus);

    public IEnumerator CallAllTheMethodsOneByOneWhenNoFocusEndedOnAPuzzle() =>
        callMethods.OneByOne(methodsListExitPuzzleNoFocus);

    public IEnumerator CallAllTheMethodsOneByOneWhenNoFocusStartsOnAPuzzleReticule() =>
        callMethods.OneByOne(methodsListEnterPuzzleNoFocusReticule);

    public IEnumerator CallAllTheMethodsOneByOneWhenNoFocusEndedOnAPuzzleReticule() =>
        callMethods.OneByOne(methodsListExitPuzzleNoFocusReticule);

    protected override void OnWake()
    {
        instance ??= this;
        if (instance != this)
            SceneObject.Destroy();
        else if (b_LockStateWhenStart && b_AutoLockCursorWhenGameStarts)
            StartRoutine(changeLockStateLock());
    }

    protected override void OnFirstFrame()
    {
        SceneObject.SurvivesSceneLoad = true;
        if (dragAndDropParent.Exists())
            rV_DragAndDropParent = dragAndDropParent.Get<RV_DragAndDropParent_Rk>();
    }
}
