namespace Tarvelle.Museum;

/// <summary>The window that holds up a quit while the progress can't be written.</summary>
internal static class QuitWindow
{
    public static void Build(SceneObject canvas)
    {
        var holder = canvas.Box("UnsavedQuit");
        var dialog = Dialog.Build(holder, "Window", "warning", "#quit_unsaved_title", 720);
        var guard = holder.Add<UnsavedQuitGuard>(guard => guard.window = dialog.Window);
        dialog.Say("#quit_unsaved_about");
        var row = dialog.AddButtonRow();
        row.Button("QuitAnyway", "#quit_anyway", ButtonStyle.Secondary).Does(guard.QuitAnyway);
        row.Button("QuitStay", "#quit_stay", ButtonStyle.Primary, "play").Does(guard.Stay);
    }
}
