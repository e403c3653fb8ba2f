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
    /// Shows the hand if the puzzle is played with it, and gives it to a manager that has none to carry pieces by. The
    /// reticule carries them by the hand's parent, so a puzzle played with it is given the hand too, though it stays
    /// hidden: the manager outlives the scene, and with it the hand that it was given first.
    /// </summary>
    public bool bool_ActivateHand()
    {
        if (Manager is not { ActivePuzzle: { } puzzle } manager || Hand is not { } hand)
            return true;
        var mode = puzzle.puzlleIntearctionType;
        if (mode is InteractionMode.Ray or InteractionMode.Hand)
            hand.Enabled = true;
        if (mode != InteractionMode.Pointer && !manager.dragAndDropParent.Exists())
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
