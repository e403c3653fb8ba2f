namespace Meridane.DependencyInjection;

public partial class DrelmContainer : ApplicationEvents
{
    internal readonly WeakDelegate applicationPause = new();
    internal readonly WeakDelegate applicationFocus = new();
    internal readonly WeakDelegate applicationQuit = new();
    internal readonly WeakDelegate onGUIDelegate = new();
    internal readonly WeakDelegate onDrawGizmos = new();
    internal readonly WeakDelegate onUnloadLevel = new();
    internal readonly WeakDelegate onLoadedLevel = new();

    public void ApplicationPauseHandlerRegister(Action<bool> handler) => applicationPause.Add(handler);

    public void ApplicationPauseHandlerUnregister(Action<bool> handler) => applicationPause.Remove(handler);

    public void ApplicationFocusHandlerRegister(Action<bool> handler) => applicationFocus.Add(handler);

    public void ApplicationFocusHandlerUnregister(Action<bool> handler) => applicationFocus.Remove(handler);

    public void ApplicationQuitHandlerRegister(Action handler) => applicationQuit.Add(handler);

    public void ApplicationQuitHandlerUnregister(Action handler) => applicationQuit.Remove(handler);

    public void OnGUIHandlerRegister(Action handler) => onGUIDelegate.Add(handler);

    public void OnGUIHandlerUnregister(Action handler) => onGUIDelegate.Remove(handler);

    public void OnDrawGizmosHandlerRegister(Action handler) => onDrawGizmos.Add(handler);

    public void OnDrawGizmosHandlerUnregister(Action handler) => onDrawGizmos.Remove(handler);

    public void UnloadLevelHandlerRegister(Action handler) => onUnloadLevel.Add(handler);

    public void UnloadLevelHandlerUnregister(Action handler) => onUnloadLevel.Remove(handler);

    public void LoadedLevelHandlerRegister(Action handler) => onLoadedLevel.Add(handler);

    public void LoadedLevelHandlerUnregister(Action handler) => onLoadedLevel.Remove(handler);
}
