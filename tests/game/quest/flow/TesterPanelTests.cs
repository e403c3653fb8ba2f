/*
 * Checks the panel that lets testers jump to any stage: who can open it, by which input, and what
 * a jump does to the saved progress. The login is set straight in AppConfig once a game is
 * running, and the middle mouse button then opens the panel. A jump restarts the flow at the
 * choice of mode with all stages before the target counted as finished.
 */
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

public sealed class TesterPanelTests
{
    private const string Tester = "^%^Kim";

    private static bool IsOpen => Hands.CanClick("1_Node1");

    /// <summary>
    /// The marker counts at the start of the login; the second case has it at the end and must not
    /// open anything.
    /// </summary>
    [Theory]
    [InlineData(Tester, true)]
    [InlineData("Kim^%^", false)]
    public void Only_a_tester_opens_it_by_the_middle_button_or_the_touch_code_in_one_gesture(string login, bool opens)
    {
        using var game = TestGame.Returning(AtMuseum);
        game.PlayTo("ModeMuseum");
        AppConfig.Login = login;

        game.Run.Tap(Key.MouseMiddle);
        Assert.Equal(opens, IsOpen);
        game.Run.Tap(Key.MouseMiddle);
        Assert.False(IsOpen);

        // Finger 3 goes down, then 2, and they lift in the order 2, 3, with one finger down
        // throughout: that is the code.
        Gesture(game.Run, "B3 B2 E2 E3");
        Assert.Equal(opens, IsOpen);
        // Here finger 3 lifts before 2 goes down, which breaks the gesture in two. Nothing may
        // change, so a tester's panel stays open from the code before.
        Gesture(game.Run, "B3 E3 B2 E2");
        Assert.Equal(opens, IsOpen);
    }

    [Fact]
    public void It_jumps_forwards_and_back_from_the_map_and_from_a_search()
    {
        using var game = TestGame.OnMap(AtHome, "Node3");
        AppConfig.Login = Tester;

        Jump("2_Node14");
        // Node14 belongs to the second quest, so the first is marked as done as a whole and the
        // second up to Node13.
        Assert.Equal("Quest1 | Node7 Node8 Node9 Node10 Node11 Node12 Node13", SmallQuests.Saved);
        game.PlayTo("Node14");
        game.Player.PlayUntil(QuestFSM.State.PuzzleSearch);

        Jump("1_Node1");
        Assert.Equal("|", SmallQuests.Saved);
        game.PlayTo("Node1");
        game.PlayTo("Node2");
        Assert.Equal("| Node1", SmallQuests.Saved);
        Assert.Empty(game.Run.Errors);

        void Jump(string button)
        {
            game.Run.Tap(Key.MouseMiddle);
            game.Hands.Click(button);
            game.Await("ModeRemote");
        }
    }

    [Fact]
    public void A_button_that_names_no_stage_does_nothing_and_holds_up_no_other()
    {
        using var game = TestGame.OnMap(AtHome, "Node3");
        AppConfig.Login = Tester;
        game.Run.Tap(Key.MouseMiddle);
        var stray = Scene.Find("1_Node2")!.Parent!.AddChild("Spare");
        // Placed ahead of the real buttons, so that trouble with this one would also hit those
        // after it.
        stray.SiblingIndex = 0;
        stray.Add<Button>();
        stray.Add<DebugSelectStageButton>();

        stray.Require<Button>().Clicked.Invoke();
        // Progress is as it was before the click: no jump took place.
        Assert.Equal("| Node1 Node2", SmallQuests.Saved);
        game.Hands.Click("1_Node2");
        game.Await("ModeRemote");

        Assert.Equal("| Node1", SmallQuests.Saved);
        Assert.Empty(game.Run.Errors);
    }

    /// <summary>Each step puts a finger down (B) or lifts it (E), in a corner where there is nothing to press.</summary>
    private static void Gesture(TestRun run, string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            // In "B3" the character '3' minus '0' gives finger 3, so a finger's number is a single
            // digit.
            if (step[0] == 'B')
                run.Input.Touch(step[1] - '0', Vector2.One);
            else
                run.Input.Lift(step[1] - '0');
            run.Step(2);
        }
    }
}
