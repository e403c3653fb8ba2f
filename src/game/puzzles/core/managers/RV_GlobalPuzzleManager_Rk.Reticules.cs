namespace Tarvelle.Game.Puzzles;

// The marks on the player's canvas. A missing one is taken from the scene's canvas, if its switch allows.
public sealed partial class RV_GlobalPuzzleManager_Rk
{
    /// <summary>The game uses the reticule; likewise for the puzzle icon.</summary>
    public bool b_Reticule = true;
    public bool b_iconPuzzle = true;

    /// <summary>The on-screen button that enters a puzzle is offered on every device.</summary>
    public bool b_iconPuzzleMobile;

    public Image? reticule;
    public Image? iconPuzzle;
    public Transform? reticuleJoystickImage;
    public JoystickReticule_Rk? _joystickReticule;

    public bool b_AlwaysFindReticule = true;
    public bool b_AlwaysFindiconPuzzle = true;
    public bool b_AlwaysFindreticuleJoystickImage = true;
    public bool b_AlwaysFind_joystickReticule = true;

    public Image? Reticule => Find(ref reticule, b_AlwaysFindReticule, static canvas => canvas.reticule);

    public Image? IconPuzzle => Find(ref iconPuzzle, b_AlwaysFindiconPuzzle, static canvas => canvas.iconPuzzle);

    public Transform? ReticuleJoystickImage =>
        Find(
            ref reticuleJoystickImage,
            b_AlwaysFindreticuleJoystickImage,
            static canvas => canvas.reticuleJoystickImage
        );

    public JoystickReticule_Rk? JoystickReticule =>
        Find(ref _joystickReticule, b_AlwaysFind_joystickReticule, static canvas => canvas._joystickReticule);

    /// <summary>Does nothing in a game without a reticule.</summary>
    internal void ShowReticule(bool shown)
    {
        if (b_Reticule)
            Reticule?.SceneObject.SetActive(shown);
    }

    /// <summary>Does nothing in a game without the icon.</summary>
    internal void ShowPuzzleIcon(bool shown)
    {
        if (b_iconPuzzle)
            IconPuzzle?.SceneObject.SetActive(shown);
    }

    internal void HideGamepadReticule() => ReticuleJoystickImage?.SceneObject.SetActive(false);

    private static T? Find<T>(ref T? known, bool mayLook, Func<RV_PlayerInfos_Rk, T?> take)
        where T : Component =>
        known = known.IfExists() ?? (mayLook && RV_PlayerInfos_Rk.Current is { } canvas ? take(canvas) : null);
}
