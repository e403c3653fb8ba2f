/*
 * Checks the map screen: its pins and pictures, its help, the way back from a stage, and stages
 * that start by themselves. Most tests begin from a TestGame placed on or before the map and share
 * one plan, in the museum and with skips. Screens and Map look up the running game's interface at
 * each use, so they need a started game and follow it through a restart. The last test builds a
 * small scene tree by hand instead.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public sealed class MapTests
{
    /// <summary>
    /// The plan is shared by the tests of this class, so a test that needs other settings should
    /// make its own.
    /// </summary>
    private static readonly PlayPlan AtTheMuseum = new() { Mode = TQWorkModeEnum.InMuseum, Skips = true };

    /// <summary>
    /// This is a property and not a field because each test, and each restart, may bring a new
    /// interface.
    /// </summary>
    private static MainUI Screens => QuestManager.instance.MainUI!;

    private static MapUI Map => Screens.mapUI.Require<MapUI>();

    [Fact]
    public void The_map_lights_the_current_stage_dims_those_to_come_and_counts_the_samples()
    {
        using var game = TestGame.OnMap(AtTheMuseum, "Node4");

        // The map holds buttons of other types too, and only the standard ones are the stages'
        // pins.
        var pins = Map.GetAllBelow<QuestStageButton>()
            .Where(pin => pin.buttonType == QuestStageButton.ButtonType.Standard);
        Assert.Equal(
            [("Node4", true), ("Node5", false), ("Puzzle", false)],
            pins.Select(pin => (pin.Name, Hands.CanClick(pin.Name)))
        );
        // At Node4 three of the 28 samples are in, so the bar is filled to 3/28, about 0.107.
        Assert.Equal((3, 28, 3f / 28), (Map.Slider!.val, Map.Slider.maxval, Map.Slider.Slider.FillAmount));
    }

    [Fact]
    public void A_second_look_at_the_first_stage_shows_the_way_in_again_but_not_the_opening_lines()
    {
        using var game = TestGame.OnMap(AtTheMuseum);
        List<string> said = [];
        // Listening starts once the map is reached, so lines spoken earlier aren't counted.
        AIPanelUI.CurMsgPlaying += said.Add;

        game.Hands.Click("Node1");
        game.Hands.Click("ARButton");
        game.RunUntil(State.PuzzleSearch);
        // The same button leads into the search and back out of it.
        game.Hands.Click("ARButton");
        game.RunUntil(State.Map);
        // On the return the third picture is still the one shown. The first takes over by the time
        // Node1 can be clicked, hence the wait between the two checks.
        Assert.Equal([0, 0, 1], Map.mapsObjects.Select(picture => picture.Alpha));
        game.Run.RunUntil(() => Hands.CanClick("Node1"));
        Assert.Equal([1, 0, 0], Map.mapsObjects.Select(picture => picture.Alpha));
        game.Hands.Click("Node1");
        // Five seconds give a wrongly repeated opening line the time to be spoken before the
        // count.
        game.Run.RunFor(5);

        // Exactly one entry may equal this line: the one from the first look.
        Assert.Single(said, "##eagle_start");
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void The_help_button_still_speaks_after_the_buttons_are_set_up_again()
    {
        using var game = TestGame.OnMap(AtTheMuseum, "Node3");
        List<string> said = [];
        AIPanelUI.CurMsgPlaying += said.Add;

        // A repeated setup must leave the help button with a working handler.
        Map.QuestStageConfig();
        game.Hands.Click("Quest1Help");

        // No assertion follows, because the wait ends only once the help line has been spoken.
        game.Run.RunUntil(() => said.Contains("##map_help"));
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_inventory_s_presentation_leaves_nothing_behind()
    {
        // The presentation comes before the map is ready for play, so this game starts from launch
        // and not with OnMap.
        using var game = new TestGame(AtTheMuseum);
        game.Player.PlayUntil(() => Scene.Find<PresentInventoryUI>() is not null);

        game.Hands.Click("Menu");
        game.Hands.Click("MenuConfirm");
        game.Run.RunFor(5);
        // A presentation cut off by the restart must not leave the speaker's panel marked as busy.
        Assert.False(Screens.AIPanel.IsBusy);
        game.Player.PlayUntil(() => Hands.CanClick("Node1"));
        // Two more frames let a leftover presentation show itself before it is looked for.
        game.Run.Step(2);

        Assert.Null(Scene.Find<PresentInventoryUI>());
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void A_full_case_s_single_line_is_told_to_its_end_and_not_taken_for_cut_short()
    {
        using var game = TestGame.OnMap(AtTheMuseum, "Puzzle");
        game.Player.PlayThrough("Puzzle");

        // The wait takes the message with either value, so a wrong True fails at the assertion
        // below instead of never being seen.
        game.Player.PlayUntil(() => game.Run.HasLogged("AfterCompleteInventory ["));

        Assert.True(game.Run.HasLogged("AfterCompleteInventory [False]"));
    }

    [Fact]
    public void A_stage_that_starts_by_itself_still_has_a_way_back_to_the_map()
    {
        using var game = TestGame.OnMap(AtTheMuseum, "Node14");
        game.Player.PlayThrough("Node14");
        game.Hands.Click("ToMap");

        // Nothing clicks the pin of Node14.1: the search has to begin by itself.
        game.RunUntil(State.PuzzleSearch);
        game.Hands.Click("ARButton");

        // Being on the map isn't enough, as the pin must also be usable for the player to go in
        // again.
        game.Run.RunUntil(() => game.State == State.Map && Hands.CanClick("Node14.1"));
    }

    [Fact]
    public void A_returning_player_s_stage_starts_by_itself_once_and_the_map_then_keeps_the_player_who_comes_back()
    {
        // Back after Node14, whose next stage starts by itself.
        using var game = TestGame.Returning(AtTheMuseum, "Node14.1");
        PlayToTheMapShowing(game, "Node14.1");
        game.RunUntil(State.PuzzleSearch);

        game.Hands.Click("ARButton");
        game.Run.RunUntil(() => game.State == State.Map && Hands.CanClick("Node14.1"));
        // Three seconds outlast the pause of one second before a stage starts by itself, so a
        // second unwanted start would show.
        game.Run.RunFor(3);

        Assert.Equal(State.Map, game.State);
        Assert.True(Hands.CanClick("Node14.1"));
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void A_stage_solved_during_the_pause_before_the_next_one_starts_by_itself_leaves_that_start_to_its_own_sequence()
    {
        // Back after Node14, whose next stage starts a second after the map has shown its buttons.
        using var game = TestGame.Returning(AtTheMuseum, "Node14.1");
        PlayToTheMapShowing(game, "Node14.1");

        // The flag is set within the pause, before the stage has started. Two seconds later the
        // state must still be Map, so the pending start was given up.
        Map.isAfterCompleteStage = true;
        game.Run.RunFor(2);

        Assert.Equal(State.Map, game.State);
    }

    [Fact]
    public void A_second_look_at_the_shown_map_during_the_pause_before_a_stage_starts_by_itself_lets_it_start()
    {
        using var game = TestGame.Returning(AtTheMuseum, "Node14.1");
        PlayToTheMapShowing(game, "Node14.1");

        // What the flow does when it comes back to the map while the map is shown, as after a prompt retry of a
        // failed download.
        Map.CheckLogicProcessingConditions(false);

        // The second look must neither cancel the pending start nor cause an error.
        game.Run.RunUntil(() => game.State == State.PuzzleSearch, 5);
        Assert.Empty(game.Run.Errors);
    }

    /// <summary>Until the map shows the stage's button, before the cover over it is lifted.</summary>
    private static void PlayToTheMapShowing(TestGame game, string stage) =>
        game.Player.PlayUntil(() =>
            game.State == State.Map
            && Map.GetMapUIElement<QuestStageButton>(stage) is { SceneObject.ActiveInHierarchy: true }
        );

    [Fact]
    public void Elements_are_found_by_their_exact_name_and_a_panel_is_cleared_of_every_child()
    {
        // The tree is Screens with Beside and Map below it, and Map holds Panel with A, B and C.
        // No game is needed for it.
        var parent = SceneObject.Draft("Screens");
        var beside = parent.AddChild("Beside").Add<QuestStageCustomElement>();
        var map = parent.AddChild("Map").Add<MapUI>();
        map.MapPanel = map.SceneObject.AddChild("Panel");
        // The children are inactive, so both the search and the clearing must reach hidden
        // elements.
        Array.ForEach(["A", "B", "C"], name => map.MapPanel.AddChild(name).Inactive().Add<QuestStageCustomElement>());

        // Case counts in a name, and a plain name doesn't reach outside the map.
        Assert.NotNull(map.GetMapUIElement<QuestStageBaseElement>("B"));
        Assert.Null(map.GetMapUIElement<QuestStageBaseElement>("b"));
        Assert.Null(map.GetMapUIElement<QuestStageBaseElement>("Beside"));
        // The path starts at the map's own object: one step up is Screens, where Beside lies. From
        // Panel it would lead to Map and find nothing.
        Assert.Same(beside, map.GetMapUIElement<QuestStageBaseElement>(@"..\Beside"));

        // With three children, a clearing that skipped one while removing would leave it behind.
        map.ClearMapPanel();
        Assert.Empty(map.MapPanel.Children);
    }
}
