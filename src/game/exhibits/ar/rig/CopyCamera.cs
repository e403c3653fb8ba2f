namespace Tarvelle.Game;

/// <summary>Keeps a camera the same as a stage's AR camera, in its settings and its pose.</summary>
public sealed class CopyCamera : Behaviour
{
    public CamTransition? camTransition;
    public Camera destination = null!;

    protected override void OnFrame()
    {
        if (camTransition.IfExists()?.arCamera.IfExists() is { } arCamera)
            destination.CopyFrom(arCamera);
    }
}
