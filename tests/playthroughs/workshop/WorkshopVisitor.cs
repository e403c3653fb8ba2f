/*
 * Walks, looks and solves puzzles in the workshop by mouse, gamepad or touch. GoIn must come
 * first, as it chooses the device and waits for the room; Approach then walks to a puzzle and
 * returns a Solver for it, and Solve does both and plays it through. All movement ends in Aim,
 * Turn and Push, which compare the present view with the wanted one step by step and correct it
 * through the input. Solver aims with the same Aim, but with the line that the puzzle's mode goes
 * by.
 */
namespace Tarvelle.Playthroughs;

/// <summary>Plays the workshop with one device. It reads where things are, but acts only through the input.</summary>
internal sealed class WorkshopVisitor(TestRun run)
{
    /// <summary>
    /// Pixels from the centre of an on-screen stick for a push of 1; a push of 0.7 moves the finger
    /// 56.
    /// </summary>
    private const float StickReach = 80;

    public Hands Hands { get; } = new(run);

    /// <summary>
    /// Changed only by Choose, together with the click, so that it agrees with the game's own
    /// setting.
    /// </summary>
    public PuzzleDevice Device { get; private set; }

    public static Transform View => Scene.Find("View")!.Transform;

    private static Transform Walker => Scene.Find(KitNames.Character)!.Transform;

    public static Puzzle_Rk Puzzle(string name) => Scene.FindAll<Puzzle_Rk>().Single(puzzle => puzzle.Name == name);

    /// <summary>From the front page into the room.</summary>
    public void GoIn(PuzzleDevice device, string button = "Enter")
    {
        Choose(device);
        Hands.Click(button);
        // The puzzles may not be touched before the room has finished setting up.
        run.RunUntil(() => Scene.Find<RV_ScenePuzzleManager_Rk>() is { b_InitDone: true });
        run.Step(5);
    }

    public void Choose(PuzzleDevice device)
    {
        Hands.Click($"{device}");
        Device = device;
    }

    public void Pause()
    {
        if (Device == PuzzleDevice.Touch)
            Hands.Click("Pause");
        else
            run.Tap(Key.Escape);
    }

    /// <summary>Walks up to a puzzle by way of the middle of the room, and enters it if it takes the focus.</summary>
    public PuzzleSolver Approach(string name)
    {
        var puzzle = Puzzle(name);
        var mode = puzzle.rV_PuzzleDetector.puzlleIntearctionType;
        // The pieces lie to the right of the cabinet's middle.
        WalkTo(puzzle.Transform.PointToWorld(new(0.23f, 0, -2.8f)));
        // The points are in the puzzle's own space, so this works whichever way it faces. A hand
        // has to come nearer, 0.95 instead of 1.6.
        WalkTo(puzzle.Transform.PointToWorld(new(0.23f, 0, mode == InteractionMode.Hand ? -0.95f : -1.6f)));
        Aim(puzzle.Transform.PointToWorld(new(0.1f, 0, 0)), () => new(View.Position, View.Forward));
        // Only a puzzle with a pointer has to be entered by a press; the others are worked from
        // where the walker stands.
        if (mode == InteractionMode.Pointer && Device == PuzzleDevice.Touch)
            Hands.Click(KitNames.EnterButton);
        else if (mode == InteractionMode.Pointer)
            run.Tap(Confirm);
        run.Step(6);
        return new Solver(this, run, puzzle);
    }

    public void Solve(string name)
    {
        Approach(name).Solve();
        run.RunFor(3.2);
    }

    private Key Confirm => Device == PuzzleDevice.Gamepad ? Key.Gamepad16 : Key.MouseLeft;

    private void WalkTo(Vector3 goal)
    {
        // Aims at the height of the eyes, so that the view stays level and the walk goes straight
        // to the goal.
        Aim(goal with { Y = View.Position.Y }, () => new(View.Position, View.Forward));
        var way = (goal - Walker.Position) with { Y = 0 };
        Push("WalkStick", Vector2.UnitY);
        // The body glides on a little.
        run.RunUntil(() => Vector3.Dot(goal - Walker.Position, way.Normalized()) < 0.15f, 10);
        Push("WalkStick", Vector2.Zero);
        run.RunFor(0.5);
    }

    /// <summary>Turns the view until a line that turns with it goes through the point.</summary>
    private void Aim(Vector3 point, Func<Ray> line)
    {
        for (var attempt = 0; attempt < 1500; attempt++)
        {
            // The line is asked for again each time, because it has turned with the view since the
            // last step.
            var (wanted, now) = (
                Rotations.Look(point - line().Origin).ToEuler(),
                Rotations.Look(line().Direction).ToEuler()
            );
            // The pitch is subtracted the other way round from the yaw, so that a positive second
            // part means upwards, as the mouse and sticks expect.
            var off = new Vector2(Maths.AngleDifference(now.Y, wanted.Y), Maths.AngleDifference(wanted.X, now.X));
            var isThere = off.Length() < 0.4f;
            Turn(isThere ? Vector2.Zero : off);
            // Once within 0.4 degrees the push is let go and the view gets 8 steps to settle.
            run.Step(isThere ? 8 : 1);
            if (isThere)
                return;
        }
        throw new TimeoutException($"Can't aim at {point} from {Walker.Position}");
    }

