/*
 * Follows a puzzle through its life in a scene: coming into play by a marker or by a click of the
 * aim, being solved, reset and left. OnMarker ties a puzzle to a marker's renderer, while InRoom
 * gives it a detector, a collision box, a camera and an aim to be found by. Both finish in Place,
 * which instantiates the prepared draft and steps the run, so the tests act on the live copy and
 * never on the draft.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class PuzzleLifeTests : KitScene
{
    [Fact]
    public void Short_losses_of_the_marker_add_up_until_the_puzzle_is_left()
    {
        var (puzzle, marker) = OnMarker();
        // Both rounds hide the marker for the same four frames, with one visible frame between
        // them. The first loss is survived and the second is not, so the lost time carries over
        // instead of starting again at zero.
        foreach (var staysInPlay in new[] { true, false })
        {
            Assert.True(puzzle.IsInPlay);
            marker.Enabled = false;
            Run.Step(4);
            Assert.Equal(staysInPlay, puzzle.IsInPlay);
            marker.Enabled = true;
            Run.Step();
        }
        // The puzzle was out of play after the second loss; one frame with the marker back on
        // brings it in again.
        Assert.True(puzzle.IsInPlay);
    }

    [Fact]
    public void In_the_quest_a_solution_leaves_the_pointer_alone_and_counts_again_after_a_reset()
    {
        Manager.b_AutoLockCursorWhenGameStarts = false;
        var (puzzle, _) = OnMarker();
        var solutions = 0;
        puzzle.Require<actionsWhenPuzzleIsSolved_Rk>().OnPuzzleSolved.AddListener(() => solutions++);

        // The second round can only raise the count to 2 if the reset made the solved puzzle
        // solvable again.
        for (var round = 0; round < 2; round++)
        {
            new PuzzleSolver(Run, puzzle).Solve();
            Run.RunFor(1);
            Assert.Equal((CursorLock.Free, true), (Cursor.Lock, Cursor.Visible));
            puzzle.Require<PuzzleResetHandler>().ResetPuzzle();
        }

        Assert.Equal(2, solutions);
        var events = Run.Lines();
        // Two resets have run by now, one in each round, yet a single restart line is expected.
        Assert.Single(events, line => line.Contains("Level_Keypad_Restarted", StringComparison.Ordinal));
    }

    [Fact]
    public void The_solved_steps_show_their_cameras_in_turn_and_then_give_the_focus_back()
    {
        var detector = InRoom(takesFocus: true);
        var (first, last) = (new SceneObject("First").Inactive(), new SceneObject("Last").Inactive());
        var solved = detector.accessPuzzle._actionsWhenPuzzleIsSolved!;
        // Three steps of one second each. The middle one has no camera, which shows that the
        // previous camera is switched off even when no other takes over.
        solved.listOfEvent =
        [
            new() { duration = 1, feedbackCamera = first },
            new() { duration = 1 },
            new() { duration = 1, feedbackCamera = last },
        ];
        Run.Tap(Key.MouseLeft);
        Run.Step(3);
        Assert.Equal(CursorLock.Confined, Cursor.Lock);

        solved.F_PuzzleSolved();
        // Each pair is the active state of the first and last camera. Waiting 1.1 seconds puts the
        // checks at about 0, 1.1 and 2.2, inside the three steps, and the one after the loop at
        // 3.3, past the end. The eye has to stay off throughout, also in the step without a
        // camera.
        foreach (var shown in new[] { (true, false), (false, false), (false, true) })
        {
            Assert.Equal(shown, (first.ActiveSelf, last.ActiveSelf));
            Assert.False(Eye.Enabled);
            Run.RunFor(1.1);
        }

        Assert.Equal((true, false, CursorLock.Locked), (Eye.Enabled, last.ActiveSelf, Cursor.Lock));
        // A click on the solved puzzle must not enter it again.
        Run.Tap(Key.MouseLeft);
        Assert.False(detector.accessPuzzle.b_PuzzleIsActivated);
    }

    [Fact]
    public void The_aim_stops_at_walls_and_at_a_gate_unless_the_debug_switch_opens_it()
    {
        var conditions = InRoom(takesFocus: true).accessPuzzle;
        var gate = conditions.SceneObject.Add<ListTarget>();
        conditions.methodsList.Bind(gate.Ready);
        conditions.methodsListFeedback.Bind(gate.Plain);
        // The box is centred at z 1, in front of the puzzle at z 3. The aim ends at it, so the
        // gate isn't even asked.
        var wall = new SceneObject("Wall").Add<CollisionBox>(box => box.Center = Vector3.UnitZ);

        Run.Tap(Key.MouseLeft);
        Assert.Empty(gate.Calls);
        wall.Enabled = false;
        Run.Tap(Key.MouseLeft);
        Assert.Equal(["ready?", "plain"], gate.Calls);
        Assert.Null(Manager.ActivePuzzle);

        new SceneObject("Debug").Add<CanvasD_Rk>();
        Run.Tap(Key.F);
        // The gate still isn't ready here, so only the debug switch can account for the
        // activation.
        conditions.checkIfPuzzleIsAvailable();
        Run.Step();
        Assert.True(conditions.b_PuzzleIsActivated);
    }

    [Fact]
    public void Leaving_a_puzzle_without_focus_frees_the_aim_that_entered_it()
    {
        var detector = InRoom(takesFocus: false);
        var finder = Scene.Find<RV_PuzzleRaycast_Rk>()!;
        Run.Tap(Key.MouseLeft);
        Assert.True(finder.b_isPuzzleActivated);

        detector.Rv_DeactivatePuzzle();
        Run.Step();

        Assert.False(finder.b_isPuzzleActivated);
    }

    private (Puzzle_Rk Puzzle, Renderer Marker) OnMarker()
    {
        var marker = new SceneObject("Marker").Add<SolidRenderer>();
        var draft = DraftPuzzle();
        // The parts have to be on the draft before Place copies it. The marker stays outside the
        // draft, so the returned renderer is the one the copy watches.
        PuzzleParts.AddForQuest(draft, marker.SceneObject);
        return (Place(draft), marker);
    }

    private RV_PuzzleDetector_Rk InRoom(bool takesFocus)
    {
        var draft = DraftPuzzle();
        var detector = PuzzleParts.Add(draft).Detector;
        detector.b_FocusActivated = takesFocus;
        // The aim finds the detector by its layer and its collision box, so both are set before
        // the copy is made.
        detector.SceneObject.Layer = PuzzleParts.Settings.currentLayerPuzzleRay;
        detector.SceneObject.Add<CollisionBox>();
        detector.puzzleCamera = draft.cameraUseForFocus = draft.SceneObject.AddChild("Camera").Inactive().Add<Camera>();
        Eye.SceneObject.AddChild(KitNames.Finder).Add<RV_PuzzleRaycast_Rk>();
        return Place(draft).rV_PuzzleDetector;
    }

    private Puzzle_Rk Place(Puzzle_Rk draft)
    {
        // Set before instantiating, so that the copy starts three units ahead along z.
        draft.Transform.LocalPosition = new(0, 0, 3);
        var puzzle = draft.SceneObject.Instantiate().Require<Puzzle_Rk>();
        Run.Step(2);
        return puzzle;
    }
}
