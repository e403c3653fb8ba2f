namespace Sorvanta.Vistel.Controls;

/// <summary>A knob that turns the view the faster, the further it is pulled from its parent's origin.</summary>
public sealed class JoystickControl : UIControl
{
    private const float Reach = 60;

    public Image center = null!;

    /// <summary>Degrees a second at full reach.</summary>
    public float panSpeed = 100;
    public float tiltSpeed = 100;

    private bool isDrag;

    public void OnCenterPress() => isDrag = true;

    public void OnCenterRelease()
    {
        isDrag = false;
        center.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (!isDrag || FreePano is not { } viewer || center.SceneObject.Parent?.Get<Rectangle>() is not { } pad)
            return;
        var offset = Maths.MoveTowards(Vector2.Zero, pad.ScreenToLocal(viewer.GetInputPosition()), Reach);
        center.Transform.LocalPosition = new(offset, 0);
        if (offset == Vector2.Zero)
            return;
        var seconds = offset / Reach * Clock.FrameTime;
        viewer.LookAt(viewer.pan + seconds.X * panSpeed, viewer.tilt + seconds.Y * tiltSpeed);
        RaiseInput();
    }
}
