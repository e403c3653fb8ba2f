namespace Tarvelle.Game;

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
