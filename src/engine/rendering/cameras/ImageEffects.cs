namespace Tarvelle.Engine;

/// <summary>Leads one camera's picture through the <see cref="IImageEffect"/>s on its object, in their order.</summary>
internal sealed class ImageEffects
{
    private readonly List<IImageEffect> effects = [];
    private TargetTexture? front;
    private TargetTexture? back;

    /// <summary>The texture for the camera to draw into in place of its target; null when it has no effect.</summary>
    public TargetTexture? Begin(Camera camera)
    {
        effects.Clear();
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IImageEffect effect && components[i].IsRunning)
                effects.Add(effect);
        }
        if (effects.Count == 0)
            return null;

        var picture = TargetTexture.Reuse(ref front, (int)camera.TargetSize.X, (int)camera.TargetSize.Y);
        var keepsSome = camera.Clear is ClearMode.Depth or ClearMode.Nothing || camera.Viewport != Rect.Unit;
        if (keepsSome && Drawing.ActiveDevice is { } device)
        {
            picture.Clear(Color.Clear);
            device.CopyTarget(camera.Target.IfExists()?.OnDevice(device), picture.OnDevice(device));
        }
        return picture;
    }

    public void Apply(Camera camera, TargetTexture picture)
    {
        for (var i = 0; i < effects.Count - 1; i++)
        {
            var next = TargetTexture.Reuse(ref back, picture.Width, picture.Height);
            effects[i].OnImageEffect(picture, next);
            (front, back, picture) = (next, picture, next);
        }
        effects[^1].OnImageEffect(picture, camera.Target.IfExists());
    }

    public void Release()
    {
        front?.DestroyNow();
        back?.DestroyNow();
    }
}
