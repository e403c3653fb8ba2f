namespace Tarvelle.Game.Puzzles;

/// <summary>An example of opening a gate: the Y key shows the object that the gate asks for, and refreshes its sign.</summary>
public sealed class RV_UpdatePuzzleAccess : Behaviour
{
    public conditionsToAccessThePuzzle_Rk _condition = null!;
    public SceneObject ObjectToActivate = null!;

    public void UpdatePuzzleAccess()
    {
        if (ObjectToActivate.Get<Renderer>() is { } renderer)
            renderer.Enabled = true;
        else
            ObjectToActivate.SetActive(true);
        _condition.checkAccessAllowed();
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Y))
            UpdatePuzzleAccess();
    }
}
