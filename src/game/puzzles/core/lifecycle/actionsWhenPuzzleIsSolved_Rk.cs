using System.Collections;
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>What follows a solution, on the puzzle's root: a sound, an event, timed steps, and the end of the focus.</summary>
public sealed class actionsWhenPuzzleIsSolved_Rk : Behaviour
{
    public SoundClip? a_puzzleSolved;
    public float a_puzzleSolvedVolume = 0.25f;
    public SceneObject? objectActivatedWhenPuzzleIsSolved;

    /// <summary>Raised in the frame of the solution, before the timed steps.</summary>
    public EventList OnPuzzleSolved = new();
    public List<ListOfEvent> listOfEvent = [new()];

    /// <summary>Each entry is called as the step in the same place begins.</summary>
    public List<MethodsList> methodsList = [];
    public readonly CallMethods_Rk callMethods = new();

    /// <summary>The puzzle has been solved. A reset does not take that back.</summary>
    public bool b_actionsWhenPuzzleIsSolved { get; set; }

    public RV_PuzzleDetector_Rk? rV_PuzzleDetector { get; private set; }

    /// <summary>The source on the puzzle's root, taken before the first frame.</summary>
    public SoundSource? a_Source { get; private set; }

    public bool returnactionsWhenPuzzleIsSolved() => b_actionsWhenPuzzleIsSolved;

    public void F_PuzzleSolved() => StartRoutine(I_PuzzleSolved());

    public IEnumerator I_PuzzleSolved()
    {
        PlaySound();
        objectActivatedWhenPuzzleIsSolved?.SetActive(true);
        b_actionsWhenPuzzleIsSolved = true;
        PutPointerAway();
        OnPuzzleSolved.Invoke();

        SceneObject? shownCamera = null;
        foreach (var (index, step) in listOfEvent.Index())
        {
            shownCamera?.SetActive(false);
            shownCamera = step.feedbackCamera;
            shownCamera?.SetActive(true);
            callMethods.Call_A_Specific_Method(methodsList, index);
            yield return Wait.Seconds(step.duration);
        }
        shownCamera?.SetActive(false);

        rV_PuzzleDetector?.puzzleCamera?.SceneObject.SetActive(false);
        // The player may have left meanwhile, and be in another puzzle by now.
        if (rV_PuzzleDetector is { b_FocusActivated: true, accessPuzzle.b_PuzzleStateButtons: true })
            rV_PuzzleDetector.Rv_DeactivatePuzzle();
    }

    protected override void OnFirstFrame()
    {
        a_Source = Get<SoundSource>();
        rV_PuzzleDetector = SceneObject
            .SelfAndBelow()
            .LastOrDefault(each => each.Name == KitNames.Detector)
            ?.Get<RV_PuzzleDetector_Rk>();
    }

    private static void PutPointerAway()
    {
        var manager = RV_GlobalPuzzleManager_Rk.instance;
        manager?.HideGamepadReticule();
        // Only the kit's own lock would ever show the cursor again.
        if (manager is { b_AutoLockCursorWhenGameStarts: true, b_DesktopInputs: true })
            Cursor.Visible = false;
        if (App.Platform == PlatformKind.WindowsPlayer)
            (Cursor.Visible, Cursor.Lock) = (true, CursorLock.Free);
    }

    private void PlaySound()
    {
        if (a_Source.IfExists() is not { } source || !a_puzzleSolved.Exists())
            return;
        source.Clip = a_puzzleSolved;
        source.Volume = a_puzzleSolvedVolume;
        source.Play();
    }

    /// <summary>One timed step.</summary>
    [AuthoredRecord]
    public sealed class ListOfEvent
    {
        /// <summary>In seconds.</summary>
        public float duration;

        /// <summary>A camera's object, active during the step.</summary>
        public SceneObject? feedbackCamera;
    }
}
