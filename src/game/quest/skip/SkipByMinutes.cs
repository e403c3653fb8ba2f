namespace Tarvelle.Game;

/// <summary>Offers the skip to a player who has been at it for a while.</summary>
public sealed class SkipByMinutes : Behaviour
{
    public float minutestoskip;
    public bool starttimer;
    public SceneObject? SkipPanel;

    public float currtime { get; set; }

    public void StopTimer() => (currtime, starttimer) = (0, false);

    protected override void OnFrame()
    {
        if (!starttimer || (currtime += Clock.FrameTime) <= minutestoskip * 60)
            return;
        SkipPanel?.SetActive(true);
        StopTimer();
    }
}
