using System.Collections;

namespace Meridane.DependencyInjection;

/// <summary>A share in the frame for code that has no scene object, or whose work must outlive its object.</summary>
public interface UpdateManager
{
    /// <summary>Calls the action every frame, holding its object weakly. Main thread only.</summary>
    void UpdateAdd(Action action);

    /// <summary>Main thread only.</summary>
    void UpdateRemove(Action action);

    /// <summary>Starts the routine in the next frame and returns it, for <see cref="CoroutineStop"/>. Any thread.</summary>
    IEnumerator CoroutineStart(IEnumerator routine);

    /// <summary>Stops the routine in the next frame. Any thread.</summary>
    void CoroutineStop(IEnumerator routine);

    /// <summary>Runs the action in the next frame. Any thread.</summary>
    void RunInMainThread(Action? action);
}
