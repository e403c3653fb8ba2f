namespace Tarvelle.Harness;

/// <summary>Plays a puzzle with the pointer alone. It reads the puzzle's state, but changes nothing itself.</summary>
public class PuzzleSolver(TestRun run, Puzzle_Rk puzzle)
{
    /// <summary>Called with a dragged piece in the air, and in the frames after a click.</summary>
    public Action? InMidMove { get; set; }

    protected TestRun Run => run;

    /// <summary>Throws if it finds no solution, or if the puzzle is not solved after the last move.</summary>
    public void Solve()
    {
        if (puzzle is DigicodePuzzle_Rk keypad)
            ClearWrongCode(keypad);
        var moves = PuzzleSearch.Solve(puzzle) ?? throw Failure("has no solution");
        foreach (var move in moves.TakeWhile(_ => !puzzle.b_PuzzleSolved))
            Make(move);
        if (!puzzle.b_PuzzleSolved)
            throw Failure($"is not solved after {moves.Count} moves, but stands at {puzzle.ReturnSaveData()}");
    }

    public void Make(PuzzleMove move)
    {
        if (puzzle is BoardPuzzle_Rk board)
        {
            var goal = move.Slot == BoardRule.None ? board.Holders[move.Piece] : board.Axes[move.Slot];
            Take(board.Pieces[move.Piece]!.Position);
            AimAt(goal.Transform.Position);
            run.Step(3);
            InMidMove?.Invoke();
            Drop();
            run.RunUntil(() => board.Require<DragAndDrop_Rk>().b_DeselectProcessEnded, 1);
            run.Step();
        }
        else
            Click(((ClickPuzzle_Rk)puzzle).ClickTargetOf(move.Piece));
    }

    /// <summary>Clicks a piece or a state button.</summary>
    public void Click(SceneObject target)
    {
        AimAt(VisiblePointOf(target));
        run.Step();
        Press();
        run.Step(2);
        Release();
        InMidMove?.Invoke();
        run.Step();
    }

    public virtual void AimAt(Vector3 point) => run.Input.MoveMouse(OnScreen(point));

    protected virtual void Press() => run.Input.Press(Key.MouseLeft);

    protected virtual void Release() => run.Input.Release(Key.MouseLeft);

    public virtual void Take(Vector3 point)
    {
        AimAt(point);
        run.Step();
        Press();
        run.Step();
    }

    public virtual void Drop()
    {
        Release();
        run.Step();
    }

    protected Vector2 OnScreen(Vector3 point) => puzzle.CamToUse!.WorldToScreen(point).AsVector2();

    /// <summary>A keypad has no key that erases: a wrong code goes only once it has been typed out.</summary>
    private void ClearWrongCode(DigicodePuzzle_Rk keypad)
    {
        var display = keypad.txt_result;
        if (keypad.resultCode.StartsWith(display.Text, StringComparison.Ordinal))
            return;
        for (var left = keypad.resultCode.Length - display.Text.Length; left > 0; left--)
            Make(new(0));
        run.RunFor(1);
    }

    /// <summary>A tall neighbour may hide a piece's middle, so this tries points further out as well.</summary>
    private Vector3 VisiblePointOf(SceneObject target)
    {
        var box = target.Require<Collider>().Bounds;
        var outwards = -puzzle.Transform.Forward * box.Size / 2;
        foreach (var share in (float[])[0, 0.4f, 0.8f])
        {
            var point = box.Center + outwards * share;
            if (
                Physics.CastRay(puzzle.CamToUse!.ScreenToRay(OnScreen(point)), mask: puzzle.myLayer)?.SceneObject
                == target
            )
                return point;
        }
        throw Failure($"hides [{target.Path}] from the camera");
    }

    private InvalidOperationException Failure(string what) => new($"The puzzle [{puzzle.SceneObject.Path}] {what}.");
}
