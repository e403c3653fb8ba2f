/*
 * Plays a short generated film through VideoConnect and checks its sound, end events, subtitles
 * and looping. Show writes the film to its local path before it builds the screen, since the
 * player looks for it there. Watch then steps the run and gathers the texts a label shows, which
 * the subtitle tests compare as one string. The films have ten frames a second, which the frame
 * numbers in the tests rely on.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class StoryVideoTests : IDisposable
{
    private readonly Booth booth = new();

    private TestRun Run => booth.Run;

    public void Dispose() => booth.Dispose();

    /// <summary>
    /// The language code is matched without regard to case. "de" has no sound of its own here and
    /// gets the same 300 Hz as "ru".
    /// </summary>
    [Theory]
    [InlineData("EN", 600)]
    [InlineData("ru", 300)]
    [InlineData("de", 300)]
    public void A_video_speaks_the_audio_language_and_ends_once_a_play(string language, int hertz)
    {
        AppConfig.AudioLanguage = language;
        var video = Show(seconds: 1);
        var ends = 0;
        video.onVideoEnd.AddListener(() => ends++);

        Run.RunFor(0.8);
        Assert.Equal("film.mp4", VideoConnect.GetPlayingVideoName());
        Assert.Equal(hertz, booth.Heard.Frequency(0.3, 0.7), 10.0);
        Run.RunFor(1);
        // A second play after the first has ended. The count of 2 shows that the event comes once
        // for each play and is not repeated while the film stands at its end.
        video.PlayVideo(false);
        Run.RunFor(2);

        Assert.Equal(2, ends);
        Assert.Equal("", VideoConnect.GetPlayingVideoName());
    }

    [Fact]
    public void A_name_cannot_lead_out_of_the_cache()
    {
        using var elsewhere = new TempFolder();
        // The film really exists outside the cache, so a false answer comes from refusing the
        // path, absolute or relative, and not from a missing file.
        var path = TestMedia.Video(elsewhere["film.mp4"], 0.2);

        foreach (var name in new[] { path, Path.GetRelativePath(Run.DataFolder, path) })
            Assert.False(booth.Show(screen => Narration.Video(screen, "Video", name, loop: false)).IsVideoExist);
    }

    /// <summary>
    /// Three lines share the frames evenly. A film of 0.2 s has only two frames, so the third line
    /// never gets one. Watching for 0.5 s longer lets the panel close.
    /// </summary>
    [Theory]
    [InlineData(3, "a.1 in en|a.2 in en|a.3 in en")]
    [InlineData(0.2, "a.1 in en|a.2 in en")]
    public void Even_subtitles_share_the_frames_and_go_with_the_last(double seconds, string shown)
    {
        var subtitles = Show(seconds, video => Narration.EvenSubtitles(video, "##a")).Require<SubtitlesPlayer>();
        subtitles.Play();

        Assert.Equal(shown, Watch(subtitles.subtitleText, seconds + 0.5));
        Assert.False(subtitles.subtitlesPanel.ActiveSelf);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void Timed_subtitles_stay_through_a_gap_and_follow_a_seek()
    {
        booth.AddTiming("en", "#video.film", (0, 1), (2, 3));
        var video = Show(3, video => Narration.TimedSubtitles(video));
        var text = video.Require<VideoSubtitles>().subtitlesUIText!;

        // The gap lasts from 1 to 2 s, and at 1.8 s the first line still stands. The next 0.6 s
        // begin inside the gap and reach 2.4 s, so both texts are seen.
        Assert.Equal("a.1 in en", Watch(text, 1.8));
        Assert.Equal("a.1 in en|a.2 in en", Watch(text, 0.6));
        // Frame 2 lies at 0.2 s, back within the first line's range.
        video.VideoPlayer.Frame = 2;
        Assert.Equal("a.1 in en", Watch(text, 0.2));
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void Timed_subtitles_start_over_with_a_loop()
    {
        booth.AddTiming("en", "#video.film", (0, 1), (2, 3));
        // Show would build a film that does not loop, so the file is written and the video set up
        // by hand here.
        TestMedia.Video(AssetManager.GetLocalFilePath("film.mp4"), 3);
        var video = booth.Show(screen =>
        {
            var looped = Narration.Video(screen, "Video", "film.mp4", loop: true);
            Narration.TimedSubtitles(looped);
            return looped;
        });
        var text = video.Require<VideoSubtitles>().subtitlesUIText!;

        Assert.Equal("a.1 in en|a.2 in en", Watch(text, 2.9));
        // This watch goes from 2.9 s past the end of the film at 3 s, so the second line is seen
        // first and then the first line again.
        Assert.Equal("a.2 in en|a.1 in en", Watch(text, 0.6));
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void A_video_without_timing_plays_on_without_subtitles()
    {
        // No timing was added for this film, which must be logged but must not stop the video.
        var video = Show(1, video => Narration.TimedSubtitles(video));

        Assert.Equal("", Watch(video.Require<VideoSubtitles>().subtitlesUIText!, 0.5));
        Assert.True(video.VideoPlayer.IsPlaying);
        Assert.True(Run.HasLogged("Audio subtitles block can not be found for [#video.film]"));
    }

    [Fact]
    public void A_loop_leaves_out_the_opening()
    {
        var player = Show(1, video => video.SceneObject.Add<VideoControl>().LoopStartFrame = 5).VideoPlayer;
        // The first pass includes the opening and is left to finish. After that the ten frames, 0
        // to 9, may only show 5 to 9.
        Run.RunFor(1);

        for (var frame = 0; frame < 60; frame++)
        {
            Run.Step();
            Assert.InRange(player.Frame, 5, 9);
        }
    }

    private VideoConnect Show(double seconds, Action<VideoConnect>? add = null)
    {
        TestMedia.Video(AssetManager.GetLocalFilePath("film.mp4"), seconds);
        return booth.Show(screen =>
        {
            var video = Narration.Video(screen, "Video", "film.mp4", loop: false);
            // Extra parts are added while the screen is still being built, so they are in place
            // before the video is shown.
            add?.Invoke(video);
            return video;
        });
    }

    /// <summary>The texts that the label shows in that time.</summary>
    private string Watch(Label label, double seconds)
    {
        List<string> shown = [];
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end; )
        {
            Run.Step();
            if (label is { IsRunning: true, Text: not "" })
                shown.Add(label.Text);
        }
        // Distinct keeps the order of first appearance and drops returns: a.1, a.2, a.1 gives
        // "a.1|a.2". To see a text come back, start a new watch.
        return string.Join('|', shown.Distinct());
    }
}
