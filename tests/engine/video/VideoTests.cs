/*
 * Checks video playback by its events, sound, target texture and log. The constructor writes a
 * film of 3 s at 10 frames a second; Play puts it on a scene object and records the events in
 * order, and Start makes a run that does not draw and has sound only if a device is given. All
 * runs that count decoders use CountingDecoder, which passes calls on to ffmpeg and remembers the
 * streams it opened. What ends in the background is waited for in wall time, because run time says
 * nothing about other processes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tarvelle.Desktop;

namespace Tarvelle.Engine.Tests;

public sealed class VideoTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> events = [];
    private readonly CountingDecoder decoder = new();
    private readonly string file;

    /// <summary>
    /// The space, semicolon and dash in the name would break a command line that is put together
    /// without care.
    /// </summary>
    public VideoTests() => file = TestMedia.Video(folder["a film; with -odd name.mp4"], seconds: 3);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Unseen_and_unheard_a_video_takes_its_time_without_a_decoder()
    {
        using var run = Start();
        var video = Play(file);

        run.RunFor(1.1);
        Assert.Equal((10L, 30L, 10f), (video.Frame, video.FrameCount, video.FrameRate));
        // Frame 25 is 2.5 s in, so the next 0.6 s runs past the end at 3 s, and the frame stays at
        // the count, 30.
        video.Frame = 25;
        run.RunFor(0.6);
        Assert.Equal((30L, false), (video.Frame, video.IsPlaying));
        video.Loop = true;
        video.Play();
        // From the start again, 6.5 s make two full rounds and half a second of a third. Each
        // round raises "ended", but going round raises no further "started".
        run.RunFor(6.5);

        Assert.Equal("prepared started sought ended started ended ended", string.Join(' ', events));
        Assert.Equal((4L, 0), (video.Frame, decoder.Opened));
    }

    [Fact]
    public void The_chosen_track_is_heard_in_step_through_a_loop_and_a_seek()
    {
        var heard = new SoundRecorder();
        using var run = Start(heard);
        var video = Play("");
        video.Clip = new VideoFile { Bytes = File.ReadAllBytes(file) };
        (video.SoundTrack, video.Loop) = (1, true);

        video.Play();
        run.RunFor(3.5);
        // Frame 20 is 2 s in. The chosen track sounds at 600 Hz in its first second and at 1200
        // after it, so the pitch tells the place: 600 after the loop at 3 s, 1200 after this seek.
        video.Frame = 20;
        run.RunFor(0.5);
        video.Stop();
        run.Quit();

        (double From, double To, double Hertz)[] expected =
        [
            (0.05, 1, 600),
            (1.03, 3, 1200),
            (3.05, 3.5, 600),
            (3.55, 4, 1200),
        ];
        // The windows leave out some 30 to 50 ms after each change, where both tones would be in
        // the measurement.
        Assert.All(expected, each => Assert.Equal(each.Hertz, heard.Frequency(each.From, each.To), 4.0));
        Assert.Equal(0, decoder.StillOpen);
        // What a trial of a build elsewhere tells from the log alone.
        var closed = Assert.Single(
            run.Log,
            entry => entry.Message.StartsWith("Closed the video", StringComparison.Ordinal)
        );
        var played = Regex.Match(closed.Message, @"\[([\d.]+)\] s of its sound played").Groups[1].Value;
        // 3.5 s before the seek and 0.5 s after it make 4 s.
        Assert.InRange(double.Parse(played, CultureInfo.InvariantCulture), 3.9, 4.1);
    }

    [Fact]
    public void The_picture_is_the_frame_that_is_due_and_the_right_way_up()
    {
        using var run = new TestRun(new() { Draws = true });
        var video = Play(file);
        (video.Target, video.Loop) = (new TargetTexture(8, 8), true);
        // Three film frames pass with each step, so the picture has to skip some, and the steps
        // after frame 27 go through the loop.
        run.FrameTime = 0.3;

        foreach (var seek in new int?[] { null, null, 27, null, null, 12, 3, 29 })
        {
            if (seek is { } frame)
                video.Frame = frame;
            run.Step();
            // Draws the frame, which brings the due picture into the target; the screenshot itself
            // is not needed.
            Drawing.Screenshot();
            var picture = video.Target.Read();
            // The film's lower part has a green of 8 times the frame number, 232 at frame 29, and
            // its upper part is full green. An old frame fails the first check, and a picture
            // upside down fails both.
            Assert.Equal(8 * video.Frame, picture.GetPixel(30, 4).G * 255, 3.0);
            Assert.Equal(1, picture.GetPixel(30, 28).G, 0.02);
        }
    }

    [Fact]
    public void At_a_windows_pace_frames_go_on_while_the_decoder_is_slow_to_start_and_the_target_is_made_meanwhile()
    {
        using var run = new TestRun(new() { Draws = true, Adjust = setup => setup with { Video = decoder } });
        run.KeepsPace = true;
        // Must come before Play: from here on, opening pictures blocks until the event is set
        // again.
        decoder.Starting.Reset();
        var video = Play(file);
        video.Target = new TargetTexture(8, 8);

        run.Step(10);
        // Made on the device between two frames, at the video's size, before any picture has come.
        Assert.Equal(
            ("prepared started", 64, 32, false),
            (string.Join(' ', events), video.Target.Width, video.Target.Height, video.Target.HoldsPicture)
        );

        decoder.Starting.Set();
        run.RunUntil(() => video.Target.HoldsPicture, seconds: 10);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_target_that_holds_a_picture_keeps_it_until_the_next_video_has_one()
    {
        using var run = new TestRun(new() { Draws = true });
        run.KeepsPace = true;
        var target = new TargetTexture(4, 4);
        // White in all four bytes of each of the 4 x 4 pixels, so the target holds a picture
        // before the video starts.
        target.Write(Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray());
        var video = Play(file);
        video.Target = target;

        run.Step();
        Assert.Equal((4, true), (target.Width, target.HoldsPicture));
        // The new size and the new picture must arrive together: as soon as the width is 64, there
        // is a picture in it.
        run.RunUntil(() => target.Width == 64, seconds: 10);
        Assert.True(target.HoldsPicture);
    }

    [Fact]
    public void Decoders_that_were_ended_without_waiting_are_gone_in_the_end_with_the_clips_file()
    {
        // Long enough that the decoders are still at work when they are ended.
        var longer = TestMedia.Video(folder["longer.mp4"], seconds: 20);
        using var run = Start(new SoundRecorder());
        var video = Play("");
        video.Clip = new VideoFile { Bytes = File.ReadAllBytes(longer) };
        video.Play();
        run.RunFor(1);
        var first = ChildDecoders();
        // Seeking ends the running decoder and starts another, so the children are no longer the
        // same.
        video.Frame = 2;
        run.RunFor(0.2);
        Assert.NotEqual(first, ChildDecoders());

        video.Stop();

        // The streams are closed when Stop returns, while the processes and the file made from the
        // clip's bytes may take longer and are waited for below.
        Assert.Equal(0, decoder.StillOpen);
        // Not even as exited children that no one has reaped.
        WallWait.Until(() => ChildDecoders().Count == 0);
        WallWait.Until(() => Directory.GetFiles($"{App.CacheFolder}/Clips").Length == 0);
        Assert.Empty(run.Errors);
    }

    /// <summary>This process's ffmpeg children, in any state, by their status lines.</summary>
    private static List<string> ChildDecoders() =>
        [
            .. Directory
                .GetDirectories("/proc")
                .Select(folder => Path.Combine(folder, "stat"))
                .Select(stat =>
                {
                    try
                    {
                        // A line such as "812 (ffmpeg) S 640 ..." is cut behind its last bracket,
                        // since a name may hold brackets itself. What is left splits into the
                        // state, "S", and the parent's number, "640", which must be this process.
                        return File.ReadAllText(stat);
                    }
                    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                    {
                        // Some folders in /proc belong to no process, and a process can end
                        // between the listing and the read; the empty text drops out in the next
                        // filter.
                        return "";
                    }
                })
                .Where(stat => stat.Contains("(ffmpeg)", StringComparison.Ordinal))
                .Where(stat => stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1] == $"{Environment.ProcessId}"),
        ];

    [Theory]
    [InlineData("missing")]
    [InlineData("cut")]
    [InlineData("text")]
    [InlineData("noise")]
    public void A_video_that_cannot_be_played_fails_once_with_its_name(string fault)
    {
        var bytes = File.ReadAllBytes(file);
        // The film's data begins right behind this tag. The noise covers everything from there to
        // the end of the file, while what stands before it stays readable.
        var content = bytes.AsSpan().IndexOf("mdat"u8) + 4;
        if (fault == "noise")
            bytes.AsSpan(content).Fill(0xA5);
        File.WriteAllBytes(
            file,
            fault switch
            {
                "cut" => bytes[..^100],
                "text" => [.. "#EXTM3U and more"u8],
                _ => bytes,
            }
        );
        if (fault == "missing")
            File.Delete(file);
        using var run = Start(new SoundRecorder());

        var video = Play(file);
        // Longer than the film's 3 s, so a fault that shows only near the end has time to come up.
        run.RunFor(4);

        // How far playback gets before it fails depends on the fault, so "prepared" and "started"
        // may come or not; the single error below shows that it is reported once.
        Assert.Equal(["failed"], events.Except(["prepared", "started"]));
        Assert.Contains(file, Assert.Single(run.Errors));
        Assert.Equal((false, 0), (video.IsPlaying, decoder.StillOpen));
    }

    [Theory]
    [InlineData("no ffmpeg", "ended ended", 0)]
    [InlineData("damaged", "failed failed", 2)]
    public void A_video_that_cannot_be_played_shows_its_still_in_its_place(string fault, string ends, int errors)
    {
        // Either fault is set before the videos are made, as they start to play by themselves.
        if (fault == "damaged")
            File.WriteAllText(file, "#EXTM3U and more");
        else
            decoder.Inner = new FfmpegDecoder([]);
        using var run = new TestRun(new() { Draws = true, Adjust = setup => setup with { Video = decoder } });
        var still = new Picture(4, 2, PixelFormat.Opaque);
        still.Fill(new Color(0.2f, 0.6f, 1));
        // Two videos tell what is reported for each from what is said once: a damaged file gives
        // an error per video, a missing ffmpeg one warning for both.
        var videos = new[] { Play(file), Play(file) };
        foreach (var video in videos)
            (video.Target, video.Still, video.Loop) = (new TargetTexture(16, 9), still, true);

        run.RunFor(1);
        Drawing.Screenshot();

        // The videos loop, yet each ends or fails just once, so a video without pictures does not
        // start over.
        Assert.Equal(ends, string.Join(' ', events));
        Assert.All(
            videos,
            video => Assert.Equal((false, 4, 2), (video.IsPlaying, video.Target!.Width, video.Target.Height))
        );
        // Pixel (3, 1) is the last one of the still's 4 x 2, which the target has taken over as
        // its size.
        Assert.Equal(0.6f, videos[1].Target!.Read().GetPixel(3, 1).G, 0.02f);
        Assert.Equal(errors, run.Errors.Count);
        var warnings = run.Log.Count(entry =>
            entry.Level == LogLevel.Warning && entry.Message.Contains("ffmpeg is missing")
        );
        Assert.Equal(errors == 0 ? 1 : 0, warnings);
    }

    private TestRun Start(ISoundDevice? sound = null) =>
        new(new() { Adjust = setup => setup with { Video = decoder, Sound = sound } });

    private VideoPlayback Play(string path)
    {
        var video = new SceneObject("Video").Add<VideoPlayback>(video =>
            (video.FilePath, video.PlayOnEnable) = (path, true)
        );
        // The handlers are attached only after Add has returned. The tests rely on "prepared" and
        // "started" not being raised before that, although the video plays as soon as it is
        // enabled.
        video.Prepared += _ => events.Add("prepared");
        video.Started += _ => events.Add("started");
        video.Sought += _ => events.Add("sought");
        video.Ended += _ => events.Add("ended");
        video.Failed += (_, _) => events.Add("failed");
        return video;
    }

    private sealed class CountingDecoder : IVideoDecoder
    {
        /// <summary>
        /// A concurrent collection, so streams can be added from any thread while a test counts
        /// them.
        /// </summary>
        private readonly System.Collections.Concurrent.ConcurrentBag<Stream> streams = [];

        public FfmpegDecoder Inner { get; set; } = new();

        public int Opened => streams.Count;

        /// <summary>
        /// A stream that has been closed can no longer be read, so nothing has to be removed from
        /// the collection, and Opened keeps the full count.
        /// </summary>
        public int StillOpen => streams.Count(stream => stream.CanRead);

        public string? Obstacle => Inner.Obstacle;

        /// <summary>Pictures begin to come only once it is set.</summary>
        public ManualResetEventSlim Starting { get; } = new(true);

        public Stream OpenPictures(string path, VideoFacts facts, int firstFrame)
        {
            // Gives up after 30 s, so a test that fails before it sets the event does not leave
            // this thread blocked for good.
            Starting.Wait(TimeSpan.FromSeconds(30));
            return Count(Inner.OpenPictures(path, facts, firstFrame));
        }

        public Stream OpenSound(string path, int track, double fromSeconds) =>
            Count(Inner.OpenSound(path, track, fromSeconds));

        private Stream Count(Stream stream)
        {
            streams.Add(stream);
            return stream;
        }
    }
}
