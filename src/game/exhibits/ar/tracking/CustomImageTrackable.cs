namespace Tarvelle.Game;

public interface ICustomImageTrackableEventHandler
{
    void OnTrackSuccess(string id, string name, Matrix4x4 poseMatrix, CustomImageTrackableEventType type);

    void OnTrackFail();
}

/// <summary>An exhibit's marker: follows the pose that the tracker reports, and tells its one handler.</summary>
public sealed class CustomImageTrackable : ImageMarker
{
    private ICustomImageTrackableEventHandler? handler;

    /// <summary>Replaces the earlier handler.</summary>
    public void RegisterTrackableEventHandler(ICustomImageTrackableEventHandler eventHandler) => handler = eventHandler;

    /// <summary>Clears the handler, whichever one is passed.</summary>
    public void UnregisterTrackableEventHandler(ICustomImageTrackableEventHandler eventHandler) => handler = null;

    /// <summary>Called in every frame in which the camera tracks the marker, and once for a virtual find.</summary>
    public void OnTrackSuccess(string id, string name, Matrix4x4 poseMatrix, CustomImageTrackableEventType type)
    {
        (Transform.Position, Transform.Rotation) = (poseMatrix.Position(), poseMatrix.Rotation());
        handler?.OnTrackSuccess(id, name, poseMatrix, type);
    }

    public void OnTrackFail() => handler?.OnTrackFail();
}
