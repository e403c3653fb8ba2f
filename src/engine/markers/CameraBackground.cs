namespace Tarvelle.Engine;

/// <summary>
/// Shows the real camera's picture on its own mesh renderer, a unit quad below the AR camera. The last picture stays when
/// tracking stops.
/// </summary>
public sealed class CameraBackground : Component
{
    /// <summary>Any distance between the camera's near and far planes will do: a background hides nothing.</summary>
    private const float Distance = 10;

    private SolidRenderer plane = null!;
    private Picture? picture;
    private double shownTime = double.NaN;

    /// <summary>Null shows nothing.</summary>
    public void Show(CameraFrame? frame)
    {
        plane.Enabled = frame is not null;
        if (frame is null || frame.Time == shownTime)
            return;
        shownTime = frame.Time;
        if (picture?.Size != frame.Size)
            Fit(frame);
        picture!.Write(new PixelRect(0, 0, frame.Width, frame.Height), frame.Pixels, topDown: true);
    }

    protected override void OnWake()
    {
        plane = Require<SolidRenderer>();
        plane.Enabled = false;
    }

    protected override void OnDestroyed() => picture?.DestroyNow();

    private void Fit(CameraFrame frame)
    {
        picture?.DestroyNow();
        picture = new Picture(frame.Width, frame.Height, PixelFormat.Opaque) { Name = "Camera" };
        plane.SharedMaterial?.MainTexture = picture;
        Transform.LocalPosition = Vector3.UnitZ * Distance;
        Transform.LocalScale = new(frame.Size * (Distance / frame.FocalLength), 1);
    }
}
