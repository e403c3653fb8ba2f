namespace Tarvelle.Game.Puzzles;

/// <summary>On a gear's holder: what kind of gear it is, and what kind of axis it fits.</summary>
public sealed class Gear_Rk : Component
{
    public int i_GearType;
    public int i_AxisType;
}
