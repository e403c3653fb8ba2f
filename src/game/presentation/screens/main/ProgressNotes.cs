namespace Tarvelle.Game;

/// <summary>The pair of notes that a window shows of the progress: safe on the disk, or not yet, while a write fails.</summary>
public static class ProgressNotes
{
    public static void Show(SceneObject? savedNote, SceneObject? unsavedNote)
    {
        var isUnsaved = SavedStateAndConfig.HasUnsavedChanges;
        savedNote?.SetActive(!isUnsaved);
        unsavedNote?.SetActive(isUnsaved);
    }
}
