namespace Tarvelle.Game.Puzzles;

/// <summary>Sends whoever opens its scene on to the first scene.</summary>
public sealed class RV_Demo_Rk : Behaviour
{
    protected override void OnFirstFrame() => SceneLoader.Load(0);
}
