namespace Meridane.DependencyInjection;

/// <summary>
/// A behaviour whose <see cref="InjectAttribute"/> fields are filled when it wakes. An override of
/// <see cref="OnWake"/> calls the base before it uses them.
/// </summary>
public abstract class VeskBehaviourInject : Behaviour
{
    private InjectHelper? injectHelper;

    /// <summary>Only the first call does anything, whether or not it succeeds.</summary>
    public void Inject() => InjectHelper.InjectVeskBehaviour(this, ref injectHelper);

    /// <summary>For operations that may be called before the component has woken.</summary>
    public void InjectIfNeeded() => Inject();

    protected override void OnWake() => Inject();
}
