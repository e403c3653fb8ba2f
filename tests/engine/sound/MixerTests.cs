/*
 * Checks the sound mixer by the samples it puts out. Listening starts a run whose sound device is
 * a recorder, Source puts a clip on a new scene object, and after some run time the tests measure
 * frequency, peak or single samples between two times in seconds. Clips of a constant level or a
 * steady ramp make the expected sums exact. One test runs without a device, where only the playing
 * time goes on.
 */
namespace Tarvelle.Engine.Tests;

public sealed class MixerTests
{
    private readonly SoundRecorder heard = new();

    [Theory]
    [InlineData(1, 44100, 1f)]
    [InlineData(2, 24000, 1f)]
    [InlineData(1, 48000, 2f)]
    public void An_mp3_sounds_at_its_pitch_for_just_its_length(int channels, int rate, float pitch)
    {
        using var run = Listening();
        var source = Source(SoundClip.FromMp3("tone", TestMedia.Mp3(1, 440, channels, rate)));
        source.Pitch = pitch;

        source.Play();
        run.RunFor(1.2);

        Assert.Equal(1, source.Clip!.Length);
        // Measured between 0.1 and 0.4 s because at pitch 2 the tone is over after 0.5 s.
        Assert.Equal(440 * pitch, heard.Frequency(0.1, 0.4), 5.0);
        // The tone must be there in the first and last 5 ms and gone 1 ms later, so silence that
        // MP3 encoding adds at either end would fail here.
        Assert.InRange(heard.Peak(0, 0.005), 0.05, 0.2);
        Assert.InRange(heard.Peak(1 / pitch - 0.005, 1 / pitch), 0.05, 0.2);
        Assert.Equal((0f, false), (heard.Peak(1 / pitch + 0.001, 1.2), source.IsPlaying));
    }

    [Fact]
    public void Loops_one_shots_volumes_and_groups_add_up()
    {
        using var run = Listening();
        var source = Source(Level(0.5f, frames: 1500));
        (source.Loop, source.Volume) = (true, 0.5f);
        source.Group = new MixerGroup { VolumeParameter = "Ambient" };

        source.Play();
        // The volumes multiply: the loop gives 0.5 x 0.5 = 0.25 and this one 0.4 x 0.5 x 0.5 =
        // 0.1, together 0.35 until it ends after half a second.
        source.PlayOnTop(Level(0.4f, frames: Mixer.SampleRate / 2), volume: 0.5f);
        run.RunFor(1);
        // The parameter is in decibels: -20 is a tenth, which takes 0.25 down to 0.025.
        source.Group.SetParameter("Ambient", -20);
        run.RunFor(0.5);
        source.Clip!.DestroyNow();
        run.RunFor(0.5);

        Assert.All(heard.Between(0, 0.49), sample => Assert.Equal(0.35f, sample, 1e-5f));
        Assert.All(heard.Between(0.51, 1), sample => Assert.Equal(0.25f, sample, 1e-5f));
        Assert.Equal(0.025f, heard.Peak(1.1, 1.5), 1e-5f);
        Assert.Equal((0f, false), (heard.Peak(1.5, 2), source.IsPlaying));
    }

    [Fact]
    public void Two_sources_each_hear_their_own_place_in_one_streamed_clip()
    {
        using var run = Listening();
        var next = 0;
        // Each sample holds its own frame number divided by a million, and both sources share the
        // one cursor. Output sample i must be i plus (i + SampleRate), so a read at the wrong
        // place for either source changes the sum.
        var ramp = SoundClip.Streamed("ramp", 100_000, 1, Mixer.SampleRate, Read, frame => next = frame);
        var (early, late) = (Source(ramp), Source(ramp));

        late.Time = 1;
        early.Play();
        late.Play();
        run.RunFor(0.5);

        Assert.All(
            heard.Between(0, 0.5),
            (sample, i) => Assert.Equal((2 * i + Mixer.SampleRate) / 1e6f, sample, 1e-7f)
        );

        void Read(float[] samples)
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] = next++ / 1e6f;
        }
    }

    [Fact]
    public void Without_a_device_a_sound_takes_its_time_and_is_never_read()
    {
        using var run = new TestRun();
        // Five seconds of sound whose callbacks log an error, so the empty error list at the end
        // shows that neither was called.
        var source = Source(
            SoundClip.Streamed("voice", 5 * 8000, 1, 8000, _ => Log.Error("read"), _ => Log.Error("seek"))
        );

        source.Play();
        run.RunFor(1);
        Assert.Equal(1, source.Time, 1e-3f);
        // From 4 s, 0.95 s more leads to 4.95, still inside the clip; the next 0.1 s passes its
        // end, which puts the time back to 0.
        source.Time = 4;
        run.RunFor(0.95);
        Assert.True(source.IsPlaying);
        run.RunFor(0.1);

        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Damaged_data_is_refused_or_played_to_its_end_and_never_breaks_the_mix()
    {
        using var run = Listening();
        Assert.Throws<InvalidDataException>(() => SoundClip.FromMp3("page", "<html>Not found</html>"u8.ToArray()));
        var whole = TestMedia.Mp3(1, channels: 2);
        var random = new Random(7);

        for (var trial = 0; trial < 20; trial++)
        {
            // The range makes a new array, so the damage of one trial does not carry over to the
            // next. The first trial is only cut short; later ones also get up to 190 random bytes,
            // all behind the first 1000, so that the start stays readable.
            var damaged = whole[..random.Next(whole.Length / 2, whole.Length)];
            for (var blot = 0; blot < 10 * trial; blot++)
                damaged[random.Next(1000, damaged.Length)] = (byte)random.Next();
            var source = Source(SoundClip.FromMp3("damaged", damaged));
            source.Play();
            // The clip lasts at most about a second, so a source still playing after two has hung.
            run.RunUntil(() => !source.IsPlaying, 2);
        }

        Assert.All(run.Errors, error => Assert.Contains("[damaged]", error));
        Assert.InRange(heard.Peak(0, Clock.RealTime - 0.1), 0.05, 1);
    }

    private TestRun Listening() => new(new() { Adjust = setup => setup with { Sound = heard } });

    private static SoundSource Source(SoundClip clip) =>
        new SceneObject("Source").Add<SoundSource>(source => source.Clip = clip);

    private static SoundClip Level(float level, int frames) =>
        SoundClip.FromSamples("level", [.. Enumerable.Repeat(level, frames)], 1, Mixer.SampleRate);
}
