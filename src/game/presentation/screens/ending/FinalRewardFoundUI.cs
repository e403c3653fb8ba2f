/*
 * Starts tracking when enabled, then completes it as skipped through AbortVideo, or as not skipped
 * on disable.
 */
namespace Tarvelle.Game;

/// <summary>Reports whether the final reward's video was watched or skipped.</summary>
public sealed class FinalRewardFoundUI : Behaviour
{
    private readonly LevelComplitionTracker levelComplitionTracker = new("Portal");

    public void AbortVideo() => EndLevel(skipped: true);

    protected override void OnEnabled() => levelComplitionTracker.LevelBegin();

    protected override void OnDisabled() => EndLevel(skipped: false);

    private void EndLevel(bool skipped)
    {
        // Without this check, a disable after AbortVideo would complete the level again, as not
        // skipped.
        if (levelComplitionTracker.IsLevelStarted)
            levelComplitionTracker.CompliteLevel(skipped);
    }
}
