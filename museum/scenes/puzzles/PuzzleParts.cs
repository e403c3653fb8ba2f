namespace Tarvelle.Museum;

/// <summary>What the kit needs on a puzzle's root, beside the puzzle itself.</summary>
public sealed record PuzzleParts(
    conditionsToAccessThePuzzle_Rk Conditions,
    actionsWhenPuzzleIsSolved_Rk Solved,
    RV_PuzzleDetector_Rk Detector,
    SaveData_Rk Save
)
{
    /// <summary>The kit's layers, and its saves in files.</summary>
    public static datasWindowReadyToUse_Rk Settings { get; } = new() { Name = "PuzzleSettings" };

    /// <summary>Adds the parts with no way in yet: the detector has neither a collider nor the focus.</summary>
    public static PuzzleParts Add(Puzzle_Rk puzzle)
    {
        var root = puzzle.SceneObject;
        root.GetOrAdd<SoundSource>();
        var conditions = root.Add<conditionsToAccessThePuzzle_Rk>();

        var solved = root.GetOrAdd<actionsWhenPuzzleIsSolved_Rk>();
        (solved.a_puzzleSolved, solved.a_puzzleSolvedVolume) = (Media.Sound("solved"), 1);
        solved.objectActivatedWhenPuzzleIsSolved = root.FindChild("Solved");

        var detector = root.AddChild(KitNames.Detector).Add<RV_PuzzleDetector_Rk>();
        (detector.accessPuzzle, detector.b_FocusActivated) = (conditions, false);
        puzzle.rV_PuzzleDetector = detector;

        var save = root.Add<SaveData_Rk>();
        save.methodsList.Bind(puzzle.ReturnSaveData);
        return new(conditions, solved, detector, save);
    }

    /// <summary>For a stage, whose puzzle is played while its marker is found and can be started over.</summary>
    /// <param name="seenWith">An object of the stage with a renderer that only the marker handler switches.</param>
    public static PuzzleParts AddForQuest(Puzzle_Rk puzzle, SceneObject seenWith)
    {
        var parts = Add(puzzle);
        puzzle.SceneObject.Add<PuzzleResetHandler>(handler => handler.puzzle = puzzle);
        puzzle.SceneObject.Add<AR_Puzzle>(bridge =>
            (bridge.refObjectChecked, bridge.rV_PuzzleDetector) = (seenWith, parts.Detector)
        );
        return parts;
    }
}
