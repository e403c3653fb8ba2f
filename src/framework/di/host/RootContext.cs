namespace Meridane.DependencyInjection;

/// <summary>Ties the run's container to the engine's life cycle. A scene holds exactly one.</summary>
public sealed class RootContext : Behaviour
{
    private static DrelmContainer? container;

    /// <summary>The run's one container, made and filled by the first call.</summary>
    public static DrelmContainer GetContainer()
    {
        if (container is null)
        {
            // Stored before it is filled, so that a module that asks for it does not start a second one.
            container = new DrelmContainer();
            container.Init();
        }
        return container;
    }

    protected override void OnWake() => GetContainer();

    protected override void OnFrame() => GetContainer().Update(this);

    protected override void OnAppPause(bool paused) => GetContainer().applicationPause.Invoke([paused]);

    protected override void OnAppFocus(bool focused) => GetContainer().applicationFocus.Invoke([focused]);

    protected override void OnAppQuit() => GetContainer().Quit();

    protected override void OnImmediatePass() => GetContainer().onGUIDelegate.Invoke();

    protected override void OnGizmoPass() => GetContainer().onDrawGizmos.Invoke();

    protected override void OnDestroyed() => GetContainer().onUnloadLevel.Invoke();
}
