namespace Tarvelle.Game;

/// <summary>Plays a video of the content cache, by its name, on this object's player and in the audio language.</summary>
public sealed class VideoConnect : VeskBehaviourInject
{
    private static readonly List<VideoConnect> activeInstances = [];

    /// <summary>Such as "story.mp4". A name that leads out of its folder finds no video.</summary>
    public string videoName = "";
    public bool playOnEnable;

    /// <summary>Shown until the first frame comes, in place of whatever lies behind the video.</summary>
    public Texture? firstFrameTex;

    /// <summary>Also raised when the video breaks off or has no file, so that nobody waits for ever.</summary>
    public EventList onVideoEnd = new();

    // Filled when the binding wakes, as it is for every injected component; a video has no text of its own to translate.
#pragma warning disable CS0414
    [Inject]
    private readonly Localization localization = null!;
#pragma warning restore CS0414

    private VideoPlayback videoPlayer = null!;
    private Material? blitMaterial;
    private string? videoPath;
    private bool prepared;

    public VideoPlayback VideoPlayer
    {
        get
        {
            Prepare();
            return videoPlayer;
        }
        set => videoPlayer = value;
    }

    public bool IsVideoExist
    {
        get
        {
            Prepare();
            return File.Exists(videoPath);
        }
    }

    /// <summary>Made on first use, and owned: setting another destroys it.</summary>
    public Material? BlitMaterial
    {
        get => blitMaterial ??= Shaders.Exists(Shaders.Lit) ? new Material(Shaders.Lit) : null;
        set
        {
            if (blitMaterial != value)
                blitMaterial?.Destroy();
            blitMaterial = value;
        }
    }

    /// <summary>Empty when none is playing.</summary>
    public static string GetPlayingVideoName()
    {
        foreach (var video in activeInstances)
        {
            if (video.videoPlayer is { Enabled: true, IsPlaying: true })
                return video.videoName;
        }
        return "";
    }

    /// <summary>Looks for the file, once: one that arrives later is not found.</summary>
    public void Prepare()
    {
        if (prepared)
            return;
        prepared = true;
        videoPlayer = Require<VideoPlayback>();
        videoPlayer.Stop();
        videoPath = Locate(videoName);
        if (videoPath is not null)
            videoPlayer.FilePath = videoPath;
    }

    /// <summary>
    /// Switches the ambient whether or not the video starts. A disabled component plays when next enabled; one without
    /// its file ends at once.
    /// </summary>
    public void PlayVideo(bool skipEnableCheck)
    {
        var isDna = videoName.StartsWith("loop_dna", StringComparison.OrdinalIgnoreCase);
        AudioManager.Instance?.PlayAmbient(isDna ? CommonConstant.Audio.AmbientNames.Dna : null);

        Prepare();
        if (!IsRunning && !skipEnableCheck)
        {
            playOnEnable = true;
            return;
        }
        // Without its file the video has nothing to show: it ends at once, as one that breaks off does, so that no
        // screen waits on black for the player to skip what was never there.
        if (!IsVideoExist)
        {
            onVideoEnd.Invoke();
            return;
        }

        PaintFirstFrame();
        StopListening();
        videoPlayer.Ended += OnVideoEnd;
        videoPlayer.Failed += OnVideoFailed;
        videoPlayer.LocalizeAndPlay(AppConfig.AudioLanguage);
    }

    public void OnVideoEnd(VideoPlayback player) => onVideoEnd.Invoke();

    protected override void OnEnabled()
    {
        activeInstances.Add(this);
        VideoPlayer.Enabled = false;
        if (playOnEnable)
            PlayVideo(true);
    }

    protected override void OnDisabled()
    {
        activeInstances.Remove(this);
        BlitMaterial = null;
    }

    protected override void OnDestroyed()
    {
        if (prepared)
            StopListening();
    }

    private static string? Locate(string name) =>
        SafeName.StaysInside(name)
            ? CommonConstant
                .videoPaths.Select(folder => Path.Combine(CommonConstant.EditorFolder(folder), name))
                .Prepend(AssetManager.GetLocalFilePath(name))
                .FirstOrDefault(File.Exists)
            : null;

    private void PaintFirstFrame()
    {
        if (videoPlayer.Target.IfExists() is not { } target)
            return;
        if (firstFrameTex.Exists() && BlitMaterial is not null)
            Drawing.Copy(firstFrameTex, target);
        // Clear, not black: until the first frame, the screen's own ground shows, and a video that fades in from it
        // does not open on a black frame.
        else
            target.Clear(Color.Clear);
    }

    private void StopListening()
    {
        videoPlayer.Ended -= OnVideoEnd;
        videoPlayer.Failed -= OnVideoFailed;
    }

    private void OnVideoFailed(VideoPlayback player, string message) => OnVideoEnd(player);
}
