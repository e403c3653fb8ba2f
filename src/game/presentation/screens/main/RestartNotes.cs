namespace Tarvelle.Game;

/// <summary>
/// The words of the window that offers a restart: what the restart leads to on this platform, and whether the progress
/// is on the disk, which it is not while a write keeps failing.
/// </summary>
public sealed class RestartNotes : Behaviour
{
    /// <summary>Where the player can choose the mode again; shown on every platform but the Windows player.</summary>
    public SceneObject? choicesNote;

    /// <summary>Stands in for <see cref="choicesNote"/> on the Windows player, which is never asked for its mode.</summary>
    public SceneObject? windowsChoicesNote;

    public SceneObject? savedNote;
    public SceneObject? unsavedNote;

    protected override void OnEnabled()
    {
        var isWindows = AppConfig.IsWindowsPlayer();
        choicesNote?.SetActive(!isWindows);
        windowsChoicesNote?.SetActive(isWindows);
        ProgressNotes.Show(savedNote, unsavedNote);
    }

    protected override void OnFrame() => ProgressNotes.Show(savedNote, unsavedNote);
}
