using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>A keypad, whose whole state is the text on its display. A key's first child takes its clicks.</summary>
public sealed class DigicodePuzzle_Rk : ClickPuzzle_Rk
{
    /// <summary>What each key types.</summary>
    public List<string> keyStringList = [];

    public string resultCode = "";
    public SoundClip? a_WrongCode;
    public float a_WrongCodeVolume = 1;
    public Label txt_result = null!;

    /// <summary>The seconds of each step of a wrong code's blink.</summary>
    public float targetTime = 0.1f;

    /// <summary>The seconds of the blink's step so far.</summary>
    private float timer;

    /// <summary>Made from the authored keys and code when first asked for.</summary>
    public KeypadRule Rule => field ??= new(keyStringList, resultCode);

    public override SceneObject ClickTargetOf(int piece) => tilesList[piece].Children[0];

    public bool returnIfPuzzleIsSolved() => b_PuzzleSolved;

    private protected override void ShowStartLayout() => txt_result.Text = "";

    private protected override void Click(int piece) => AddToResultScreen(ClickTargetOf(piece).Transform, piece);

    /// <summary>Types the key's text. A key sounds even when the display is full and takes nothing.</summary>
    private void AddToResultScreen(Transform obj, int selectedObj)
    {
        Play(a_KeyPressed, a_KeyPressedVolume);
        if (Rule.IsFull(txt_result.Text))
            return;
        txt_result.Text = Rule.Pressed(txt_result.Text, selectedObj);
        if (Rule.IsSolved(txt_result.Text) || CanvasD_Rk.SolvesAnyMove)
            puzzleSolved();
        else if (Rule.IsFull(txt_result.Text))
            StartRoutine(rv_ActionIfPuzzleIsWrong());
    }

    private protected override IEnumerable<string> SaveFields() => [txt_result.Text];

    /// <summary>A full display that is not the solution, saved in mid-blink, would refuse every key.</summary>
    private protected override bool TryRestore(SaveValue saved)
    {
        if (saved.Fields is not [var display] || (!saved.IsSolved && Rule.IsFull(display)))
            return false;
        txt_result.Text = display;
        return true;
    }

    /// <summary>
    /// Shows the wrong code, a blank, the code again, and clears it. Keys pressed meanwhile are overwritten. A blink that is
    /// cut off, as hiding the keypad does, clears the display too: else the wrong code would stay, and a full display
    /// takes no key.
    /// </summary>
    private IEnumerator rv_ActionIfPuzzleIsWrong()
    {
        var wrongCode = txt_result.Text;
        var isCleared = false;
        try
        {
            yield return Wait.Until(rv_Timer);
            Play(a_WrongCode, a_WrongCodeVolume);
            txt_result.Text = "";
            yield return Wait.Until(rv_Timer);
            txt_result.Text = wrongCode;
            yield return Wait.Until(rv_Timer);
            txt_result.Text = "";
            isCleared = true;
            yield return null;
            yield return null;
        }
        finally
        {
            if (!isCleared)
                txt_result.Text = "";
        }
    }

    /// <summary>Counts the frame's time; true, and back to 0, once a step of the blink is over.</summary>
    private bool rv_Timer()
    {
        timer = Maths.MoveTowards(timer, targetTime, Clock.FrameTime);
        if (timer < targetTime)
            return false;
        timer = 0;
        return true;
    }
}
