using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

public sealed class SetFov : AnimatedAction
{
    /// <summary>Without one, the element's viewer.</summary>
    public Pano? pano;
    public float fov;

    private float initialFov;

    private Pano? Viewer => pano.IfExists() ?? element?.pano;

    protected override void StoreInitialValue() => initialFov = Viewer?.fov ?? 0;

    protected override void SetAnimatedValue(float f) => Viewer?.fov = Maths.LerpAngle(initialFov, fov, f);
}

/// <summary>Turns the view, the shorter way round.</summary>
public sealed class SetPanTilt : AnimatedAction
{
    /// <summary>Without one, the element's viewer.</summary>
    public Pano? pano;
    public float pan;
    public float tilt;

    private float initialPan;
    private float initialTilt;

    private Pano? Viewer => pano.IfExists() ?? element?.pano;

    protected override void StoreInitialValue() => (initialPan, initialTilt) = (Viewer?.pan ?? 0, Viewer?.tilt ?? 0);

    protected override void SetAnimatedValue(float f) =>
        Viewer?.LookAt(Maths.LerpAngle(initialPan, pan, f), Maths.Lerp(initialTilt, tilt, f));
}

/// <summary>Scales the element.</summary>
public sealed class SetScale : AnimatedAction
{
    public Vector3 scale = Vector3.One;

    private Vector3 initialValue;

    private IScalableElement? Scalable => element as IScalableElement;

    protected override void StoreInitialValue() => initialValue = Scalable?.scale ?? default;

    protected override void SetAnimatedValue(float f) => Scalable?.scale = Maths.Lerp(initialValue, scale, f);
}
