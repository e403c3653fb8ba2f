/*
 * Plays blocks of dialogue through the narrator of a Booth and compares the line keys gathered in
 * booth.Said. Say queues a block, while AwaitLine and AwaitSilence move time on until a line
 * begins or the narrator falls silent. The key ##a stands for three lines, ##a.1 to ##a.3; ##b,
 * ##c and ##d are single lines. Entries may also carry conditions (?), commands (*) or, in the
 * block's name, options after semicolons, and the tests show how these change what is said.
 */
using Tarvelle.Museum;
using static Tarvelle.Game.AIPanelUI;

namespace Tarvelle.Game.Tests;

public sealed class DialogueTests : IDisposable
{
    private readonly Booth booth = new();

    private AIPanelUI Narrator => booth.Narrator;

    private TestRun Run => booth.Run;

    public void Dispose() => booth.Dispose();

    [Theory]
    [InlineData(TQWorkModeEnum.Remotely, "##a.1 ##a.2 ##a.3 ##c ##d")]
    [InlineData(TQWorkModeEnum.InMuseum, "##b ##c ##d")]
    public void Blocks_play_in_turn_with_the_lines_that_fit_the_work_mode(TQWorkModeEnum mode, string said)
    {
        // The o condition holds when working remotely and m in the museum, in either letter case.
        // Two conditions must both hold, so "?m?o##d" is never said and the one ##d heard comes
        // from the second block. The bare "##" and the unclosed bracket are passed over without
        // stopping the block.
        booth.Say("?o##a", "?M##b", "?m?o##d", "##", "[broken", "##c");
        booth.Say("##d");
        // Set after the blocks are queued, so the conditions have to be judged when a line's turn
        // comes and not when it is queued.
        AppConfig.WorkMode = mode;

        booth.AwaitSilence();

        Assert.Equal(said, string.Join(' ', booth.Said));
    }

    [Fact]
    public void A_callback_fires_once_after_its_own_line_or_else_as_aborted()
    {
        List<string> fired = [];
        Queue("spoken", "##b", "##c");
        Queue("cut off", "##d");
        Queue("never begun", "##b");

        booth.AwaitLine("##d");
        Narrator.StopDialoguePlaying(false);
        // Time enough for a callback that fires late or twice to show up in the list.
        Run.RunFor(10);

        Assert.Equal(["spoken after ##c", "cut off aborted", "never begun aborted"], fired);
        Assert.True(Narrator.AIIcon.ActiveSelf);

        void Queue(string name, params string[] lines)
        {
            // The callback hangs on the block's last message and has to be registered before the
            // block is played. It reads booth.Said when it fires, so "spoken after ##c" also
            // proves that it ran before ##d began.
            var block = Narrator.PrepareMessages(Booth.Block(name, lines), null);
            block.RegisterCallback(
                block.messages[^1],
                (_, aborted) => fired.Add(aborted ? $"{name} aborted" : $"{name} after {booth.Said[^1]}")
            );
            Narrator.PlayMessages(block);
        }
    }

    [Fact]
    public void A_fault_in_the_middle_of_a_block_leaves_the_narrator_able_to_play_the_next()
    {
        Action<string> faulty = line =>
        {
            if (line == "##c")
                throw new InvalidOperationException("A listener failed");
        };
        // The event is static and outlives this test, so the listener is removed in the finally
        // block; otherwise it would go on throwing in later tests.
        CurMsgPlaying += faulty;
        try
        {
            booth.Say("##b", "##c", "##d");
            booth.AwaitLine("##c");
            Run.RunFor(1);
        }
        finally
        {
            CurMsgPlaying -= faulty;
        }

        booth.Say("##b");
        booth.AwaitLine("##b");
        booth.AwaitSilence();

        // The failing line ##c is still noted, the rest of its block (##d) is dropped, and the
        // next block plays as usual.
        Assert.Equal(["##b", "##c", "##b"], booth.Said);
        Assert.Contains(Run.Log, entry => entry.Level == LogLevel.Exception);
    }

    [Fact]
    public void In_a_puzzle_the_icon_goes_round_the_hints_and_the_start_block_and_a_hint_comes_by_itself()
    {
        Narrator.StoreHintMessages(Booth.Block("hint", "##b", "##c"), null);
        Narrator.StoreMessages(Booth.Block("start", "##d"), StoreName.Start, null);
        Narrator.AIMode = Mode.Puzzle;

        // Coarse frames keep the number of steps for three minutes of waiting low.
        Run.FrameTime = 0.1;
        Run.RunFor(179);
        Assert.Empty(booth.Said);
        booth.AwaitLine("##b");
        // The first hint line came by itself after more than 179 s. The taps then give ##c, the
        // start block's ##d and ##b again, one line a tap; half a second is too short for a line
        // to end by itself.
        for (var tap = 0; tap < 3; tap++)
        {
            booth.Click(Narrator.AIIcon);
            Run.RunFor(0.5);
        }

        Assert.Equal(["##b", "##c", "##d", "##b"], booth.Said);
    }

