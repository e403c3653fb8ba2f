/*
 * Enabling the object plays the animation from its beginning; the clip's end event starts a
 * routine that waits, fades the overlay, switches the object off and reports completion to the
 * stage events. Disabling undoes the set-up, and brings a hidden inventory back only if that
 * sequence was cut short. A static count of enabled instances tells other code whether such an
 * animation is running.
 */
using System.Collections;

namespace Tarvelle.Game;

/// <summary>An animation in place of a puzzle: the stage completes when it has played.</summary>
public sealed class AnimationFakePuzzle : Behaviour
{
    public ClipPlayer animationPuzzle = null!;
    public QuestStageEvents stageEvents = null!;
    public AnimEventHandler animEventHandler = null!;

    /// <summary>An overlay that fades out after the animation.</summary>
    public Image? imageFade;
    public bool hideInventory;
    public float fadeTime = 0.5f;
    public float waitAfterAnimationEnd = 1;

    /// <summary>Transparent black, where the overlay's fade ends.</summary>
    private static readonly Color emptyColor = new(0, 0, 0, 0);

    /// <summary>The animations that are enabled, and so stand in for a puzzle now.</summary>
    private static int instancesCount;

    private bool completeStarted;
    private bool completeExec;

    public static event Action? IsWorkingChanged;

    /// <summary>
    /// The event is raised only when the count crosses zero: going from 0 to 1 or from 1 to 0
    /// raises it, going from 1 to 2 does not.
    /// </summary>
    public static int InstancesCount
    {
        get => instancesCount;
        private set
        {
            var wasWorking = IsWorking;
            instancesCount = value;
            if (IsWorking != wasWorking)
                IsWorkingChanged?.Invoke();
        }
    }

    public static bool IsWorking => InstancesCount > 0;

    private static InventoryUI? Inventory => QuestManager.instance.IfExists()?.MainUI?.inventoryUI.IfExists();

    public void ClipEnd(string clipName)
    {
        // Further end events are ignored until the object is enabled again, so that one run
        // completes the stage once.
        if (completeStarted)
            return;
        completeStarted = true;
        StartRoutine(FadeAndComplete());
    }

    protected override void OnEnabled()
    {
        InstancesCount++;
        completeStarted = completeExec = false;
        animEventHandler.clipEnd += ClipEnd;
        animationPuzzle.Rewind();
        animationPuzzle.Play();
        if (hideInventory)
            Inventory?.ShowInventory(false);
        imageFade?.Color = Color.White;
    }

    protected override void OnDisabled()
    {
        InstancesCount--;
        animationPuzzle.Stop();
        animationPuzzle.Rewind();
        animEventHandler.clipEnd -= ClipEnd;
        imageFade?.Color = emptyColor;
        if (hideInventory && !completeExec)
            Inventory?.ShowInventory(true);
        StopAllRoutines();
    }

    private IEnumerator FadeAndComplete()
    {
        yield return Wait.Seconds(waitAfterAnimationEnd);
        if (imageFade is not null)
        {
            yield return Tween.Over(fadeTime, t => imageFade.Color = Color.Lerp(Color.White, emptyColor, t));
            imageFade.SceneObject.SetActive(false);
        }
        // Set before the object is switched off, because OnDisabled reads it to decide whether the
        // inventory comes back.
        completeExec = true;
        SceneObject.SetActive(false);
        stageEvents.Complete();
    }
}
