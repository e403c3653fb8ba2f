namespace Tarvelle.Game.Puzzles;

/// <summary>Makes a stage's puzzle playable while the marker's content is visible, without asking its gate.</summary>
public sealed class AR_Puzzle : Behaviour
{
    /// <summary>Seconds out of sight, added up, after which the puzzle is left.</summary>
    public float timer = 0.1f;

    /// <summary>The content counts as visible while this object's renderer is enabled.</summary>
    public SceneObject? refObjectChecked;

    /// <summary>Shown while the content is visible.</summary>
    public SceneObject? refObjectToActivate;
    public RV_PuzzleDetector_Rk? rV_PuzzleDetector;

    private float currentTimer;
    private bool refObjectState;

    public bool b_PuzzleIsActivated { get; private set; }

    private conditionsToAccessThePuzzle_Rk? Conditions =>
        rV_PuzzleDetector.IfExists()?.SceneObject.Parent?.Get<conditionsToAccessThePuzzle_Rk>();

    protected override void OnEnabled() =>
        rV_PuzzleDetector ??= LocalizationSwitcher.GetLocalizedComponent<RV_PuzzleDetector_Rk>(SceneObject, false);

    protected override void OnFrame()
    {
        if (refObjectChecked?.Get<Renderer>() is { Enabled: true })
        {
            if (!refObjectState)
                Appear();
            return;
        }

        currentTimer = Maths.MoveTowards(currentTimer, timer, Clock.FrameTime);
        if (currentTimer == timer)
            Vanish();
    }

    private void Appear()
    {
        Latch(true);
        RV_GlobalPuzzleManager_Rk.instance?.currentPuzzleWithNoFocus = rV_PuzzleDetector;
        if (Conditions is not { } conditions)
            return;
        b_PuzzleIsActivated = conditions.b_PuzzleIsActivated = conditions.b_PuzzleStateButtons = true;
        Log.Info("Activate the puzzle");
    }

    private void Vanish()
    {
        Latch(false);
        if (Conditions is not { b_PuzzleIsActivated: true } conditions)
            return;
        b_PuzzleIsActivated = conditions.b_PuzzleIsActivated = conditions.b_PuzzleStateButtons = false;
        Log.Info("Deactivate");
    }

    private void Latch(bool visible)
    {
        refObjectState = visible;
        refObjectToActivate?.SetActive(visible);
        currentTimer = 0;
    }
}