    /// <summary>
    /// By default the icon replays the newest block. NoStore leaves ##b as the one to replay, and
    /// NoAcceptIskinClick makes the click do nothing. StopDialoguePlaying drops ##b before it is
    /// said, yet it stays stored and wins over the hint. Only with ClearAll is it forgotten, so
    /// that the hint ##c is replayed.
    /// </summary>
    [Theory]
    [InlineData("second", "##b ##c ##c")]
    [InlineData("second;NoStore", "##b ##c ##b")]
    [InlineData("second;NoAcceptIskinClick", "##b ##c")]
    [InlineData("second;StopDialoguePlaying;NoStore;StoreHint", "##c ##b")]
    [InlineData("second;ClearAll;StopDialoguePlaying;NoStore;StoreHint", "##c ##c")]
    public void A_block_s_arguments_decide_what_the_icon_replays(string name, string said)
    {
        booth.Say("##b");
        Narrator.PlayMessages(Booth.Block(name, "##c"), null, StoreName.Start);
        booth.AwaitLine("##c");

        Narrator.AIIconClick();
        booth.AwaitSilence();

        Assert.Equal(said, string.Join(' ', booth.Said));
    }

    [Fact]
    public void Commands_run_beside_their_own_line_and_faulty_ones_are_only_logged()
    {
        booth.Say(
            "##a",
            "*before_##a.2 play_ambient dna",
            "*after_##a.2 stop_ambient",
            "*##a.1 dance",
            "*before_##a.1 clear_messages some",
            "*after_##a.3 map_ui_set_visible",
            "?m*after_##a.3 sing"
        );

        booth.AwaitLine("##a.2");
        // One second into ##a.2 lies between its before command, which starts the ambient, and its
        // after command, which stops it.
        Run.RunFor(1);
        Assert.NotNull(AudioManager.Instance!.CurrentAmbientClip);
        booth.AwaitSilence();

        Assert.Null(AudioManager.Instance.CurrentAmbientClip);
        // A command without before_ or after_ runs on both sides of its line, so "dance" is
        // reported twice, with the syntax error of the before command in between. "sing" is
        // missing because its ?m condition does not hold here.
        Assert.Equal(
            [
                "unknown command [*##a.1 dance]",
                "command sintax error [*before_##a.1 clear_messages some]",
                "unknown command [*##a.1 dance]",
                "command sintax error [*after_##a.3 map_ui_set_visible]",
            ],
            Run.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
    }

    /// <summary>
    /// With no key after the event name the icon repeats the block from its start; with ##a.3 it
    /// repeats from that line only. Either way the block comes back to the wait, and ##b is said
    /// only after the click on the door.
    /// </summary>
    [Theory]
    [InlineData("", "##a.1 ##a.2 ##a.3 ##a.1 ##a.2 ##a.3 ##b")]
    [InlineData(" ##a.3", "##a.1 ##a.2 ##a.3 ##a.3 ##b")]
    public void A_wait_holds_the_block_until_its_button_is_clicked_and_the_icon_repeats_it(
        string repeatFrom,
        string said
    )
    {
        var door = booth.Show(screen => screen.IconButton("door", "key", ButtonStyle.Primary).SceneObject);
        // Passes the button's click on to the narrator as an event named after the object, here
        // door.click.
        door.Add<AIPanelThrowCustomEvent>(source => source.aIPanelUI = Narrator);
        booth.Say("##a", "*after_##a.3 wait_for_event door.click" + repeatFrom, "##b");

        Run.RunFor(20);
        Assert.False(Narrator.AIPanelRobot!.IsVisible);
        booth.Click(Narrator.AIIcon);
        Run.RunFor(20);
        booth.Click(door);
        booth.AwaitSilence();

        Assert.Equal(said, string.Join(' ', booth.Said));
    }

    [Fact]
    public void The_icon_still_works_after_a_wait_was_broken_off()
    {
        booth.Say("##b", "*after_##b wait_for_event never");
        // A name in waitForEventName shows that the wait has begun. Nothing raises this event, so
        // only the stop below can end it.
        Run.RunUntil(() => Narrator.waitForEventName != "");
        Narrator.StopDialoguePlaying(false);

        Narrator.AIIconClick();
        Run.RunFor(1);

        Assert.Equal(["##b", "##b"], booth.Said);
    }

    [Fact]
    public void A_second_narrator_silences_the_first()
    {
        var second = booth.Show(Narration.Panel);
        booth.Say("##a");
        booth.AwaitLine("##a.1");

        second.SetAIIconActive(true);

        Assert.False(Narrator.IsBusy || Narrator.AIIcon.ActiveSelf || Narrator.audioSource.IsPlaying);
    }

    [Fact]
    public void A_hidden_screen_s_lines_wait_for_it_and_end_with_it()
    {
        var player = booth.Show(screen => Narration.Say(screen.Inactive(), Narrator, "##a"));
        // Without this, showing the screen could start the lines by itself and hide whether the
        // earlier Play was remembered.
        player.playOnEnable = false;
        player.Play();
        Assert.False(Narrator.IsBusy);

        player.SceneObject.SetActive(true);
        booth.AwaitLine("##a.1");
        // Hiding the screen ends the lines and uses up the request, so showing it again must not
        // start them anew.
        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);

        Assert.False(Narrator.IsBusy);
    }
}
