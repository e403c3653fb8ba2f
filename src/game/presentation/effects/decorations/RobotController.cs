using System.Collections;

namespace Tarvelle.Game;

/// <summary>The window in which the narrator's figure comes out to speak, and into which it goes back.</summary>
public sealed class RobotController : Behaviour
{
    public const string ClipName = "RobotPanel";

    public SceneObject window = null!;
    public LerpElement lerpElement = null!;

    /// <summary>Holds the clip <see cref="ClipName"/>, which opens the window.</summary>
    public ClipPlayer anim = null!;
    public SpriteAnimationScript? inner;

    private bool wasShown;
    private Routine? withdrawal;

    public bool IsVisible => window.ActiveSelf;

    public void SetVisible(bool show)
    {
        if (show)
            OnShow();
        else
            OnHide();
    }

    public void OnShow()
    {
        wasShown = true;
        StopAllRoutines();
        window.SetActive(true);
        anim.PlayWhole(ClipName, backwards: false);
        lerpElement.OnForwardTransition();
        inner?.Play();
    }

    public void OnHide()
    {
        // Starting over would bring the figure back into view for a moment.
        if (withdrawal is { IsDone: false })
            return;
        anim.PlayWhole(ClipName, backwards: true);
        StopAllRoutines();
        inner?.Stop();
        if (SceneObject.ActiveInHierarchy)
            withdrawal = StartRoutine(Withdraw());
        else
            window.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        if (!wasShown)
            inner?.Stop();
    }

    private IEnumerator Withdraw()
    {
        yield return Wait.Seconds(0.5f);
        lerpElement.OnBackwardTransition();
        yield return Wait.Seconds(1);
        window.SetActive(false);
    }
}
