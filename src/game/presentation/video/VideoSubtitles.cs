using System.Collections;
using static System.FormattableString;
using static Tarvelle.Game.AudioData;

namespace Tarvelle.Game;

/// <summary>
/// Subtitles for the video on or below this object, timed by the block "#video.NAME" of the narration's timing data.
/// A text stays until the next begins.
/// </summary>
public sealed class VideoSubtitles : VeskBehaviourInject
{
    /// <summary>The seconds by which the block and the video may differ in length.</summary>
    private const float LengthTolerance = 0.1f;

    public SceneObject? subtitlesUIPanel;
    public Label? subtitlesUIText;

    [Inject]
    private readonly Localization localization = null!;

    private readonly TimingCache timing = new();
    private VideoPlayback videoPlayer = null!;
    private VideoConnect? videoConnect;
    private string videoName = "";
    private float videoLenInSeconds;
    private float jsonEndBlockEndTime;

    /// <summary>The video's block of the timing data.</summary>
    private FileInfoRuntime? rootFileInfoRuntime;
    private FilePartInfoRuntime? currentFileInfoRuntime;

    /// <summary>The fragment's place in the block, -1 for none.</summary>
    private int currentFileInfoRuntimeIndex = -1;
    private bool isSubtitlesActive;

    /// <summary>The fragment that the video is in.</summary>
    public FilePartInfoRuntime? CurrentFileInfoRuntime => currentFileInfoRuntime;

    /// <summary>Seconds into the video.</summary>
    public float VideoTimePoint => videoPlayer.IsPrepared ? videoPlayer.Frame / videoPlayer.FrameRate : 0;

    private float VideoSeconds => videoPlayer.IsPrepared ? videoPlayer.FrameCount / videoPlayer.FrameRate : 0;

    private AudioData? audioData => timing.Data;

    private string? audioDataLoadFailReason => timing.FailReason;

    /// <summary>Where the timing data were read from, for the log.</summary>
    private string? audioDataAccessPath => timing.AccessPath;

    /// <summary>Looks up the video's block afresh.</summary>
    public void UpdateSubtitlesData()
    {
        CleanUp();
        StartRoutine(SetUp());
    }

    public void EnableSubtitles() => Activate(true);

    public void DisableSubtitles() => Activate(false);

    public void DisableSubtitlesByError(string message)
    {
        DisableSubtitles();
        Log.Error(message);
    }

    /// <summary>Finds the fragment for the video's time. False when the video is at no time that could have one.</summary>
    public bool ResyncTimePoint(bool silent)
    {
        if (rootFileInfoRuntime is not { fragments: var fragments } || videoPlayer.Frame < 0)
            return false;
        var time = VideoTimePoint;
        if (time >= VideoSeconds)
        {
            if (!silent)
                WarnOfPosition(fragments[^1].end, time);
            return false;
        }
        if (currentFileInfoRuntime?.IsInTimeRange(time) != true)
        {
            var index = fragments.FindIndex(fragment => fragment.IsInTimeRange(time));
            if (index != currentFileInfoRuntimeIndex)
                MakeCurrent(index);
        }
        return true;
    }

    protected override void OnEnabled()
    {
        timing.Forget();
        localization.LanguageChanged += LanguageChangedImpl;
        AppConfig.OnAudioLanguageChanged += timing.Forget;
        videoPlayer = GetBelow<VideoPlayback>(includeInactive: true) ?? Require<VideoPlayback>();
        videoConnect = GetBelow<VideoConnect>(includeInactive: true);
        videoPlayer.Prepared += OnPrepareCompleted;
        videoPlayer.Sought += OnSeekComplited;
        if (videoPlayer.IsPrepared)
            UpdateSubtitlesData();
    }

    protected override void OnDisabled()
    {
        localization.LanguageChanged -= LanguageChangedImpl;
        AppConfig.OnAudioLanguageChanged -= timing.Forget;
        videoPlayer.Prepared -= OnPrepareCompleted;
        videoPlayer.Sought -= OnSeekComplited;
        CleanUp();
    }

    protected override void OnFrame()
    {
        if (!isSubtitlesActive)
            return;
        if (!videoPlayer.IsRunning)
            DisableSubtitles();
        else if (videoPlayer.IsPlaying)
            TimePointStep();
    }

