namespace Tarvelle.Engine;

/// <summary>
/// Hears of colliders that overlap one on its object, or one that its object's body carries, when either is a trigger
/// and either belongs to a body. Both sides hear of it, in the physics step.
/// </summary>
public interface ITriggerListener
{
    void OnOverlapBegan(Collider other) { }

    /// <summary>In every step of the overlap, the first included.</summary>
    void OnOverlapping(Collider other) { }

    /// <summary>Also when the other was switched off or destroyed, or neither is a trigger any more.</summary>
    void OnOverlapEnded(Collider other) { }
}

/// <summary>Finds the overlaps that <see cref="ITriggerListener"/> hears of.</summary>
internal static class Triggers
{
    private static readonly List<Pair> Current = [];
    private static readonly List<Pair> Previous = [];
    private static long searched;

    public static void Step()
    {
        if (searched != Physics.Revision)
        {
            searched = Physics.Revision;
            Search();
            TellOfChanges();
        }
        foreach (var pair in Current)
        {
            if (pair.A.IsRunning && pair.B.IsRunning)
                pair.Tell(static (listener, other) => listener.OnOverlapping(other));
        }
    }

    private static void Search()
    {
        Previous.Clear();
        Previous.AddRange(Current);
        Current.Clear();
        foreach (var body in Physics.Bodies)
        {
            foreach (var own in body.Colliders)
            {
                foreach (var other in Physics.Colliders)
                {
                    var pair = new Pair(own, other);
                    if (other.Carrier != body && pair.Overlaps() && !pair.IsIn(Current))
                        Current.Add(pair);
                }
            }
        }
    }

    private static void TellOfChanges()
    {
        foreach (var pair in Previous)
        {
            if (!pair.IsIn(Current))
                pair.Tell(static (listener, other) => listener.OnOverlapEnded(other));
        }
        foreach (var pair in Current)
        {
            if (!pair.IsIn(Previous))
                pair.Tell(static (listener, other) => listener.OnOverlapBegan(other));
        }
    }

    private readonly record struct Pair(Collider A, Collider B)
    {
        public bool Overlaps() =>
            (A.IsTrigger || B.IsTrigger)
            && A.PlacedBounds.Meets(B.PlacedBounds)
            // Only the collider that is asked can be hollow; the other counts as its convex shape.
            && (A.IsHollow ? A.Touch(B.Placed) : B.Touch(A.Placed)) is not null;

        public bool IsIn(List<Pair> pairs) => pairs.Contains(this) || pairs.Contains(new Pair(B, A));

        public void Tell(Action<ITriggerListener, Collider> call)
        {
            Tell(A, B, call);
            Tell(B, A, call);
        }

        private static void Tell(Collider own, Collider other, Action<ITriggerListener, Collider> call)
        {
            own.SceneObject.Notify(other, call);
            if (own.Carrier is { } body && body.SceneObject != own.SceneObject)
                body.SceneObject.Notify(other, call);
        }
    }
}
