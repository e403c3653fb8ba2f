namespace Tarvelle.Game.Puzzles;

/// <summary>On the object that a solved puzzle activates: takes it down again if the puzzle is put back into play.</summary>
public sealed class SolvedSign : Behaviour
{
    public Puzzle_Rk puzzle = null!;

    /// <summary>For whatever else the solution changed.</summary>
    public EventList OnTakenDown = new();

    protected override void OnLateFrame()
    {
        if (puzzle.b_PuzzleSolved)
            return;
        SceneObject.SetActive(false);
        OnTakenDown.Invoke();
    }
}
