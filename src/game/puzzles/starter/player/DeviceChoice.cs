namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Lets the player choose the input device, remembers it, and sets the kit and the character to it. Also keeps the
/// cursor free for as long as a menu or the touch controls need it.
/// </summary>
public sealed class DeviceChoice : Behaviour
{
    private const string SettingsKey = "PuzzleDevice";

    /// <summary>A toggle for each <see cref="PuzzleDevice"/>, in that order.</summary>
    public List<Toggle> toggles = [];
    public List<DeviceOnly> shownByDevice = [];
    public Character_Rk? character;
    public Menu_Manager_Rk menu = null!;

    private PuzzleDevice device;

    /// <summary>Whether the character was switched on when a menu held it.</summary>
    private bool? heldCharacterWasOn;

    private static RV_GlobalPuzzleManager_Rk? Manager => RV_GlobalPuzzleManager_Rk.instance;

    /// <summary>For the toggles' change events.</summary>
    public void ReadToggles()
    {
        var chosen = toggles.FindIndex(toggle => toggle.IsOn);
        if (chosen < 0)
            return;
        StoredSettings.Set(SettingsKey, chosen);
        Use((PuzzleDevice)chosen);
    }

    /// <summary>Takes the cursor for play: confined in a focus puzzle, otherwise locked.</summary>
    public bool Bool_CaptureCursor() =>
        Manager is not { } manager
        || (
            manager.ActivePuzzle is { b_FocusActivated: true }
                ? manager.bool_changeLockStateConfined()
                : manager.bool_changeLockStateLock()
        );

    /// <summary>Keeps the character still while a menu is open, however it was before.</summary>
    public bool Bool_HoldCharacter()
    {
        if (character is { } held && heldCharacterWasOn is null)
        {
            heldCharacterWasOn = held.b_IsActivated;
            held.bool_DeactivateCharacter();
        }
        return true;
    }

    /// <summary>Gives the character back as it was before the menu held it.</summary>
    public bool Bool_ReleaseCharacter()
    {
        if (character is { } held && heldCharacterWasOn is { } wasOn)
        {
            if (wasOn)
                held.bool_ActivateCharacter();
            heldCharacterWasOn = null;
        }
        return true;
    }

    /// <summary>A condition for opening the menu, which would hide the clue page without closing it.</summary>
    public bool Bool_NoClueIsOpen() => Manager?.b_IsClueActivated != true;

    protected override void OnFirstFrame()
    {
        var stored = (PuzzleDevice)StoredSettings.GetInt(SettingsKey, -1);
        Use(
            Enum.IsDefined(stored) ? stored
            : App.IsPhone ? PuzzleDevice.Touch
            : PuzzleDevice.Mouse
        );
        foreach (var (index, toggle) in toggles.Index())
            toggle.SetQuietly(index == (int)device);
    }

    protected override void OnLateFrame()
    {
        if (device == PuzzleDevice.Touch || menu.CurrentPage != MenuInGame_Rk.GamePage)
            (Cursor.Lock, Cursor.Visible) = (CursorLock.Free, true);
        else if (device == PuzzleDevice.Gamepad)
            Cursor.Visible = false;
    }

    private void Use(PuzzleDevice chosen)
    {
        device = chosen;
        foreach (var each in shownByDevice)
            each.shown.SetActive(each.device == device);

        if (device == PuzzleDevice.Mouse)
            Manager?.RV_SwitchPuzzleInputsToKeyboardAndMouse(true);
        else if (device == PuzzleDevice.Gamepad)
            Manager?.RV_SwitchPuzzleInputsToGamepad(true);
        else
            Manager?.RV_SwitchPuzzleInputsToMobile();
        if (device != PuzzleDevice.Gamepad)
            Manager?.HideGamepadReticule();

        if (character is not { charaMovement: { } movement })
            return;
        (character.b_DesktopInputs, character.b_Joystick) = (
            device != PuzzleDevice.Touch,
            device == PuzzleDevice.Gamepad
        );
        movement.HorizontalAxis = character.b_Joystick ? "JoyHorizontal" : "Horizontal";
        movement.mobileToystickController?.SceneObject.Parent?.SetActive(character.b_IsActivated);
    }

    /// <summary>An object that is active only with one device.</summary>
    [AuthoredRecord]
    public sealed class DeviceOnly
    {
        public PuzzleDevice device;
        public SceneObject shown = null!;
    }
}
