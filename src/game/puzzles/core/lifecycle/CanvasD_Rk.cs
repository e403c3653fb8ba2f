namespace Tarvelle.Game.Puzzles;

/// <summary>The debug switches, for the whole run. A game that ships leaves this component out.</summary>
public sealed class CanvasD_Rk : Behaviour
{
    /// <summary>Toggles <see cref="_D"/>.</summary>
    public Key obj = Key.F;

    /// <summary>Toggles <see cref="_P"/>.</summary>
    public Key puzzle = Key.G;
    public Label? txtFeedback;

    /// <summary>Every puzzle is solved by its next move.</summary>
    public bool _P;

    /// <summary>Every gate is open.</summary>
    public bool _D;

    public static CanvasD_Rk? instance
    {
        get => field.IfExists();
        private set;
    }

    public static bool SolvesAnyMove => instance is { _P: true };

    public static bool OpensEveryGate => instance is { _D: true };

    public void debugObjects() => _D = !_D;

    public void debugPuzzle() => _P = !_P;

    protected override void OnWake()
    {
        instance ??= this;
        if (instance != this)
            SceneObject.Destroy();
    }

    protected override void OnFirstFrame() => SceneObject.SurvivesSceneLoad = true;

    protected override void OnFrame()
    {
        if (Input.WentDown(obj))
            debugObjects();
        if (Input.WentDown(puzzle))
            debugPuzzle();
        const string Solving = "Puzzle Automatically Solved || ";
        const string Unlocked = "Everything is unlocked";
        txtFeedback
            .IfExists()
            ?.Text = (_P, _D) switch
            {
                (true, true) => Solving + Unlocked,
                (true, false) => Solving,
                (false, true) => Unlocked,
                _ => "",
            };
    }
}
