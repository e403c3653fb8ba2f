namespace Tarvelle.Game.Puzzles;

/// <summary>While set, keeps a character's walking force level, so that it can't climb.</summary>
public sealed class scPreventClimbing_Rk : Component
{
    public bool b_preventClimbing;
}
