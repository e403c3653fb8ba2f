/*
 * Runs the timed sequences that bring one animal into view and take it away again. Setting Show,
 * or changing the show field, which OnFrame compares with prevshow, starts either Appear or Vanish
 * as a routine. Both switch the same objects, so the setter stops the running sequence before it
 * starts the next.
 */
using System.Collections;

namespace Tarvelle.Game;

/// <summary>One animal on the globe: rings open, and the animal is drawn inside them.</summary>
public sealed class AnimalsController : Behaviour
{
    private const string BackdropClip = "BlackBackAnimals";
    private const int LastAnimalFrame = 65;
    private const int LastCircleFrame = 54;

    public SpriteAnimationScript circle = null!;
    public SpriteAnimationScript circle2 = null!;
    public SpriteAnimationScript animal = null!;
    public ClipPlayer circleBlack = null!;

    /// <summary>For clips to animate: a change acts like setting <see cref="Show"/>.</summary>
    public bool show;

    private bool prevshow;

    /// <summary>The sequence that shows or hides the animal.</summary>
    private Routine? current;

    public bool Show
    {
        set
        {
            Log.Info($"Show [{Name}] {value}");
            current?.Stop();
            current = StartRoutine(value ? Appear() : Vanish());
        }
    }

    /// <summary>
    /// The two start out equal, so a value authored in show does not start a sequence by itself.
    /// </summary>
    protected override void OnFirstFrame() => show = prevshow = false;

    protected override void OnFrame()
    {
        if (show != prevshow)
            Show = prevshow = show;
    }

    private IEnumerator Appear()
    {
        ShowRings(true);
        yield return Wait.Seconds(1);
        animal.SceneObject.SetActive(true);
        circleBlack.PlayWhole(BackdropClip, backwards: false);
    }

    private IEnumerator Vanish()
    {
        // The animal stays active for 3 seconds after this transition starts, then goes as the
        // backdrop plays backwards; the rings go 1 second later, 4 in all.
        animal.OnTransition(LastAnimalFrame, 0, false);
        yield return Wait.Seconds(3);
        circleBlack.PlayWhole(BackdropClip, backwards: true);
        animal.SceneObject.SetActive(false);
        circle.OnTransition(LastCircleFrame, 0, false);
        yield return Wait.Seconds(1);
        ShowRings(false);
    }

    private void ShowRings(bool shown)
    {
        circle.SceneObject.SetActive(shown);
        circle2.SceneObject.SetActive(shown);
        circleBlack.SceneObject.SetActive(shown);
    }
}
