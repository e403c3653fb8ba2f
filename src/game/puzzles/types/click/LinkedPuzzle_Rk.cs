namespace Tarvelle.Game.Puzzles;

/// <summary>A click puzzle whose click moves one piece a step, and the pieces that are linked to it with it.</summary>
public abstract class LinkedPuzzle_Rk<T> : RuledPuzzle_Rk<T>
{
    public abstract override LinkedRule<T> Rule { get; }

    /// <summary>Each click is judged, also one beside the pieces.</summary>
    private protected sealed override void Click(int piece)
    {
        Play(a_KeyPressed, a_KeyPressedVolume);
        foreach (var moved in Rule.MovedBy(piece))
            Move(moved);
        CheckIfPuzzleSolved();
    }

    /// <summary>Moves one piece one step, and shows it.</summary>
    private protected abstract void Move(int number);

    /// <summary>Moves one piece one step by the rule, which leaves a fixed one alone, and shows it.</summary>
    private protected void MoveAndShow(int number)
    {
        if (Rule.Move(state, number))
            Show(number, state[number]);
    }
}
