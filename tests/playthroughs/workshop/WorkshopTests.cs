/*
 * Plays the workshop room from its front page with a WorkshopVisitor and checks the puzzles,
 * saves, clues and pause. Arrive loads the menu scene and goes in with a device; after that the
 * tests work through the visitor and read the result from labels, the puzzle manager and the saved
 * entries. Entries turns the room's state into strings, so that two moments can be compared. A
 * save file or an obstacle to it must be in place before Arrive, since the room reads its save on
 * the way in.
 */
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

public sealed class WorkshopTests
{
    private static RV_GlobalPuzzleManager_Rk Manager => RV_GlobalPuzzleManager_Rk.instance!;

    [Theory]
    [InlineData(PuzzleDevice.Mouse)]
    [InlineData(PuzzleDevice.Gamepad)]
    [InlineData(PuzzleDevice.Touch)]
    public void It_plays_to_its_end_page(PuzzleDevice device)
    {
        using var run = new TestRun(PackedMuseum.Options);
        var visitor = Arrive(run, device);

        foreach (var name in new[] { "Tiles", "Padlock", "Levers", "Gears", "Keypad", "Cylinders" })
            visitor.Solve(name);
        Assert.Equal("6/7", Text("Count"));
        if (device == PuzzleDevice.Touch)
        {
            // A finger has no ray to point.
            visitor.Pause();
            visitor.Choose(PuzzleDevice.Mouse);
            visitor.Hands.Click("Resume");
        }
        // Left to the end because of the change of device above; the other six are done with the
        // device under test.
        visitor.Solve("Pipes");

        Assert.Equal((CursorLock.Free, true), (Cursor.Lock, Cursor.Visible));
        visitor.Hands.Click("PlayAgain");
        // Choosing the device again takes the touch case back from the mouse. The room must start
        // afresh, with nothing counted from the first round.
        visitor.GoIn(device);
        Assert.Equal("0/7", Text("Count"));
        visitor.Solve("Gears");
        visitor.Solve("Tiles");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void After_a_restart_it_plays_on_from_its_save_to_the_end_page()
    {
        using var run = new TestRun(PackedMuseum.Options);
        var visitor = Arrive(run);
        foreach (var name in new[] { "Padlock", "Levers", "Gears" })
            visitor.Solve(name);
        var tiles = visitor.Approach("Tiles");
        // Makes only the first move of the solution, so that the save holds a puzzle that is half
        // done.
        tiles.Make(PuzzleSearch.Solve(WorkshopVisitor.Puzzle("Tiles"))![0]);
        var saved = Entries();
        visitor.Pause();
        visitor.Hands.Click("Save");
        visitor.Hands.Click("Resume");
        run.Step(5);
        // Solved again from the present state, as the first move has changed it. This second move
        // is not in the save, so Load has to undo it.
        tiles.Make(PuzzleSearch.Solve(WorkshopVisitor.Puzzle("Tiles"))![0]);
        Assert.NotEqual(saved, Entries());
        visitor.Pause();
        visitor.Hands.Click("Load");
        Assert.Equal(saved, Entries());
        Assert.Empty(run.Errors);

        using var again = run.Restart();
        // The scene is new after the restart, so the old visitor and its puzzles can't be used any
        // more.
        visitor = Arrive(again);

        Assert.Equal(saved, Entries());
        // Padlock, Levers and Gears count; the tiles were begun but not finished.
        Assert.Equal("3/7", Text("Count"));
        Assert.True(Scene.Find<RV_PadLock_Rk>()!.b_Unlock);
        foreach (var name in new[] { "Keypad", "Tiles", "Pipes", "Cylinders" })
            visitor.Solve(name);
        Assert.True(Hands.CanClick("PlayAgain"));
        Assert.Empty(again.Errors);
    }

    [Theory]
    [InlineData(PuzzleDevice.Mouse)]
    [InlineData(PuzzleDevice.Touch)]
    public void The_locked_keypad_takes_no_key_and_traps_nobody(PuzzleDevice device)
    {
        using var run = new TestRun(PackedMuseum.Options);
        var keypad = Arrive(run, device).Approach("Keypad");
        var puzzle = WorkshopVisitor.Puzzle("Keypad");

        Assert.False(puzzle.IsInPlay);
        // The key asks the gate first; the on-screen button enters regardless.
        Assert.Equal(device == PuzzleDevice.Touch, Manager.ActivePuzzle is not null);
        // Only by touch did the visitor get in, so only then is there something to leave. Either
        // way the main camera must be back and no puzzle active.
        if (device == PuzzleDevice.Touch)
            keypad.Click(puzzle.SceneObject.FindBelow(StateButton.Exit)!);
        Assert.NotNull(Camera.Main);
        Assert.Null(Manager.ActivePuzzle);
    }

    [Fact]
    public void Clues_unlock_in_order_follow_the_language_and_come_back_as_saved()
    {
        using var run = new TestRun(PackedMuseum.Options with { SystemLanguage = "Russian" });
        var visitor = Arrive(run, PuzzleDevice.Touch);
        visitor.Approach("Padlock").Click(WorkshopVisitor.Puzzle("Padlock").SceneObject.FindBelow(StateButton.Clue)!);
        Assert.Equal(Sources.Story.Dictionary("ru")["#workshop_padlock_clue1"], Text("ClueText"));

        // Going back from the first clue wraps round to the third. It can't be unlocked while the
        // second is locked, so the next step back goes to the second, which can.
        visitor.Hands.Click("PreviousClue");
        visitor.Hands.Click("UnlockClue");
        Assert.Equal("3/3", Text("ClueNumber"));
        Assert.True(run.HasLogged("Previous Clue must be unlock first"));
        visitor.Hands.Click("PreviousClue");
        visitor.Hands.Click("UnlockClue");
        visitor.Hands.Click("NextClue");
        run.RunFor(1.1);
        visitor.Hands.Click("CloseClues");
        visitor.Pause();
        // Save was never clicked: leaving must be enough to keep the clues.
        visitor.Hands.Click("Leave");
        visitor.GoIn(PuzzleDevice.Touch);

        var clues = WorkshopVisitor.Puzzle("Padlock").GetBelow<RV_Clue_Rk>()!.clueList;
        // The first two are open and the third is still locked, as it was left.
        Assert.Equal([false, false, true], clues.Select(clue => clue.b_Lock));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Walking_is_heard_and_the_pause_stops_it()
    {
        using var run = new TestRun(PackedMuseum.Options);
        var visitor = Arrive(run);
        var steps = Scene.Find<footstepSystem_Rk>()!._audio;
        run.RunFor(1);
        Assert.Null(steps.Clip);

        // The key stays down to the end of the test, so the walker would go on if the pause did
        // not hold it.
        run.Input.Press(Key.W);
        run.RunUntil(() => steps.IsPlaying, 1);
        visitor.Pause();
        run.RunFor(1);
        // Taken a second into the pause, when any gliding is over. Neither the held key nor the
        // nudged mouse may change the view after this.
        var (position, rotation) = (WorkshopVisitor.View.Position, WorkshopVisitor.View.Forward);
        run.Input.NudgeMouse(new(200, 200));
        run.RunFor(1);

        Assert.InRange(Vector3.Distance(position, WorkshopVisitor.View.Position), 0, 0.01f);
        Assert.True(rotation.IsNear(WorkshopVisitor.View.Forward));
        Assert.Equal(CursorLock.Free, Cursor.Lock);
    }

    [Theory]
    [InlineData(":::::::::::::::::::")]
    [InlineData("T:T_:F_:_:X:T_T_T_T_T_T_T_T")]
    [InlineData("F_9_9_9_9_9_9_9_9_9_:\0_:F_-1_-1_-1_:T_99999999999_:F__:F_x_:F_1_:F_7_7_7_7_:F_2_F_:F_8_:F_5_:F_1_")]
    public void A_save_that_does_not_fit_leaves_a_room_that_can_be_played(string text)
    {
        using var run = new TestRun(PackedMuseum.Options);
        // Written before the visitor arrives, so that the room meets it while loading. Solving two
        // puzzles then shows that the room still works.
        new SaveSlot(0, SaveSlot.UsualName, 1).WriteFile(text);

        var visitor = Arrive(run);
        visitor.Solve("Gears");
        visitor.Solve("Tiles");

        Assert.Empty(run.Errors);
    }

    /// <summary>Leaving takes the room's save manager away, and the save must not go with it.</summary>
    [Theory]
    [InlineData("Save")]
    [InlineData("Leave")]
    public void A_save_that_cannot_be_written_says_so_and_is_written_once_there_is_room(string button)
    {
        using var run = new TestRun(PackedMuseum.Options);
        var slot = new SaveSlot(0, SaveSlot.UsualName, 1);
        // A folder with this name keeps a file from being written under it, which makes the save
        // fail until the folder is deleted.
        var obstacle = Directory.CreateDirectory(slot.FilePath + ".new");
        var visitor = Arrive(run);
        visitor.Solve("Gears");
        visitor.Pause();
        var notice = Scene.Find<SaveNotice>()!;

        visitor.Hands.Click(button);
        run.RunFor(0.5);
        Assert.Equal((0, true), (Shown(notice.saved), Shown(notice.notSaved) > 0));
        // Waits for the front page, so that the save is seen to be pending after the room has
        // gone.
        if (button == "Leave")
            run.RunUntil(() => Hands.CanClick("Enter"));
        Assert.True(RV_ScenePuzzleManager_Rk.AnySavePending);
        obstacle.Delete();
        // Nothing is clicked in this time: the pending save has to be written without being asked
        // for again.
        run.RunFor(6);

        Assert.False(RV_ScenePuzzleManager_Rk.AnySavePending);
        Assert.NotEqual("", slot.ReadFile());

        static float Shown(ClipPlayer toast) => toast.SceneObject.Require<FadeGroup>().Alpha;
    }

    private static WorkshopVisitor Arrive(TestRun run, PuzzleDevice device = PuzzleDevice.Mouse)
    {
        SceneLoader.LoadNow(Workshop.MenuScene);
        run.Step();
        var visitor = new WorkshopVisitor(run);
        visitor.GoIn(device);
        return visitor;
    }

    private static string Text(string label) => Scene.Find(label)!.Require<Label>().Text;

    /// <summary>
    /// The lists are compared entry by entry, so the scene must yield the objects in the same order
    /// each time.
    /// </summary>
    private static List<string> Entries() => Scene.FindAll<SaveData_Rk>().ConvertAll(each => each.R_SaveData());
}
