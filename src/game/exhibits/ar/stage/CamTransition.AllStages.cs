/*
 * Walks allCT, the collection that the stages share, to park their AR cameras or switch their
 * markers, one stage after another.
 */
namespace Tarvelle.Game;

// Operations on every stage at once.
public sealed partial class CamTransition
{
    private static readonly Vector3 ParkingPlace = new(0, -1000, 0);

    /// <summary>Parks the AR camera where it sees no content, until the tracker or a transition moves it.</summary>
    public static void ResetCamaraPosition()
    {
        foreach (var handler in allCT)
        {
            // Comes first because it stops a glide under way, which would otherwise move the
            // camera out of its parking place again.
            handler.GiveCameraBack();
            if (handler.arCamera.IfExists()?.Transform is { } camera)
                (camera.Position, camera.Rotation) = (ParkingPlace, Quaternion.Identity);
        }
    }

    public static void EnableAllMarkers() => SwitchAllMarkers(true, "EnableAllMarkers");

    public static void DisableAllMarkers() => SwitchAllMarkers(false, "DisableeAllMarkers");

    public static void DisableAllMarkersExcept(QuestStage puzzle)
    {
        Log.Info("DisableeAllMarkersExcept " + puzzle.Name);
        foreach (var handler in allCT)
            handler.SwitchMarker(handler.QuestStage == puzzle);
        Log.Info(string.Concat(allCT.Select(handler => "; " + handler.worldCenter?.Name)));
    }

    private static void SwitchAllMarkers(bool on, string logLine)
    {
        // Returns without a log line if no marker is in the opposite state; a stage without a
        // worldCenter compares null and does not count.
        if (!allCT.Exists(handler => handler.worldCenter?.Enabled == !on))
            return;
        Log.Info(logLine);
        foreach (var handler in allCT)
            handler.SwitchMarker(on);
    }
}
