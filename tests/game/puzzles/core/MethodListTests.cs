/*
 * Exercises lists of bound methods through CallMethods_Rk: calling a whole list, calling one entry
 * by index, asking for a boolean and running entries one after another. The tests bind methods of
 * one shared target, whose Calls list records what reached it. xUnit builds a new instance for
 * each test, so list and target start fresh.
 */
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Tests;

public sealed class MethodListTests : KitScene
{
    private readonly CallMethods_Rk calls = new();
    private readonly List<MethodsList> list = [];
    private readonly ListTarget target;

    public MethodListTests() => target = new SceneObject("Target").Add<ListTarget>();

    [Fact]
    public void Each_entry_gets_the_argument_of_its_kind_while_its_object_is_on()
    {
        list.Bind(target.Scaled, 2f);
        // Nothing is bound here. The entry must be passed over without an error, and it moves the
        // string entry to index 3.
        list.Add(new());
        list.Bind(target.Placed);
        list.Bind(target.Named, "x");

        calls.Call_A_Method(list);
        target.SceneObject.SetActive(false);
        calls.Call_A_Method(list);
        // Index 3 is called although its object is off, which gives the second "string x". Index 4
        // is one past the end and must do nothing.
        calls.Call_A_Specific_Method(list, 3);
        calls.Call_A_Specific_Method(list, 4);

        Assert.Equal(["float 2", "string x", "string x"], target.Calls);
        Assert.Empty(Run.Errors);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Hidden")]
    [InlineData("GetType")]
    [InlineData("GetAllBelow")]
    public void An_entry_that_names_no_method_of_our_own_is_logged_once_and_skipped(string name)
    {
        list.Bind(target.Plain);
        list.Bind(target.Plain);
        // Only the first of two equal entries is renamed, so one "plain" per pass shows that the
        // list goes on after it.
        list[0].methodInfoName = name;

        calls.Call_A_Method(list);
        calls.Call_A_Method(list);

        // An entry that can't be resolved answers true, so it blocks nothing.
        Assert.True(calls.Call_One_Bool_Method(list, 0));
        Assert.Equal(["plain", "plain"], target.Calls);
        Assert.Contains($"[{name}]", Assert.Single(Run.Errors));
    }

    [Fact]
    public void The_runner_waits_at_a_false_entry_and_passes_over_one_that_is_not_boolean()
    {
        list.Bind(target.Plain);
        list.Bind(target.Ready);
        list.Bind(Saves.bool_PausePuzzle);
        Assert.False(calls.Call_A_Method_Only_Boolean(list));

        Saves.StartRoutine(calls.OneByOne(list));
        Run.Step(5);
        Assert.False(Manager.b_Pause);
        target.IsReady = true;
        Run.Step();

        Assert.True(Manager.b_Pause);
        Assert.DoesNotContain("plain", target.Calls);
        Assert.Single(Run.Log, entry => entry.Message == "Plain is not a boolean Method");
    }
}
