namespace Tarvelle.Game;

/// <summary>On a camera: gives one transform the pose of another just before the camera draws.</summary>
public sealed class CloneTransform : Behaviour, ICameraHooks
{
    public Transform? sourceTranform;
    public Transform destTransform = null!;

    public void OnPreRender(Camera camera)
    {
        if (sourceTranform.IfExists() is not { } source)
            return;
        destTransform.Position = source.Position;
        destTransform.Rotation = source.Rotation;
        destTransform.LocalScale = source.LocalScale;
    }
}
