using System.Collections;

namespace Tarvelle.Game;

/// <summary>Switches between two screens: one grows from nothing while the other shrinks away.</summary>
public sealed class StateTransition : Behaviour
{
    public Rectangle? fromObject;
    public Rectangle? toObject;
    public float transitionTime = 1;

    /// <summary>The outgoing screen is left at scale zero, for the listener to hide and restore.</summary>
    public event Action? AfterTransition;

    private Routine? running;

    public void StartTransition() => running = StartRoutine(Swap(fromObject!.Transform, toObject!.Transform));

    /// <summary>Ends a transition that the flow has left before its end, with both screens at full size again.</summary>
    public void StopTransition()
    {
        if (running is not { IsDone: false } routine)
            return;
        routine.Stop();
        fromObject?.Transform.LocalScale = Vector3.One;
        toObject?.Transform.LocalScale = Vector3.One;
    }

    private IEnumerator Swap(Transform from, Transform to)
    {
        to.SceneObject.SiblingIndex = int.MaxValue;
        yield return Tween.Over(transitionTime, t => (from.LocalScale, to.LocalScale) = (new(1 - t), new(t)));
        (from.LocalScale, to.LocalScale) = (Vector3.Zero, Vector3.One);
        AfterTransition?.Invoke();
    }
}
