using static Tarvelle.Museum.PieceShape;

namespace Tarvelle.Museum;

/// <summary>The quest's puzzles. Each kind comes first in an easy form and later in a harder one.</summary>
public static class StagePuzzles
{
    /// <summary>How long a solved puzzle stays in view before its stage completes.</summary>
    private const float AdmiringSeconds = 2.2f;

    /// <summary>By stage name. The codes are the story's.</summary>
    public static IReadOnlyDictionary<string, PuzzleDesign> Designs { get; } =
        new PuzzleDesign[]
        {
            new SlidingTiles(Theme("Node2", 0x9A6A24), [0, 2, 5, 3, -1, 1, 6, 4, 7]),
            new Cylinders(Theme("Node4", 0x41657F), Start: "117"),
            new Pipes(Theme("Node5", 0x1C6470), ["└┌─┐│", "═┘┬│┌", "┌─┐└═", "│┘└┴┐"]),
            new LogicPieces(
                Theme("Puzzle", 0x4E7239),
                new(Circle, 0.75f, 0.42f),
                new(Square, 0.2f, 0.6f),
                new(Pentagon, 0.56f, 0.81f),
                new(Star, 0.55f, 0.18f),
                new(Hexagon, 0.47f, 0.52f),
                new(Triangle, 0.17f, 0.3f)
            ),
            new Levers(Theme("Node8", 0x2C6046), Notches: 3, [2, 1, 2, 1], new Link(1, 2)),
            new Keypad(Theme("Node10", 0x24508A)),
            new Gears(
                Theme("Node12", 0x3A7040),
                new(-0.355f, 0.215f),
                [new(12), new(16, -40), new(10, 30), new(20, -18), new(14, -8)]
            ),
            new SlidingTiles(Theme("Node14", 0x8A4550), [3, 0, 4, 6, 2, 1, 7, -1, 5]),
            new Padlock(Theme("Node16", 0xA04C2C), Start: "473"),
            new Cylinders(Theme("Node18", 0x2D5590), Start: "184", new Link(0, 1), new Link(1, 2)),
            new Pipes(Theme("Node20", 0x35684F), ["═┐┌─┐│", "│└┘┌┘└", "┌─│└┐┬", "┘─┴│└═"]),
            new LogicPieces(
                Theme("Node22", 0xA2622F),
                new(Hexagon, 0.85f, 0.48f),
                new(Hexagon, 0.15f, 0.47f),
                new(Circle, 0.47f, 0.85f),
                new(Circle, 0.17f, 0.15f),
                new(Circle, 0.83f, 0.18f),
                new(Hexagon, 0.42f, 0.59f),
                new(Circle, 0.85f, 0.79f),
                new(Hexagon, 0.47f, 0.3f)
            ),
            new Levers(
                Theme("Node24", 0x525E80),
                Notches: 4,
                [2, 3, 1, 2, 3],
                new(0, 1),
                new(1, 2),
                new(4, 3),
                new(3, 2)
            ),
            new Gears(
                Theme("Node26", 0x66568A),
                new(-0.38f, 0.26f),
                [new(9), new(15, -58), new(8, 10), new(12, 45), new(17, -50), new(10, 25), new(14, -25)],
                new(-0.15f, 0.01f),
                new(0.22f, -0.01f)
            ),
            new Keypad(Theme("Node27", 0x1F5245)),
        }.ToDictionary(design => design.Theme.Stage.Name);

    /// <summary>
    /// Lays the stage's puzzle on the marker, inactive, and gives the stage its focus camera. The stage's root must have
    /// its <see cref="CamTransition"/> and <see cref="QuestStageEvents"/> already.
    /// </summary>
    public static Puzzle_Rk Build(StageScript stage, SceneObject root)
    {
        var lying = root.Part("Puzzle", new(0, Cabinet.Depth, 0));
        lying.Transform.LocalEulerAngles = new(90, 0, 0);
        var puzzle = Designs[stage.Name].Build(lying, InteractionMode.Pointer);
        var parts = PuzzleParts.AddForQuest(puzzle, seenWith: lying.GetBelow<Renderer>()!.SceneObject);
        lying.SetActive(false);
        CompleteAfterAPause(root.Require<QuestStageEvents>(), parts.Solved);

        var transition = root.Require<CamTransition>();
        (transition.puzzleDetector, transition.focusCamera) = (parts.Detector, FocusCamera(root));
        return puzzle;
    }

    /// <summary>Left to itself, the stage would swap the puzzle for its reward in the very frame of the last move.</summary>
    private static void CompleteAfterAPause(QuestStageEvents events, actionsWhenPuzzleIsSolved_Rk solved)
    {
        (events.manualMode, events.actionSolved) = (true, solved);
        solved.listOfEvent = [new() { duration = AdmiringSeconds }, new()];
        solved.methodsList.Add(new());
        solved.methodsList.Bind(events.OnPuzzleSolved);

        // Leaving for the map meanwhile would throw the solution away, so the interface is covered.
        var pause = solved.objectActivatedWhenPuzzleIsSolved!.Overlay("Pause", MainScene.InterfaceOrder + 1);
        pause.Cover("Cover", Color.Clear);
        pause.Plays(new Clip { Name = "Pause" }.Show("Cover", (0, true), (AdmiringSeconds + 0.5f, false)));
    }

    /// <summary>Frames the cabinet between the top bar and the narrator, from just in front so that its depth shows.</summary>
    private static Camera FocusCamera(SceneObject root)
    {
        var eye = root.Part("FocusCamera").Transform;
        eye.LocalEulerAngles = new(81, 0, 0);
        eye.LocalPosition = new Vector3(0, Cabinet.Depth, -0.058f) - 2.04f * eye.Forward;
        return eye.SceneObject.Add<Camera>(camera => (camera.Enabled, camera.FieldOfView) = (false, 36));
    }

    private static PuzzleTheme Theme(string stage, uint enamel) =>
        new(Sources.Story.Stages.First(each => each.Name == stage), Color.Hex(enamel));
}
