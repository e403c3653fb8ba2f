using System.Collections;

namespace Tarvelle.Game;

/// <summary>Plays its object's default clip a while after it is shown.</summary>
public sealed class AnimDelayStarter : Behaviour
{
    /// <summary>The wait is this many seconds times <see cref="delayTimeRange"/>, so that a row can start one by one.</summary>
    public float delayTime = 0.8f;
    public float delayTimeRange;

    private ClipPlayer anim = null!;

    protected override void OnEnabled()
    {
        anim = Require<ClipPlayer>();
        StartRoutine(PlayLater());
    }

    private IEnumerator PlayLater()
    {
        yield return Wait.Seconds(delayTime * delayTimeRange);
        anim.Play();
    }
}
