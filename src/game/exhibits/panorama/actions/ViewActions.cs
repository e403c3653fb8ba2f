using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>An animated change of a viewer's view.</summary>
public abstract class ViewAction : AnimatedAction
{
    /// <summary>Without one, the element's viewer.</summary>
    public Pano? pano;

    /// <summary>Looked up at each step, so that a change made at once acts on the viewer too.</summary>
    private protected Pano? Viewer => pano.IfExists() ?? element?.pano;
}

public sealed class SetFov : ViewAction
{
    public float fov;

    private float initialFov;

    protected override void StoreInitialValue() => initialFov = Viewer?.fov ?? 0;

    protected override void SetAnimatedValue(float f) => Viewer?.fov = Maths.LerpAngle(initialFov, fov, f);

    protected override void SetFixedValue() => Viewer?.fov = fov;
}

/// <summary>Turns the view, the shorter way round.</summary>
public sealed class SetPanTilt : ViewAction
{
    public float pan;
    public float tilt;

    private float initialPan;
    private float initialTilt;

    protected override void StoreInitialValue() => (initialPan, initialTilt) = (Viewer?.pan ?? 0, Viewer?.tilt ?? 0);

    protected override void SetAnimatedValue(float f) =>
        Viewer?.LookAt(Maths.LerpAngle(initialPan, pan, f), Maths.Lerp(initialTilt, tilt, f));

    protected override void SetFixedValue() => Viewer?.LookAt(pan, tilt);
}

/// <summary>Scales the element.</summary>
public sealed class SetScale : AnimatedAction
{
    public Vector3 scale = Vector3.One;

    private Vector3 initialValue;

    private IScalableElement? scalableElement => element as IScalableElement;

    protected override void StoreInitialValue() => initialValue = scalableElement?.scale ?? default;

    protected override void SetAnimatedValue(float f) => scalableElement?.scale = Maths.Lerp(initialValue, scale, f);

    protected override void SetFixedValue() => scalableElement?.scale = scale;
}
