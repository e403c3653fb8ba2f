namespace Tarvelle.Engine;

/// <summary>A switch that a click flips. It belongs to the nearest <see cref="ToggleSet"/> above it, if any.</summary>
public sealed class Toggle : Control, IClickListener
{
    public SceneObject? ShownWhenOn;
    public SceneObject? ShownWhenOff;

    /// <summary>Raised whenever the value changes, by a click or from code, even while the object is inactive.</summary>
    public EventList<bool> Changed = new();

    [Authored]
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            if (SceneObject.IsDraft)
                return;
            if (value)
                GetAbove<ToggleSet>()?.SwitchOffAllBut(this);
            Changed.Invoke(value);
        }
    }

    /// <summary>For a listener to call.</summary>
    public void SwitchOn() => IsOn = true;

    /// <summary>Sets the value without raising <see cref="Changed"/> or touching the rest of the set.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        ShowValue();
    }

    void IClickListener.OnClicked(Pointer pointer)
    {
        if (IsUsable && !(isOn && GetAbove<ToggleSet>() is { AllowsNone: false }))
            IsOn = !isOn;
    }

    protected override void OnEnabled()
    {
        ShowValue();
        base.OnEnabled();
    }

    private void ShowValue()
    {
        ShownWhenOn.IfExists()?.SetActive(isOn);
        ShownWhenOff.IfExists()?.SetActive(!isOn);
    }
}
