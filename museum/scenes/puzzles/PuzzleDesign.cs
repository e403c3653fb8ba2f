namespace Tarvelle.Museum;

/// <summary>One puzzle as its author thinks of it, and how to build it. Each kind of puzzle has a subclass.</summary>
public abstract record PuzzleDesign(PuzzleTheme Theme)
{
    /// <summary>
    /// Builds the <see cref="Cabinet"/> and its pieces below the root, and gives the root the puzzle with its input and
    /// its sounds. The rest of the kit is for <see cref="PuzzleParts"/> to add.
    /// </summary>
    public Puzzle_Rk Build(SceneObject root, InteractionMode mode)
    {
        var cabinet = new Cabinet(root, Theme);
        var sign = cabinet.Solved.Add<SolvedSign>();
        var puzzle = sign.puzzle = Furnish(cabinet);
        puzzle.a_Reset = Media.Sound("reset");
        if (puzzle is BoardPuzzle_Rk)
            AddDragging(root, mode);
        else
            root.Add<RV_PuzzleMoveType_Rk>(moves => moves.puzzleMoveMode = mode);
        return puzzle;
    }

    /// <summary>Fills the cabinet, and adds the puzzle to its root.</summary>
    private protected abstract Puzzle_Rk Furnish(Cabinet cabinet);

    /// <summary>Makes the object take a piece's clicks within a box.</summary>
    private protected static SceneObject Clickable(SceneObject target, Vector3 size)
    {
        target.Layer = PuzzleParts.Settings.currentLayerPuzzle;
        target.Add<CollisionBox>(box => (box.Size, box.IsTrigger) = (size, true));
        target.Add<RV_CheckTag_Rk>(tag => tag._Tag = RV_CheckTag_Rk.Piece);
        return target;
    }

    private protected static EventList OnSolved(Cabinet cabinet) =>
        cabinet.Root.GetOrAdd<actionsWhenPuzzleIsSolved_Rk>().OnPuzzleSolved;

    private protected static EventList OnUnsolved(Cabinet cabinet) => cabinet.Solved.Require<SolvedSign>().OnTakenDown;

    private static void AddDragging(SceneObject root, InteractionMode mode)
    {
        root.Add<RV_PuzzleMoveTypeGearLogic_Rk>();
        root.Part("a_TakeObject").Add<SoundSource>(source => source.Clip = Media.Sound("drop"));
        root.Add<DragAndDrop_Rk>(drag =>
        {
            drag.dragAndDropMode = mode;
            drag.puzzleObjectDetectionIsActivated = true;
            drag.refDragAndDropEulerAngle = root;
            drag.altMoveCode = true;
            drag.altNormalizedHeight = 0.07f;
            // The pointer chooses the spot, so the piece's middle must be where the pointer is.
            drag.allowDisplacementOnMove = false;
        });
    }
}
