/*
 * Builds two dialogs on the canvas, both hidden at first and each in a holder of its own. The
 * general one is handed piece by piece to an ErrorUI on the holder, which is not hidden along with
 * the window. The camera one carries its component on the window itself, and its buttons are tied
 * here to that component's methods.
 */
namespace Tarvelle.Museum;

/// <summary>The windows that tell of a failure. They are part of the scene, since the main interface may be what failed.</summary>
internal static class ErrorWindows
{
    public static void Build(SceneObject canvas)
    {
        Content(canvas.Box("ErrorUI"));
        CameraAccess(canvas.Box("ArCameraAccessErrorWindow"));
    }

    private static void Content(SceneObject holder)
    {
        var dialog = Dialog.Build(holder, "Window", "warning", "#error_title");
        // Replaces the dialog's see-through dimming, so that the scene behind stays covered even
        // where the video draws nothing.
        dialog.Window.Require<Image>().Color = Palette.Pine;
        var video = Narration.BuiltInVideo(dialog.Window, "Video", "error_back.mp4", loop: true).SceneObject;
        // The video is added after the card and would lie over it; the first place puts it behind.
        video.SiblingIndex = 0;
        // Tavi stands at its left edge, so a narrow window crops the right alone.
        video.At(Anchor.Left).Add<FitToAspect>(fit => (fit.Ratio, fit.Rule) = (16f / 9, AspectRule.CoverParent));
        var error = holder.Add<ErrorUI>(component => component.errorWindow = dialog.Window);
        error.errorText = dialog.Card.Value("Reason", TextStyle.Body);
        error.errorTextWindow = error.errorText.SceneObject;
        error.progressSafeNote = dialog.Say("#error_about").SceneObject;
        // Shares the column with the other note but starts hidden. Both are added before the
        // button row, which so stays at the bottom.
        error.progressUnsavedNote = dialog
            .Card.Text("AboutUnsaved", "#error_about_unsaved", TextStyle.Body.In(Palette.Sage))
            .SceneObject.Inactive();
        var row = dialog.AddButtonRow();
        error.settingsButton = row.Button("ErrorSettings", "#settings", ButtonStyle.Secondary, "settings");
        error.retryButton = row.Button("Retry", "#retry", ButtonStyle.Primary, "replay");
        error.restartButton = dialog
            .Window.IconButton("ErrorMenu", "home", ButtonStyle.Quiet)
            .At(Anchor.TopLeft, Boxes.Margin, -Boxes.Margin);

        // Added after the card and the menu button, so it lies over both and keeps the pointer
        // from them.
        error.settingsUI = dialog.Window.Cover("Settings", Palette.Pine).SceneObject.Inactive();
        SettingsCard.Build(error.settingsUI).Does(error.OnSettingsClick);
    }

    private static void CameraAccess(SceneObject holder)
    {
        var dialog = Dialog.Build(holder, "Window", "camera", "#camera_access_title", 720);
        var access = dialog.Window.Add<ArCameraAccessErrorUI>();
        dialog.Say("#camera_access");
        var row = dialog.AddButtonRow();
        row.Button("CameraBack", "#back", ButtonStyle.Secondary).Does(access.Back);
        row.Button("CameraRetry", "#camera_allow", ButtonStyle.Primary, "camera").Does(access.RequestAccess);
    }
}
