namespace Tarvelle.Game.Puzzles;

/// <summary>On a logic piece's holder: what kind of piece it is, and what kind of slot it fits.</summary>
public sealed class Logic_Rk : Component
{
    public int i_LogicType;
    public int i_AxisType;
}
