/*
 * Plays ambients, sounds and dialogue ducking through the AudioManager of a Booth and checks what
 * can be heard. Each recording is a tone of known frequency, so after some running time
 * Booth.Level tells how loud that one is, with 1 as recorded and 0 as silent. The ducking test
 * reads the mixer group's decibels instead.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class SoundChannelTests : IDisposable
{
    private readonly Booth booth = new();

    private static AudioManager Sounds => AudioManager.Instance!;

    public void Dispose() => booth.Dispose();

    [Fact]
    public void The_ambient_asked_for_last_plays_and_an_unknown_one_is_silence()
    {
        // Node1 is given no time to start; the second request replaces it at once.
        Sounds.PlayAmbient("Node1");
        Sounds.PlayAmbient("dna");
        booth.Run.RunFor(1);
        Assert.Equal(1, booth.Level(Booth.AmbientHertz), 0.1);

        Sounds.PlayAmbient("nowhere");
        booth.Run.RunFor(1);
        Assert.Equal(0, booth.Level(Booth.AmbientHertz), 0.01);
        Assert.True(booth.Run.HasLogged("Can't translate [nowhere] to ambient name"));
    }

    [Fact]
    public void A_sound_plays_again_after_the_cache_was_cleared_and_leaves_no_source_behind()
    {
        Sounds.PlaySound("magic");
        booth.Run.RunFor(1);
        AssetManager.Instance.ClearAudioCache();
        Sounds.PlaySound("magic");
        Sounds.PlaySound("missing");
        booth.Run.RunFor(1);
        Assert.Equal(1, booth.Level(Booth.RussianHertz), 0.1);

        // The recording lasts 6 seconds, so after 7 more each source has finished and must have
        // been removed. The name without a recording leaves neither a source nor an error.
        booth.Run.RunFor(7);
        Assert.Empty(Scene.Find("Sounds")!.GetAll<SoundSource>());
        Assert.Empty(booth.Run.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ambient_from_an_archive_loops_on_whole_after_the_archives_close(bool whileLoading)
    {
        SafeFile.Write(
            AssetManager.GetLocalFilePath(AssetManager.AudioData.FileNameOf("ambient")),
            Zip.Of([("dna.mp3", TestMedia.Mp3(3, Booth.AmbientHertz))])
        );
        Sounds.PlayAmbient("dna");
        if (!whileLoading)
        {
            // Waits for the log line that shows the clip came from the archive. In the other case
            // the cache is cleared right after the request, while the clip is still being loaded.
            booth.Run.RunUntil(() => booth.Run.HasLogged("loaded sound from arc [ambient]->[dna.mp3]"));
            booth.Run.RunFor(0.5);
        }
        AssetManager.Instance.ClearAudioCache();

        // Past the end of the clip and round again, from what was decoded before the close.
        foreach (var _ in Enumerable.Range(0, 5))
        {
            booth.Run.RunFor(1);
            Assert.Equal(1, booth.Level(Booth.AmbientHertz), 0.1);
        }
        Assert.Empty(booth.Run.Errors);
    }

    /// <summary>
    /// The ramp is linear in gain, not in decibels: halfway the gain is 0.5, and 20 * log10(0.5) is
    /// about -6. Silence is put at -80, and a ramp of 0 seconds gets there at once.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5, -6)]
    [InlineData(1, 1.1, -80)]
    [InlineData(0, 0.1, -80)]
    public void Ducking_ramps_by_gain_and_turns_back_from_where_it_is(float rampSeconds, double after, float decibels)
    {
        var fade = Sounds.Require<AudioFade>();
        fade.whileDialogueAmbientVolume = 0;
        fade.defaultToDialogueTransferTime = fade.dialogueEndToDefaultTransferTime = rampSeconds;

        Sounds.PlayDialogueStart("##b");
        booth.Run.RunFor(after);
        Assert.Equal(decibels, fade.ambientMixerGroup.Decibels, 0.5);

        Sounds.PlayDialogueEnd();
        // The way back takes no longer than the way down did. After 0.5 seconds down it needs 0.5
        // up, where a ramp starting from silence would need the full second. The extra 0.05 covers
        // the frame steps.
        booth.Run.RunFor(after + 0.05);
        Assert.Equal(0, fade.ambientMixerGroup.Decibels);
    }
}
