/*
 * Checks what the visitor hears and reads while the narrator speaks. The voices and the ambient
 * sound have tones of different frequency, so booth.Level at one frequency tells how loud that
 * source is in the mix. Other tests measure line lengths on the Clock through SecondsUntil and
 * SecondsOfFirstLine.
 */
namespace Tarvelle.Game.Tests;

public sealed class VoiceTests : IDisposable
{
    private readonly Booth booth = new();

    private AIPanelUI Narrator => booth.Narrator;

    private TestRun Run => booth.Run;

    public void Dispose() => booth.Dispose();

    [Theory]
    [InlineData("en", Booth.EnglishHertz, Booth.RussianHertz)]
    [InlineData("ru", Booth.RussianHertz, Booth.EnglishHertz)]
    public void A_line_is_heard_in_the_audio_language_while_it_shows_over_a_ducked_ambient(
        string language,
        int voice,
        int other
    )
    {
        AppConfig.AudioLanguage = language;
        AudioManager.Instance!.PlayAmbient("dna");
        Run.RunFor(1);
        Assert.Equal(1, booth.Level(Booth.AmbientHertz), 0.1);

        booth.Say("##a");
        booth.AwaitLine("##a.2");
        Run.RunFor(0.5);

        Assert.True(Narrator.AIText.IsRunning);
        // Only the audio language varies between the cases; the text stays English even under the
        // Russian voice.
        Assert.Equal("a.2 in en", Narrator.AIText.Text);
        Assert.Equal(1, booth.Level(voice), 0.1);
        Assert.Equal(0, booth.Level(other), 0.02);
        Assert.Equal(Museum.Narration.DuckedAmbient, booth.Level(Booth.AmbientHertz), 0.05);

        booth.AwaitSilence();
        // Leaves the ambient time to rise from its ducked level back to full.
        Run.RunFor(2);

        Assert.False(Narrator.AIText.IsRunning);
        Assert.Equal(0, booth.Level(voice), 0.02);
        Assert.Equal(1, booth.Level(Booth.AmbientHertz), 0.1);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void A_replay_is_timed_by_the_audio_language_of_the_moment()
    {
        booth.Say("##a");
        Assert.Equal(2, SecondsOfFirstLine(), 0.1);

        // Changed after the block was queued and partly played, so the replay must look up its
        // timing again: the first line takes 1 s in Russian and 2 s in English.
        AppConfig.AudioLanguage = "ru";
        booth.Click(Narrator.AIIcon);

        Assert.Equal(1, SecondsOfFirstLine(), 0.1);
    }

    [Fact]
    public void A_click_on_the_card_takes_the_voice_to_the_next_line_and_then_ends_it()
    {
        booth.Say("##a");
        booth.AwaitLine("##a.2");

        booth.Click(Narrator.AIPanel);
        Run.Step();
        Assert.Equal("##a.3", booth.Said[^1]);
        // The click moves the voice itself to the start of ##a.3 at 4 s, instead of letting it run
        // on from within ##a.2. A click on this last line then ends the dialogue.
        Assert.Equal(4, Narrator.audioSource.Time, 0.1);

        booth.Click(Narrator.AIPanel);
        Run.RunFor(0.5);
        Assert.False(Narrator.IsBusy);
        Assert.Equal("", AudioManager.Instance!.PlayingDialogueID);
    }

    [Fact]
    public void Timing_that_does_not_fit_is_reported_and_the_last_line_stays_to_the_end_of_the_voice()
    {
        // Two time ranges for three lines. The voice lasts 6 s, and the lines must still fill it:
        // ##a.2 begins after 0.6 s instead of the 3 s given here, and the other 5.4 s run to the
        // end of the voice.
        booth.AddTiming("en", "##a", (0, 3), (3, 6));
        booth.Say("##a");

        Assert.Equal(0.6, SecondsOfFirstLine(), 0.1);
        Assert.Equal(5.4, SecondsUntil(booth.AwaitSilence), 0.2);
        Assert.True(Run.HasLogged("Audio data miss match [##a]. blocks [json 2/msg quie 3]"));
    }

    /// <summary>
    /// Without a voice a line shows for 5 s unless an l value in brackets sets its own time. Text
    /// that is no key is shown as it stands.
    /// </summary>
    [Theory]
    [InlineData("##b", "b in en", 5)]
    [InlineData("[l=2]##b", "b in en", 2)]
    [InlineData("no key", "no key", 5)]
    public void A_line_without_a_voice_shows_for_its_own_time(string line, string shown, double seconds)
    {
        booth.Say(line);
        Run.RunUntil(() => booth.Said.Count > 0);

        Assert.Equal(shown, Narrator.AIText.Text);
        Assert.Equal(seconds, SecondsUntil(booth.AwaitSilence), 0.1);
    }

    private static double SecondsUntil(Action wait)
    {
        var start = Clock.RealTime;
        wait();
        return Clock.RealTime - start;
    }

    private double SecondsOfFirstLine()
    {
        // Waits for the first line before measuring, so that the delay before it does not count.
        booth.AwaitLine("##a.1");
        return SecondsUntil(() => booth.AwaitLine("##a.2"));
    }
}