    /// <summary>
    /// Moves on to the following fragment as the video reaches it. A text stays through a gap, and the last stays to
    /// the end; anything else (a frame that leapt past a fragment, no fragment yet) is looked up afresh.
    /// </summary>
    private void TimePointStep()
    {
        var time = VideoTimePoint;
        if (currentFileInfoRuntime is { } current && currentFileInfoRuntimeIndex >= 0)
        {
            var fragments = rootFileInfoRuntime!.fragments;
            // A replay from the start tells of no seek, so time that went back is looked up like one.
            if (time >= current.begin && time < current.end)
                return;
            if (time >= current.begin && currentFileInfoRuntimeIndex == fragments.Count - 1)
                return;
            if (
                currentFileInfoRuntimeIndex + 1 < fragments.Count
                && fragments[currentFileInfoRuntimeIndex + 1].IsInTimeRange(time)
            )
            {
                MakeCurrent(currentFileInfoRuntimeIndex + 1);
                return;
            }
        }
        ResyncTimePoint(silent: true);
    }

    private void OnPrepareCompleted(VideoPlayback player) => UpdateSubtitlesData();

    /// <summary>The timing data are the language's; the next set-up loads them anew.</summary>
    private void LanguageChangedImpl()
    {
        (videoLenInSeconds, jsonEndBlockEndTime) = (0, 0);
        timing.Forget();
    }

    private void OnSeekComplited(VideoPlayback player) => ResyncTimePoint(silent: false);

    private void Activate(bool active)
    {
        isSubtitlesActive = active;
        subtitlesUIPanel?.SetActive(active);
    }

    private void CleanUp()
    {
        StopAllRoutines();
        (videoName, rootFileInfoRuntime, currentFileInfoRuntime, currentFileInfoRuntimeIndex) = ("", null, null, -1);
        subtitlesUIText?.Text = "";
    }

    private IEnumerator SetUp()
    {
        yield return timing.Load();
        videoName = Path.GetFileNameWithoutExtension(videoConnect?.videoName ?? videoPlayer.FilePath);
        var key = $"#video.{videoName}";
        var place = $"for [{key}] in [{audioDataAccessPath}]";
        if (audioData is null)
            DisableSubtitlesByError(
                $"Audio subtitles can not be initialized for [{videoName}], {audioDataLoadFailReason}"
            );
        else if (audioData.FindElement(key) is not { } block)
            DisableSubtitlesByError($"Audio subtitles block can not be found {place}");
        else if (block.fragments.Count == 0)
            DisableSubtitlesByError($"Audio subtitles block empty {place}");
        else
            Begin(block, place);
    }

    private void Begin(FileInfoRuntime block, string place)
    {
        rootFileInfoRuntime = block;
        (jsonEndBlockEndTime, videoLenInSeconds) = (block.fragments[^1].end, VideoSeconds);
        if (MathF.Abs(jsonEndBlockEndTime - videoLenInSeconds) > LengthTolerance)
        {
            Log.Warning(
                Invariant(
                    $"Audio subtitles block have inconsistent lenght {place}. json len {jsonEndBlockEndTime}, video len {videoLenInSeconds}"
                )
            );
        }
        ResyncTimePoint(silent: false);
        EnableSubtitles();
    }

    private void WarnOfPosition(float blockEnd, float time) =>
        Log.Warning(
            $"Audio subtitles for [{videoName}] in [{audioDataAccessPath}]. "
                + Invariant($"invalid seek position [max json {blockEnd}, current video {time}]. Subtitles disabled")
        );

    /// <summary>Puts the block's fragment at that index on show; -1 for none leaves the text as it is.</summary>
    private void MakeCurrent(int index)
    {
        var fragment = index >= 0 ? rootFileInfoRuntime!.fragments[index] : null;
        (currentFileInfoRuntime, currentFileInfoRuntimeIndex) = (fragment, index);
        if (fragment is null || subtitlesUIText is null)
            return;
        subtitlesUIText.Text = TextOf(fragment);
        subtitlesUIText.SceneObject.Parent?.SetActive(true);
    }

    /// <summary>A fragment's text may be a key, a tab, and the words to show when the key has none.</summary>
    private string TextOf(FilePartInfoRuntime fragment)
    {
        var text = string.Join("\r\n", fragment.lines);
        if (text.Split('\t', 2) is not [['#', '#', ..] key, var fallback])
            return text;
        return localization.CanLocalize(key) ? localization.Localize(key) : fallback;
    }
}
