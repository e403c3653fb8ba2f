using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// What every kind of puzzle shares: its frame, its solved steps and its save contract. It lays itself out before its
/// first frame, or earlier if it is reset, saved or loaded before that.
/// </summary>
public abstract class Puzzle_Rk : Behaviour
{
    /// <summary>A reset leaves this alone; whoever resets a solved puzzle clears it.</summary>
    public bool b_PuzzleSolved;

    /// <summary>The layers that clicks hit. The kit's settings replace it, if there are any.</summary>
    public int myLayer;

    public SoundClip? a_KeyPressed;
    public float a_KeyPressedVolume = 1;
    public SoundClip? a_Reset;
    public float a_ResetVolume = 1;
    public Camera? cameraUseForFocus;
    public RV_PuzzleDetector_Rk rV_PuzzleDetector = null!;

    /// <summary>Runs once, in the first frame in which the puzzle is played.</summary>
    public List<MethodsList> methodsList = [];

    private readonly CallMethods_Rk callMethods = new();
    private bool b_OnlyTheFirstTime = true;
    private bool isLaidOut;

    public Camera? CamToUse
    {
        get
        {
            if (cameraUseForFocus.Exists() && cameraUseForFocus.SceneObject.ActiveInHierarchy)
                return cameraUseForFocus;
            var main = MainCamera;
            if (main is null)
                Log.Error("Can't get valid camera");
            return main;
        }
    }

    /// <summary>Whether the puzzle takes moves now.</summary>
    public bool IsInPlay => _conditionsToAccessThePuzzle.b_PuzzleIsActivated && !b_PuzzleSolved;

    private protected static Camera? MainCamera => RV_GlobalPuzzleManager_Rk.instance?.returnMainCamera();

    public conditionsToAccessThePuzzle_Rk _conditionsToAccessThePuzzle =>
        field ??= Require<conditionsToAccessThePuzzle_Rk>();

    public actionsWhenPuzzleIsSolved_Rk _actionsWhenPuzzleIsSolved => field ??= Require<actionsWhenPuzzleIsSolved_Rk>();

    /// <summary>Plays every sound of the puzzle, if there is one.</summary>
    public SoundSource? a_Source => field.IfExists() ?? (field = Get<SoundSource>());

    private protected detectPuzzleClick_Rk _detectClick { get; } = new();

    /// <summary>The input companion beside the puzzle.</summary>
    private protected abstract PuzzleMoveType MoveType { get; }

    public void F_ResetPuzzle()
    {
        if (LayOutOnce() && StartsWithReset)
            return;
        PlayResetSound();
        ShowStartLayout();
    }

    public string ReturnSaveData()
    {
        LayOutOnce();
        return SaveValue.Write(b_PuzzleSolved, SaveFields());
    }

    /// <summary>
    /// An empty value, or one that does not fit this puzzle, gives the start layout. A solved puzzle keeps its layout
    /// unless the value is of a solved one too: only a reset makes it playable again.
    /// </summary>
    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        LayOutOnce();
        var saved = SaveValue.Read(s_ObjectDatas);
        // A save from before the solve, such as one whose rewrite after it failed, would lay it out unsolved while it
        // takes no moves.
        if (b_PuzzleSolved && saved is not { IsSolved: true })
            return;
        var fits = saved is not null && TryRestore(saved);
        if (!fits)
            ShowUnsavedLayout();

        if (fits && saved!.IsSolved)
        {
            b_PuzzleSolved = true;
            puzzleSolved();
        }
        else
            _conditionsToAccessThePuzzle.checkAccessAllowed();
    }

    protected override void OnFirstFrame()
    {
        if (RV_GlobalPuzzleManager_Rk.instance?._dataGlobal is { } settings)
            myLayer = ClickLayers(settings);
        LayOutOnce();
    }

    protected override void OnFrame()
    {
        if (_conditionsToAccessThePuzzle.b_PuzzleIsActivated)
        {
            if (b_OnlyTheFirstTime)
            {
                b_OnlyTheFirstTime = false;
                callMethods.Call_A_Method(methodsList);
            }
            if (!b_PuzzleSolved)
                PuzzleBehaviour();
        }

        // A puzzle in focus that is solved or locked keeps its buttons, so that the player can still leave it.
        var isOpen = _conditionsToAccessThePuzzle.b_PuzzleIsActivated || rV_PuzzleDetector.b_FocusActivated;
        if (isOpen && _conditionsToAccessThePuzzle.b_PuzzleStateButtons)
        {
            var camera = CamToUse;
            MoveType.feedbackPuzzleState(_detectClick, rV_PuzzleDetector, myLayer, camera, b_PuzzleSolved);
            MoveType.puzzleStateButtons(
                _detectClick,
                rV_PuzzleDetector,
                myLayer,
                camera,
                this,
                SceneObject,
                b_PuzzleSolved
            );
        }
    }

    private protected abstract int ClickLayers(datasWindowReadyToUse_Rk settings);

    /// <summary>Runs once, before the pieces are first placed.</summary>
    private protected virtual void Prepare() { }

    /// <summary>The puzzle is reset, sound and all, as it is first laid out.</summary>
    private protected virtual bool StartsWithReset => false;

    private protected abstract void ShowStartLayout();

    private protected virtual void PlayResetSound() => Play(a_Reset, a_ResetVolume);

    /// <summary>What a load shows when there is no save, or none that fits: the start layout, without a sound.</summary>
    private protected virtual void ShowUnsavedLayout() => ShowStartLayout();

    /// <summary>One frame of play.</summary>
    private protected abstract void PuzzleBehaviour();

    private protected abstract IEnumerable<string> SaveFields();

    /// <summary>Takes over and shows a saved state; false if it does not fit.</summary>
    private protected abstract bool TryRestore(SaveValue saved);

    private protected Transform? ClickedObject() =>
        MoveType.returnObjectSelectedObject(_detectClick, myLayer, CamToUse);

    private protected void Play(SoundClip? clip, float volume) => a_Source?.PlayOnTop(clip, volume);

    /// <summary>Ends a solution check with what the puzzle's rule found.</summary>
    private protected void Judge(bool isSolution)
    {
        if (isSolution)
            puzzleSolved();
        if (CanvasD_Rk.SolvesAnyMove)
            puzzleSolved();
    }

    /// <summary>A puzzle that is marked solved already was restored so, and does not play its sequence again.</summary>
    private protected virtual void puzzleSolved()
    {
        var actions = _actionsWhenPuzzleIsSolved;
        if (!b_PuzzleSolved || CanvasD_Rk.SolvesAnyMove)
            actions.F_PuzzleSolved();
        else
            actions.b_actionsWhenPuzzleIsSolved = true;

        _conditionsToAccessThePuzzle.changeSpriteAndLedWhenPuzzleSolved();
        actions.objectActivatedWhenPuzzleIsSolved.IfExists()?.SetActive(true);
        b_PuzzleSolved = true;
        rV_PuzzleDetector.b_PuzzleIsSolved = true;
        MoveType.RV_InitAfterAPuzzleSolved();
    }

    /// <summary>Returns whether it laid the puzzle out just now.</summary>
    private protected bool LayOutOnce()
    {
        if (isLaidOut)
            return false;
        isLaidOut = true;
        Prepare();
        if (StartsWithReset)
            F_ResetPuzzle();
        else
            ShowStartLayout();
        return true;
    }
}
