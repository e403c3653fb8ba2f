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

    public void StartTransition() => StartRoutine(Swap(fromObject!.Transform, toObject!.Transform));

    private IEnumerator Swap(Transform from, Transform to)
    {
        to.SceneObject.SiblingIndex = int.MaxValue;
        yield return Tween.Over(transitionTime, t => (from.LocalScale, to.LocalScale) = (new(1 - t), new(t)));
        (from.LocalScale, to.LocalScale) = (Vector3.Zero, Vector3.One);
        AfterTransition?.Invoke();
    }
}
