using System.Collections;

namespace Tarvelle.Engine;

/// <summary>A component that takes part in the frame and can run routines.</summary>
public abstract class Behaviour : Component
{
    private static readonly Roster<Behaviour> Newcomers = new();
    private static readonly Roster<Behaviour> Running = new();

    private Roster<Routine>? routines;
    private bool hadFirstFrame;

    /// <summary>Runs the first step at once. See <see cref="Wait"/> for what the steps may yield.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(this, steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Can't start a routine on the inactive object [{SceneObject.Path}]");
            routine.Stop();
            return routine;
        }

        (routines ??= new()).Add(routine);
        routine.Start();
        return routine;
    }

    /// <summary>Stops the routine that was started with these steps, if it still runs.</summary>
    public void StopRoutine(IEnumerator steps)
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
        {
            if (routine.Steps == steps)
                routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
            routine.Stop();
    }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after routines and animation, before layout and drawing.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>The immediate-mode pass, once a frame, after the overlay canvases.</summary>
    protected virtual void OnImmediatePass() { }

    /// <summary>The gizmo pass, which runs only while gizmos are switched on.</summary>
    protected virtual void OnGizmoPass() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    /// <summary>The run is about to end; every object is still there.</summary>
    protected virtual void OnAppQuit() { }

    /// <summary>
    /// The player asked to leave (see <see cref="App.AskToQuit"/>). True keeps the run going: the behaviour then has
    /// something to tell first, and ends the run itself once it has.
    /// </summary>
    protected virtual bool OnQuitAsked() => false;

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal override void Halt() => StopAllRoutines();

    private protected override void RunningChanged()
    {
        var roster = hadFirstFrame ? Running : Newcomers;
        if (IsRunning)
            roster.Add(this);
        else
            roster.Remove(this);
    }

    internal static void RunFirstFrames()
    {
        // A first frame may enable more behaviours, which then get theirs in the same step.
        while (Newcomers.Count > 0)
        {
            CallAll(
                Newcomers,
                static behaviour =>
                {
                    Newcomers.Remove(behaviour);
                    behaviour.hadFirstFrame = true;
                    Running.Add(behaviour);
                    behaviour.OnFirstFrame();
                }
            );
        }
    }

    internal static void RunFrames() => CallAll(Running, static behaviour => behaviour.OnFrame());

    internal static void RunLateFrames() => CallAll(Running, static behaviour => behaviour.OnLateFrame());

    internal static void RunPhysicsSteps() => CallAll(Running, static behaviour => behaviour.OnPhysicsStep());

    internal static void RunImmediatePass() => CallAll(Running, static behaviour => behaviour.OnImmediatePass());

    internal static void RunGizmoPass() => CallAll(Running, static behaviour => behaviour.OnGizmoPass());

    internal static void NotifyPause(bool paused) => NotifyAll(behaviour => behaviour.OnAppPause(paused));

    internal static void NotifyFocus(bool focused) => NotifyAll(behaviour => behaviour.OnAppFocus(focused));

    internal static void NotifyQuit() => NotifyAll(static behaviour => behaviour.OnAppQuit());

    /// <summary>Every behaviour is asked, so that each may do what it must before the end.</summary>
    internal static bool HoldQuit()
    {
        var held = false;
        NotifyAll(behaviour => held |= behaviour.OnQuitAsked());
        return held;
    }

    private static void NotifyAll(Action<Behaviour> callback)
    {
        CallAll(Running, callback);
        CallAll(Newcomers, callback);
    }

    private static void CallAll(Roster<Behaviour> behaviours, Action<Behaviour> callback)
    {
        foreach (var behaviour in behaviours)
        {
            try
            {
                callback(behaviour);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, behaviour);
            }
        }
    }
}
