using System.Collections;

namespace Meridane.DependencyInjection;

internal sealed class UpdateManagerImplementation : UpdateManager
{
    private readonly WeakDelegate weakDelegate = new();

    // Each buffer is its own lock.
    private readonly Queue<IEnumerator> routineBuffer = new();
    private readonly Queue<IEnumerator> stopRoutineBuffer = new();
    private readonly List<Action> actionsBuffer = [];

    public void UpdateAdd(Action action) => weakDelegate.Add(action);

    public void UpdateRemove(Action action) => weakDelegate.Remove(action);

    public IEnumerator CoroutineStart(IEnumerator routine)
    {
        lock (routineBuffer)
            routineBuffer.Enqueue(routine);
        return routine;
    }

    public void CoroutineStop(IEnumerator routine)
    {
        lock (stopRoutineBuffer)
            stopRoutineBuffer.Enqueue(routine);
    }

    public void RunInMainThread(Action? action)
    {
        if (action is null)
            return;
        lock (actionsBuffer)
            actionsBuffer.Add(action);
    }

    public void Update(Behaviour owner)
    {
        Drain(routineBuffer, owner, static (owner, routine) => owner.StartRoutine(routine));
        Drain(stopRoutineBuffer, owner, static (owner, routine) => owner.StopRoutine(routine));
        RunActions();
        weakDelegate.Invoke();
    }

    /// <summary>Also reaches the routines that are queued while it runs.</summary>
    private static void Drain(Queue<IEnumerator> buffer, Behaviour owner, Action<Behaviour, IEnumerator> apply)
    {
        lock (buffer)
        {
            while (buffer.TryDequeue(out var routine))
            {
                try
                {
                    apply(owner, routine);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, owner);
                }
            }
        }
    }

    private void RunActions()
    {
        Action[] due;
        lock (actionsBuffer)
        {
            due = actionsBuffer.ToArray();
            actionsBuffer.Clear();
        }

        foreach (var action in due)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
