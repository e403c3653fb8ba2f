namespace Tarvelle.Game;

/// <summary>The game's last screen: the closing video, then the thanks.</summary>
public sealed class LaboratoryUI : Behaviour
{
    public VideoConnect videoConnect = null!;
    public TextureImage videoImage = null!;
    public VideoPlayback? videoPlayer;
    public SceneObject panelAbout = null!;

    /// <summary>The button that leaves the video early.</summary>
    public Button goNext = null!;

    private readonly LevelComplitionTracker levelComplitionTracker = new("Final");

    public void GoNext() => LeaveVideo(skipped: true);

    protected override void OnEnabled()
    {
        videoImage.Color = Color.White;
        videoConnect.VideoPlayer.Ended += VideoPlayer_loopPointReached;
        videoConnect.VideoPlayer.Failed += OnVideoFailed;
        levelComplitionTracker.LevelBegin();
        // An earlier game may have ended here in the same run.
        ShowVideo(true);
        // Without its file there is nothing to watch or to skip: the game ends as at the video's end.
        if (!videoConnect.IsVideoExist)
            LeaveVideo(skipped: false);
    }

    protected override void OnDisabled()
    {
        videoConnect.VideoPlayer.Ended -= VideoPlayer_loopPointReached;
        videoConnect.VideoPlayer.Failed -= OnVideoFailed;
    }

    private void VideoPlayer_loopPointReached(VideoPlayback player) => LeaveVideo(skipped: false);

    // The player skipped nothing: the video ends here, as it does where no decoder can play it.
    private void OnVideoFailed(VideoPlayback player, string message) => LeaveVideo(skipped: false);

    private void LeaveVideo(bool skipped)
    {
        if (levelComplitionTracker.IsLevelStarted)
            levelComplitionTracker.CompliteLevel(skipped);
        ShowVideo(false);
    }

    private void ShowVideo(bool shown)
    {
        videoImage.SceneObject.SetActive(shown);
        goNext.SceneObject.SetActive(shown);
        videoPlayer?.Enabled = shown;
        panelAbout.SetActive(!shown);
    }
}
