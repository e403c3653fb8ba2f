namespace Tarvelle.Game.Puzzles;

/// <summary>The first-person character's switchboard: its device, and whether it may move.</summary>
public sealed class Character_Rk : Behaviour
{
    public characterMovement_Rk? charaMovement;
    public bool b_DesktopInputs = true;
    public bool b_Joystick;
    public bool b_IsActivated = true;

    /// <summary>Pausing the kit's puzzles does not stop it: a scene switches it off for that.</summary>
    public bool MayMove => b_IsActivated;

    public bool bool_ActivateCharacter() => Switch(true);

    public bool bool_DeactivateCharacter() => Switch(false);

    protected override void OnFirstFrame() => charaMovement = Get<characterMovement_Rk>() ?? charaMovement;

    protected override void OnPhysicsStep()
    {
        if (MayMove)
            charaMovement?.charaGeneralMovementController();
    }

    private bool Switch(bool on)
    {
        b_IsActivated = on;
        if (RV_GlobalPuzzleManager_Rk.instance is { b_DesktopInputs: false })
            charaMovement?.mobileToystickController?.SceneObject.Parent?.SetActive(on);
        return true;
    }
}
