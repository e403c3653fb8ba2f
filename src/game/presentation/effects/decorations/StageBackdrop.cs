namespace Tarvelle.Game;

/// <summary>
/// A canvas whose first child fills the view behind a stage's content, once the camera no longer shows the room.
/// </summary>
public static class StageBackdrop
{
    /// <summary>The names under which the screens look for the canvases that they were not given.</summary>
    public const string BehindPuzzles = "CanvasPuzzleBack";
    public const string BehindRewards = "CanvasAnimalsBack";

    internal static void Show(SceneObject? panel)
    {
        if (panel.IfExists() is not { Children: [var backdrop, ..] })
            return;
        backdrop.SetActive(true);
        if (panel!.Get<Canvas>() is { } canvas && canvas.Camera is not { IsRunning: true })
            canvas.Camera = Scene.Find(TransitionCameraInstance.ObjectName)?.Get<Camera>();
    }

    internal static void Hide(SceneObject? panel)
    {
        if (panel.IfExists() is { Children: [var backdrop, ..] })
            backdrop.SetActive(false);
    }
}
