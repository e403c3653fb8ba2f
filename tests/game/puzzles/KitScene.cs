using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

/// <summary>A run with the kit's managers and a camera that looks along +Z from the origin.</summary>
public abstract class KitScene : IDisposable
{
    protected KitScene()
    {
        Manager = new SceneObject("Manager").Add<RV_GlobalPuzzleManager_Rk>(manager =>
            (manager._dataGlobal, manager.b_LockStateWhenStart) = (new(), false)
        );
        Saves = new SceneObject(KitNames.SceneManager).Add<RV_ScenePuzzleManager_Rk>();
        new SceneObject("Pointer").Add<PointerSystem>();
        Eye = new SceneObject("Eye") { Tag = Camera.MainTag }.Add<Camera>();
    }

    protected TestRun Run { get; } = new();

    protected RV_GlobalPuzzleManager_Rk Manager { get; }

    protected RV_ScenePuzzleManager_Rk Saves { get; }

    protected Camera Eye { get; }

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A keypad with the kit's parts, to be finished and then instantiated.</summary>
    protected static Puzzle_Rk DraftPuzzle() =>
        StagePuzzles.Designs["Node10"].Build(SceneObject.Draft("Keypad"), InteractionMode.Pointer);
}

/// <summary>A component for method lists, which notes what it is asked.</summary>
public sealed class ListTarget : Component
{
    public List<string> Calls { get; } = [];

    public bool IsReady { get; set; }

    public string State { get; set; } = "";

    public void Plain() => Calls.Add("plain");

    public void Scaled(float value) => Calls.Add($"float {value}");

    public void Named(string value) => Calls.Add($"string {value}");

    public void Placed(Vector3 value) => Calls.Add($"vector {value}");

    public bool Ready()
    {
        Calls.Add("ready?");
        return IsReady;
    }

    public string ReturnSaveData() => State;

    public void saveSystemInitGameObject(string entry) => State = entry;

    internal void Hidden() => Calls.Add("hidden");
}
