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

    /// <summary>
    /// Injects unless that was tried already. <see cref="Inject"/> would do nothing a second time either: this name is
    /// for operations that may run before the component has woken, and says so where they call it.
    /// </summary>
    public void InjectIfNeeded()
    {
        if (injectHelper is null)
            Inject();
    }

    protected override void OnWake() => Inject();
}
