using static System.FormattableString;

namespace Tarvelle.Engine;

/// <summary>
/// Plays an MPEG-4 video into a texture, with one of its sound tracks. Its events come at the start of a frame, never
/// from inside a call, so handlers may be attached after <see cref="Play"/>. Disabling it stops it.
/// </summary>
public sealed class VideoPlayback : Component, IVoiceControls
{
    private static readonly Roster<VideoPlayback> Running = new();

    /// <summary>What making a target of a video's size on the device is taken to cost, for a software driver.</summary>
    private const double TargetMilliseconds = 6;

    /// <summary>Why this machine can't decode, once it has been said.</summary>
    private static string? toldObstacle;

    /// <summary>
    /// Takes the size of the video before its first picture, between frames, unless it holds a picture still; then as
    /// that picture arrives. It keeps the last picture.
    /// </summary>
    public TargetTexture? Target;

    public bool PlayOnEnable;

    /// <summary>A frame of the video, shown in the target in place of the video's own pictures when it can't be played.</summary>
    public Texture? Still;

    /// <summary>Counts from the next start after a <see cref="Stop"/>. A video that lacks this track plays its first.</summary>
    public int SoundTrack;

    private OpenVideo? video;
    private Voice? voice;
    private bool playAsked;
    private bool stillDue;
    private bool seekAsked;
    private int laps;
    private long frame = -1;
    private string? loggedError;

    /// <summary>Makes the target on the device between frames before the first picture, for the video's size.</summary>
    private WorkBetweenFrames? makingTarget;

    /// <summary>The length and the frame rate are known.</summary>
    public event Action<VideoPlayback>? Prepared;

    public event Action<VideoPlayback>? Started;

    public event Action<VideoPlayback>? Sought;

    /// <summary>The last frame is over; in a loop, each time.</summary>
    public event Action<VideoPlayback>? Ended;

    /// <summary>The video can't be played, or played on. It has stopped, and the message is in the log.</summary>
    public event Action<VideoPlayback, string>? Failed;

