using System.Collections;

namespace Tarvelle.Game;

/// <summary>Masks and tints the camera's picture: bright while a marker is searched for, dimmed otherwise.</summary>
public sealed class ARCameraBackground : Behaviour
{
    public Texture? maskTexture;
    public Color defaultColor = Color.White;
    public Color dimmedColor = new(0.5f, 0.5f, 0.5f);
    public float dimmedTime = 0.5f;

    /// <summary>Left unset, it is this object.</summary>
    public SceneObject? backgroundPlane;

    private Color currentColor = Color.White;
    private Color targetColor = Color.White;

    /// <summary>The plane that was given the mask. Its material gets it again only if it loses it.</summary>
    private SceneObject? backgroundPlaneInt;

    private Material? PlaneMaterial => backgroundPlane.IfExists()?.Get<SolidRenderer>()?.SharedMaterial;

    /// <summary>Fades from the tint reached so far.</summary>
    public void DimTheLight(bool dim)
    {
        StopAllRoutines();
        targetColor = dim ? dimmedColor : defaultColor;
        // The flow also switches the tracker while the tour's rig is the active one.
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(Fade());
        else
            SetColor(currentColor = targetColor);
    }

    public void ResetToDefault() => SetColor(currentColor = targetColor = defaultColor);

    public void SetColor(Color color) => PlaneMaterial?.SetColor(MaterialProperties.MaskColor, color);

    /// <summary>Puts the mask on the masked plane's shared material, if its shader takes one.</summary>
    public void SetMaterial()
    {
        if (backgroundPlaneInt.IfExists()?.Get<SolidRenderer>() is not { } renderer)
            backgroundPlaneInt = null;
        else if (renderer.SharedMaterial is { } material && material.HasProperty(MaterialProperties.MaskTexture))
            material.SetTexture(MaterialProperties.MaskTexture, maskTexture);
    }

    protected override void OnEnabled()
    {
        currentColor = targetColor = defaultColor;
        backgroundPlane = backgroundPlane.IfExists() ?? SceneObject;
    }

    protected override void OnFrame()
    {
        if (!backgroundPlaneInt.Exists())
        {
            if ((backgroundPlaneInt = backgroundPlane.IfExists()) is not null)
                SetMaterial();
            return;
        }
        if (backgroundPlaneInt.Get<SolidRenderer>() is not { } renderer)
            backgroundPlaneInt = null;
        else if (renderer.SharedMaterial is not { } material)
            return;
        else if (!material.HasProperty(MaterialProperties.MaskTexture))
            Log.Info("Has no _MulTex");
        else if (material.GetTexture(MaterialProperties.MaskTexture) is null)
            SetMaterial();
    }

    private IEnumerator Fade()
    {
        var start = currentColor;
        yield return Tween.Over(dimmedTime, t => SetColor(currentColor = Color.Lerp(start, targetColor, t)));
        SetColor(currentColor = targetColor);
    }
}