    private void Turn(Vector2 degrees)
    {
        if (Device == PuzzleDevice.Mouse)
        {
            // Moving upwards or downwards is what arms the mouse.
            run.Input.NudgeMouse(
                degrees
                    + new Vector2(
                        0,
                        RV_GlobalPuzzleManager_Rk.instance!.mouseWaitUntilFirstMouseMove ? 0 : Clock.FrameCount % 2
                    )
            );
            return;
        }

        // The sticks answer to the square of their push.
        var push = Vector2.Min(Vector2.SquareRoot(Vector2.Abs(degrees) / 12), new(0.7f));
        Push("LookStick", Vector2.CopySign(push, degrees));
    }

    /// <summary>
    /// A push of zero lets go. By touch there is one finger for both sticks, so one must be let go
    /// before the other is used; Aim sees to that by ending with zero.
    /// </summary>
    private void Push(string stick, Vector2 push)
    {
        if (Device == PuzzleDevice.Touch && Scene.Find(stick) is { } pad)
        {
            var center = pad.Require<Rectangle>().ScreenBounds.Center;
            if (push != Vector2.Zero && !Input.IsHeld(Key.MouseLeft))
            {
                // A drag begins only some way from the press.
                run.MoveMouse(center - Vector2.Normalize(push) * 12);
                run.Input.Press(Key.MouseLeft);
                run.Step();
            }
            run.Input.MoveMouse(center + push * StickReach);
            run.Input.Set(Key.MouseLeft, push != Vector2.Zero);
        }
        else if (Device == PuzzleDevice.Mouse)
            run.Input.Set(Key.W, push != Vector2.Zero);
        else if (stick == "WalkStick")
            run.Input.LeftStick = push;
        else
            run.Input.RightStick = push;
    }

    private sealed class Solver(WorkshopVisitor visitor, TestRun run, Puzzle_Rk puzzle) : PuzzleSolver(run, puzzle)
    {
        private readonly InteractionMode mode = puzzle.rV_PuzzleDetector.puzlleIntearctionType;
        /// <summary>
        /// Pieces on a board are dragged, so even a finger has to be brought to them by the
        /// puzzle's mode.
        /// </summary>
        private readonly bool drags = puzzle is BoardPuzzle_Rk;

        private static RV_GlobalPuzzleManager_Rk Manager => RV_GlobalPuzzleManager_Rk.instance!;

        public override void AimAt(Vector3 point)
        {
            // Must come first: a finger taps such a puzzle directly, whatever its mode.
            if (visitor.Device == PuzzleDevice.Touch && !drags)
                base.AimAt(point);
            else if (mode == InteractionMode.Ray)
                visitor.Aim(point, () => Manager.Hand!.Aim);
            else if (mode == InteractionMode.Hand)
                visitor.Aim(point, () => new(View.Position, Manager.Hand!.Transform.Position - View.Position));
            else if (mode == InteractionMode.Reticule)
                visitor.Aim(point, () => new(View.Position, View.Forward));
            else if (visitor.Device == PuzzleDevice.Gamepad)
                Steer(OnScreen(point));
            else
                base.AimAt(point);
        }

        protected override void Press() => Run.Input.Press(visitor.Confirm);

        protected override void Release() => Run.Input.Release(visitor.Confirm);

        public override void Take(Vector3 point)
        {
            AimAt(point);
            Grip(Press);
        }

        public override void Drop() => Grip(Release);

        /// <summary>Only the mouse holds a piece by staying pressed; the other devices take and drop by a click each.</summary>
        private void Grip(Action withMouse)
        {
            if (visitor.Device == PuzzleDevice.Touch)
                visitor.Hands.Click(KitNames.GrabButton);
            else if (visitor.Device == PuzzleDevice.Gamepad)
                Run.Tap(visitor.Confirm);
            else
                withMouse();
            Run.Step();
        }

        /// <summary>
        /// Pushes the stick fully towards the goal until the reticule is within 6 pixels. The
        /// condition also does the steering: it sets the stick at each check, and a stick at rest
        /// is the sign that the goal is reached.
        /// </summary>
        private void Steer(Vector2 goal) =>
            Run.RunUntil(
                () =>
                {
                    var off = goal - Manager.JoystickReticule!.ScreenPosition;
                    Run.Input.LeftStick = off.Length() < 6 ? Vector2.Zero : Vector2.Normalize(off);
                    return Run.Input.LeftStick == Vector2.Zero;
                },
                5
            );
    }
}
