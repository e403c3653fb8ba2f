namespace Tarvelle.Game.Puzzles;

/// <summary>Passes what happens on the touch controls to the character, which may come from another template.</summary>
public sealed class canvasMobileConnect_Rk : Behaviour
{
    public characterMovement_Rk? currentCharacter;
    public bool alwaysFindCharacter = true;

    /// <summary>The look stick.</summary>
    public VirtualController_Rk? virtualJoystick;
    public VirtualController_Rk? virtualJoystickLeftStickToMove;

    private characterMovement_Rk? Character =>
        currentCharacter = currentCharacter.IfExists() ?? (alwaysFindCharacter ? FindChararcter() : null);

    /// <summary>Hands the sticks to the character, at rest.</summary>
    public void initializedCanvasMobile()
    {
        if (Character is not { } character)
            return;
        character.mobileToystickController = virtualJoystick;
        character.mobileLeftJoystickToMove = virtualJoystickLeftStickToMove;
        character.StopMoving();
        character.pointerUp();
    }

    public characterMovement_Rk? FindChararcter() => Scene.Find(KitNames.Character)?.Get<characterMovement_Rk>();

    /// <summary>A target for a menu button, in a game that has no menu.</summary>
    public void displayMainMenu() { }

    public void F_pointerDrag() => Character?.pointerDrag();

    public void F_pointerUp() => Character?.pointerUp();

    public void F_pointerDrag_MoveWithLeftStick() => Character?.pointerDrag_MoveWithLeftStick();

    public void F_pointerUp_MoveWithLeftStick() => Character?.pointerUp_MoveWithLeftStick();

    public void F_MoveForward() => Character?.MoveForward();

    public void F_MoveBackward() => Character?.MoveBackward();

    public void F_MoveLeft() => Character?.MoveLeft();

    public void F_MoveRight() => Character?.MoveRight();

    public void F_StopMoving() => Character?.StopMoving();

    protected override void OnFirstFrame() => initializedCanvasMobile();
}
