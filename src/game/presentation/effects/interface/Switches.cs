namespace Tarvelle.Game;

/// <summary>Hides other objects each time it is shown.</summary>
public sealed class HideOnEnable : Behaviour
{
    public SceneObject[] objs = [];

    protected override void OnEnabled()
    {
        foreach (var each in objs)
            each.IfExists()?.SetActive(false);
    }
}

/// <summary>Ways to show and hide, for controls to call.</summary>
public sealed class ActivateScript : Behaviour
{
    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetActiveInvert(bool hidden) => SceneObject.SetActive(!hidden);

    public void SetActiveInvert(SceneObject? target) => target.IfExists()?.SetActive(!target!.ActiveSelf);
}

/// <summary>Shows one of two objects. A value set while it is hidden takes effect when it is shown.</summary>
public sealed class SwitchObject : Behaviour
{
    public SceneObject? objectTrue;
    public SceneObject? objectFalse;
    public bool value;

    public void SetValue(bool newValue)
    {
        value = newValue;
        if (!SceneObject.ActiveInHierarchy)
            return;
        objectTrue.IfExists()?.SetActive(value);
        objectFalse.IfExists()?.SetActive(!value);
    }

    public void SetValueTrue() => SetValue(true);

    public void SetValueFalse() => SetValue(false);

    protected override void OnEnabled() => SetValue(value);
}

/// <summary>Switches a glow, which is the child "Glow" unless another is set.</summary>
public sealed class GlowActivator : Behaviour
{
    public SceneObject? glow;

    public void Glow(bool isOn) => glow?.SetActive(isOn);

    public void GlowOn() => Glow(true);

    public void GlowOff() => Glow(false);

    protected override void OnEnabled() => glow ??= SceneObject.FindChild("Glow");
}

/// <summary>Logs when its object is shown and hidden.</summary>
public sealed class LogState : Behaviour
{
    protected override void OnEnabled() => Log.Info($"Enable [{Name}]");

    protected override void OnDisabled() => Log.Info($"Disable [{Name}]");
}