    /// <summary>The file to play when there is no <see cref="Clip"/>. Setting another stops the video and drops the clip.</summary>
    [Authored]
    public string FilePath
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Clip = null;
            Stop();
        }
    } = "";

    /// <summary>Setting another stops the video.</summary>
    [Authored]
    public VideoFile? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    [Authored]
    public bool Loop { get; set; }

    public bool IsPrepared => video is not null;

    public bool IsPlaying => voice is not null;

    /// <summary>Zero until prepared.</summary>
    public long FrameCount => video?.Facts.FrameCount ?? 0;

    /// <summary>Zero until prepared.</summary>
    public float FrameRate => (float)(video?.Facts.FrameRate ?? 0);

    /// <summary>The frame on show: -1 while stopped, <see cref="FrameCount"/> after the end. Setting it seeks.</summary>
    public long Frame
    {
        get => frame;
        set => (frame, seekAsked) = (Math.Max(value, 0), true);
    }

    float IVoiceControls.Gain => 1;

    float IVoiceControls.Pitch => 1;

    /// <summary>
    /// Starts with the next frame of the run; after the end, from the beginning again. On a machine that can't decode
    /// videos it ends at once, with its still on show.
    /// </summary>
    public void Play() => playAsked = true;

    /// <summary>Closes the video and ends its decoders.</summary>
    public void Stop()
    {
        voice?.Stop();
        if (video is not null)
            Log.Info(
                Invariant(
                    $"Closed the video [{Clip?.Name ?? FilePath}] at frame [{frame}] of [{FrameCount}]: [{video.PicturesShown}] pictures shown, [{video.SoundSecondsPlayed:F1}] s of its sound played"
                )
            );
        video?.Dispose();
        (voice, video) = (null, null);
        (playAsked, seekAsked, frame) = (false, false, -1);
    }

    protected override void OnEnabled()
    {
        Running.Add(this);
        playAsked |= PlayOnEnable;
    }

    protected override void OnDisabled()
    {
        Running.Remove(this);
        Stop();
    }

    internal static void AdvanceAll()
    {
        foreach (var playback in Running)
        {
            try
            {
                playback.Advance();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, playback);
            }
        }
    }

    /// <summary>Called only for a frame that is really drawn, so a run that draws nothing decodes no pictures.</summary>
    internal static void ShowAll()
    {
        foreach (var playback in Running)
            playback.Show();
    }

    /// <summary>Each step asks afresh what there is to do, as the handlers of the one before may have changed that.</summary>
    private void Advance()
    {
        if (video?.Error is { } error)
            Fail(error);
        if (playAsked && video is null)
            Open();
        if (seekAsked && video is not null)
            Seek(video);
        if (playAsked && video is not null)
            Start(video);
        if (voice is not null && !seekAsked)
            Follow(voice);
    }

    private void Open()
    {
        // Not a fault of the video: every video ends so on this machine, and one warning tells why.
        if (Obstacle() is { } obstacle)
        {
            (playAsked, stillDue) = (false, true);
            if (obstacle != toldObstacle)
                Log.Warning($"No video can be played ({toldObstacle = obstacle}), so each shows its first frame");
            Ended?.Invoke(this);
            return;
        }
        try
        {
            video = new OpenVideo(this);
        }
        catch (Exception exception)
        {
            Fail(exception.Message);
            return;
        }
        Prepared?.Invoke(this);
    }

    private void Seek(OpenVideo open)
    {
        seekAsked = false;
        frame = Math.Min(frame, FrameCount - 1);
        if (IsPlaying)
            StartVoice(open);
        Sought?.Invoke(this);
    }

    private void Start(OpenVideo open)
    {
        playAsked = false;
        if (IsPlaying)
            return;
        if (frame < 0 || frame >= FrameCount)
            frame = 0;
        StartVoice(open);
        Started?.Invoke(this);
    }

    private void StartVoice(OpenVideo open)
    {
        voice?.Stop();
        (voice, laps) = (Voice.Start(open, this, frame / open.Facts.FrameRate), 0);
    }

    private void Follow(Voice clock)
    {
        var over = !clock.IsPlaying;
        var (seconds, lapsNow) = clock.Progress;
        frame = over ? FrameCount : Math.Min((long)(seconds * FrameRate + 0.001), FrameCount - 1);
        if (over)
            voice = null;
        if (over || lapsNow != laps)
        {
            laps = lapsNow;
            Ended?.Invoke(this);
        }
    }

    private static string? Obstacle() =>
        Run.Setup.Video is { } decoder ? decoder.Obstacle : "there is no video decoder";

    private void Show()
    {
        if (stillDue && Target.Exists() && Still.IfExists() is { } still)
        {
            stillDue = false;
            Target.Resize(still.Width, still.Height);
            Drawing.Copy(still, Target);
        }
        if (video is null || !Target.Exists())
            return;
        if (Target.CanMakeReady(video.Facts.Width, video.Facts.Height))
            (makingTarget ??= new WorkBetweenFrames(MakeTarget, TargetMilliseconds)).Ask();
        if (frame < 0)
            return;
        // Straight from the decoder's own block: a copy first would cost each frame that shows a picture some megabytes
        // more to move, and the first an array as large.
        video.ShowPicture((int)Math.Min(frame, FrameCount - 1), Write, this);
    }

    private void MakeTarget()
    {
        makingTarget = null;
        if (video is not null && Target.IfExists() is { } target)
            target.MakeReady(video.Facts.Width, video.Facts.Height);
    }

    private static void Write(ReadOnlySpan<byte> picture, VideoPlayback playback)
    {
        var facts = playback.video!.Facts;
        playback.Target!.Resize(facts.Width, facts.Height);
        playback.Target.Write(picture);
    }

    private void Fail(string reason)
    {
        Stop();
        stillDue = true;
        var message = $"The video [{Clip?.Name ?? FilePath}] can't be played: {reason}";
        // A script that asks again every frame must not flood the log.
        if (message != loggedError)
            Log.Error(loggedError = message);
        Failed?.Invoke(this, message);
    }
}
