using System.Collections;
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>A puzzle's gate, on its root: whether it may be played, whether it is, and the sign and lamp that tell.</summary>
public sealed class conditionsToAccessThePuzzle_Rk : Behaviour
{
    /// <summary>The conditions: boolean methods that must all hold.</summary>
    public List<MethodsList> methodsList = [];

    /// <summary>Runs when the player tries to enter and a condition fails.</summary>
    public List<MethodsList> methodsListFeedback = [];
    public readonly CallMethods_Rk callMethods = new();

    public RV_Clue_Rk? objClueBox;
    public RV_PuzzleSpriteState_Rk? puzzleSprite;
    public RV_PuzzleLight_Rk? ledPuzzleSolved;

    /// <summary>The puzzle takes moves.</summary>
    public bool b_PuzzleIsActivated { get; set; }

    /// <summary>The puzzle's reset, exit and clue objects answer.</summary>
    public bool b_PuzzleStateButtons { get; set; }

    public actionsWhenPuzzleIsSolved_Rk? _actionsWhenPuzzleIsSolved => Get<actionsWhenPuzzleIsSolved_Rk>();

    private bool IsOpen =>
        (ReturnIfAllTheConditionsReturnTrue() && _actionsWhenPuzzleIsSolved?.b_actionsWhenPuzzleIsSolved != true)
        || CanvasD_Rk.OpensEveryGate;

    /// <summary>Lets play begin, or gives the feedback of a failed condition. A solved puzzle gets neither.</summary>
    public void checkIfPuzzleIsAvailable()
    {
        if (IsOpen)
            StartRoutine(WaitBeforeStartingPuzzle());
        else if (!ReturnIfAllTheConditionsReturnTrue())
        {
            b_PuzzleIsActivated = false;
            CallFeedbackMethods();
        }
    }

    public bool ReturnIfAllTheConditionsReturnTrue() => callMethods.Call_A_Method_Only_Boolean(methodsList);

    public void CallFeedbackMethods() => callMethods.Call_A_Method(methodsListFeedback);

    /// <summary>Brings the sign up to date; it does not follow the conditions by itself.</summary>
    public void checkAccessAllowed()
    {
        var state = IsOpen ? RV_PuzzleSpriteState_Rk.Open : RV_PuzzleSpriteState_Rk.Locked;
        puzzleSprite ??= checkForRV_PuzzleSpriteState();
        ledPuzzleSolved ??= checkForRV_PuzzleLight();
        Shown(puzzleSprite)?.RV_ChangeSprite(state);
    }

    public bool Bool_checkAccessAllowed()
    {
        checkAccessAllowed();
        return true;
    }

    public void changeSpriteAndLedWhenPuzzleSolved()
    {
        puzzleSprite = checkForRV_PuzzleSpriteState();
        ledPuzzleSolved = checkForRV_PuzzleLight();
        Shown(ledPuzzleSolved)?.RV_Btn_On();
        Shown(puzzleSprite)?.RV_ChangeSprite(RV_PuzzleSpriteState_Rk.Solved);
    }

    public RV_PuzzleSpriteState_Rk? checkForRV_PuzzleSpriteState() =>
        SceneObject.FindBelow(KitNames.StateSprite)?.Get<RV_PuzzleSpriteState_Rk>();

    public RV_PuzzleLight_Rk? checkForRV_PuzzleLight() =>
        SceneObject.FindBelow(KitNames.SolvedLight)?.Get<RV_PuzzleLight_Rk>();

    protected override void OnFirstFrame() =>
        objClueBox = SceneObject.FindBelow(KitNames.ClueBox)?.Get<RV_Clue_Rk>() ?? objClueBox;

    private static T? Shown<T>(T? component)
        where T : Component => component is { SceneObject.ActiveInHierarchy: true } ? component : null;

    /// <summary>Waits, so that the click that enters the puzzle is not also its first move.</summary>
    private IEnumerator WaitBeforeStartingPuzzle()
    {
        yield return Wait.EndOfFrame;
        b_PuzzleIsActivated = true;
    }
}
