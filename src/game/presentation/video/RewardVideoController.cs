namespace Tarvelle.Game;

/// <summary>Follows the clip of this object's player with another, which loops.</summary>
public sealed class RewardVideoController : Behaviour
{
    public VideoFile? Continue;

    private VideoPlayback VP = null!;
    private bool started;

    protected override void OnFirstFrame() => VP = Require<VideoPlayback>();

    protected override void OnFrame()
    {
        if (started && !VP.IsPlaying)
        {
            VP.Clip = Continue;
            VP.Loop = true;
            VP.Play();
        }
        started |= VP.IsPlaying;
    }
}
