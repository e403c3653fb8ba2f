namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Switches for the global manager's lists. They find the character and its hand by name, so they work in whichever
/// scene is loaded.
/// </summary>
public sealed class RV_OnlyForDemoCharacter_Rk : Component
{
    public Character_Rk? chara;
    public Renderer? VR_Hand;

    private static RV_GlobalPuzzleManager_Rk? Manager => RV_GlobalPuzzleManager_Rk.instance;

    private Character_Rk? Character => chara = chara.IfExists() ?? Scene.Find(KitNames.Character)?.Get<Character_Rk>();

    private Renderer? Hand => VR_Hand = VR_Hand.IfExists() ?? Scene.Find(KitNames.Hand)?.Get<Renderer>();

    public bool bool_ActivateCharacter() => Character?.bool_ActivateCharacter() ?? true;

    public bool bool_DeactivateCharacter() => Character?.bool_DeactivateCharacter() ?? true;

    /// <summary>
    /// Shows the hand if the puzzle is played with it. A manager without a hand is given this one in any mode, as
    /// the reticule too carries pieces by it.
    /// </summary>
    public bool bool_ActivateHand()
    {
        if (Manager is not { ActivePuzzle: { } puzzle } manager || Hand is not { } hand)
            return true;
        if (puzzle.puzlleIntearctionType is InteractionMode.Ray or InteractionMode.Hand)
            hand.Enabled = true;
        if (!manager.dragAndDropParent.Exists())
            (manager.dragAndDropParent, manager.rV_DragAndDropParent) = (
                hand.Transform,
                hand.Get<RV_DragAndDropParent_Rk>()
            );
        return true;
    }

    public bool bool_DeactivateHand()
    {
        Hand?.Enabled = false;
        return true;
    }

    /// <summary>Shows or hides the reticule as a puzzle that is played with it asks.</summary>
    public bool bool_ActivateReticule()
    {
        if (Manager is { ActivePuzzle: { puzlleIntearctionType: InteractionMode.Reticule } puzzle } manager)
            manager.Reticule?.SceneObject.SetActive(puzzle.b_ReticuleState);
        return true;
    }

    /// <summary>Puts the reticule back as the game has it between puzzles.</summary>
    public bool bool_DeactivateReticule()
    {
        if (Manager is { } manager)
            manager.Reticule?.SceneObject.SetActive(manager.b_Reticule);
        return true;
    }
}
