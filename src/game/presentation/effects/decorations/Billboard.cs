namespace Tarvelle.Game;

/// <summary>Keeps its object's forward axis pointed at the main camera.</summary>
public sealed class Billboard : Behaviour
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}
