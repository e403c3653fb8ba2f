namespace Tarvelle.Game.Puzzles;

/// <summary>Targets for buttons that are to do nothing more when the clue page opens or closes.</summary>
public sealed class RV_ClueButton_Rk : Component
{
    public void RV_DisplayClueUI() { }

    public void RV_HideClueUI() { }
}
