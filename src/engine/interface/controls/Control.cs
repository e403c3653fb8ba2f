namespace Tarvelle.Engine;

/// <summary>Something to operate with the pointer. It shows hover, press and being switched off by shading its face.</summary>
public abstract class Control : Element, IHoverListener, IPressListener
{
    private const float FadeSeconds = 0.08f;

    /// <summary>What is shaded; the first visual on or below the object if unset.</summary>
    public Visual? Face;
    public bool Interactable = true;

    /// <summary>Multiplies the face's colour while the control can't be used.</summary>
    public Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.55f);

    /// <summary>Clear it for a surface that takes clicks but should not look like a button.</summary>
    public bool ShowsState = true;

    private int hovers;
    private int presses;

    /// <summary>How far the face has faded towards hovered, pressed and disabled.</summary>
    private Vector3 shading;

    /// <summary>It is running, and neither it nor a group above it is switched off.</summary>
    public bool IsUsable
    {
        get
        {
            for (var above = SceneObject; above is not null; above = above.Parent)
            {
                if (above.Running<FadeGroup>() is { Interactable: false })
                    return false;
            }
            return IsRunning && Interactable;
        }
    }

    private Vector3 WantedShading => IsUsable ? new(hovers > 0 ? 1 : 0, presses > 0 ? 1 : 0, 0) : Vector3.UnitZ;

    void IHoverListener.OnHoverBegan(Pointer pointer) => hovers++;

    void IHoverListener.OnHoverEnded(Pointer pointer) => hovers = Math.Max(0, hovers - 1);

    void IPressListener.OnPressed(Pointer pointer)
    {
        presses++;
        if (!IsUsable)
            return;
        // At once, so that even a tap within one frame shows.
        shading.Y = 1;
        OnPressed(pointer);
    }

    void IPressListener.OnReleased(Pointer pointer) => presses = Math.Max(0, presses - 1);

    protected override void OnEnabled()
    {
        Face = Face.IfExists() ?? GetBelow<Visual>();
        (hovers, presses) = (0, 0);
        Shade(WantedShading);
    }

    protected override void OnDisabled() => Shade(Vector3.Zero);

    protected override void OnLateFrame() =>
        Shade(Maths.MoveTowards(shading, WantedShading, Clock.FrameTime / FadeSeconds));

    private protected virtual void OnPressed(Pointer pointer) { }

    private void Shade(Vector3 amounts)
    {
        shading = amounts;
        if (Face.Exists() && ShowsState)
            Face.Shade = new Shade(amounts.X, amounts.Y, Color.Lerp(Color.White, DisabledTint, amounts.Z));
    }
}
