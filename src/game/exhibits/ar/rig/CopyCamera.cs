namespace Tarvelle.Game;

/// <summary>Keeps a camera the same as a stage's AR camera, in its settings and its pose.</summary>
public sealed class CopyCamera : Behaviour
{
    public CamTransition? camTransition;
    public Camera destination = null!;

    protected override void OnFrame()
    {
        if (camTransition.IfExists()?.arCamera.IfExists() is not { } arCamera)
            return;
        destination.Transform.Position = arCamera.Transform.Position;
        destination.Transform.Rotation = arCamera.Transform.Rotation;
        destination.CopyFrom(arCamera);
    }
}
