/*
 * Shows localized texts over a video, each for an equal run of frames. Play subscribes to the
 * player's start, and each start replaces the running Display routine, which picks the text from
 * the current frame. Disabling unsubscribes and stops that routine.
 */
using System.Collections;

namespace Tarvelle.Game;

/// <summary>Subtitles that share a video's frames equally.</summary>
public sealed class SubtitlesPlayer : VeskBehaviourInject
{
    public VideoConnect videoConnect = null!;

    /// <summary>Keys; that of a key group stands for its members.</summary>
    public List<string> subtitles = [];
    public SceneObject subtitlesPanel = null!;
    public Label subtitleText = null!;
    public bool startOnEnable = true;

    [Inject]
    private readonly Localization localization = null!;

    private VideoPlayback? watched;

    /// <summary>Shows the subtitles whenever the video starts, until this is disabled.</summary>
    public void Play()
    {
        // Dropping the old subscription first keeps repeated calls from starting Display twice.
        watched?.Started -= VideoPlayer_prepareCompleted;
        watched = videoConnect.VideoPlayer;
        watched.Started += VideoPlayer_prepareCompleted;
    }

    protected override void OnEnabled()
    {
        // A Display stopped midway never reaches its own hiding of the panel.
        subtitlesPanel.SetActive(false);
        subtitles = [.. subtitles.SelectMany(Expand)];
        if (startOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        watched?.Started -= VideoPlayer_prepareCompleted;
        StopAllRoutines();
    }

    private List<string> Expand(string key) =>
        !localization.CanLocalize(key) && KeyGroup.Members(localization, key) is { Count: > 0 } members
            ? members
            : [key];

    private void VideoPlayer_prepareCompleted(VideoPlayback player)
    {
        StopAllRoutines();
        if (IsRunning && subtitles.Count > 0)
            StartRoutine(Display(player));
    }

    private IEnumerator Display(VideoPlayback player)
    {
        subtitlesPanel.SetActive(true);
        // For 100 frames and 3 keys this is 33; at least 1 avoids dividing by zero when keys
        // outnumber frames.
        var framesPerKey = Math.Max(1, player.FrameCount / subtitles.Count);
        while (player.IsPrepared && player.Frame < player.FrameCount)
        {
            // The remainder falls to the last key: frame 99 gives 99 / 33 = 3, clamped to 2.
            var index = (int)Math.Clamp(player.Frame / framesPerKey, 0, subtitles.Count - 1);
            subtitleText.Text = localization.Localize(subtitles[index]);
            yield return null;
        }
        subtitlesPanel.SetActive(false);
    }
}
