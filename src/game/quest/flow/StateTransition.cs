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
        for (var t = 0f; t < 1; t += Clock.FrameTime / transitionTime)
        {
            (from.LocalScale, to.LocalScale) = (new(1 - t), new(t));
            yield return null;
        }
        (from.LocalScale, to.LocalScale) = (Vector3.Zero, Vector3.One);
        AfterTransition?.Invoke();
    }
}
