namespace Meridane.DependencyInjection;

/// <summary>The application's events, for code without a scene object. Handlers are held weakly.</summary>
public interface ApplicationEvents
{
    void ApplicationPauseHandlerRegister(Action<bool> handler);
    void ApplicationPauseHandlerUnregister(Action<bool> handler);

    void ApplicationFocusHandlerRegister(Action<bool> handler);
    void ApplicationFocusHandlerUnregister(Action<bool> handler);

    void ApplicationQuitHandlerRegister(Action handler);
    void ApplicationQuitHandlerUnregister(Action handler);

    void OnGUIHandlerRegister(Action handler);
    void OnGUIHandlerUnregister(Action handler);

    void OnDrawGizmosHandlerRegister(Action handler);
    void OnDrawGizmosHandlerUnregister(Action handler);

    void UnloadLevelHandlerRegister(Action handler);
    void UnloadLevelHandlerUnregister(Action handler);

    void LoadedLevelHandlerRegister(Action handler);
    void LoadedLevelHandlerUnregister(Action handler);
}
