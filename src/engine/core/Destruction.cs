namespace Tarvelle.Engine;

/// <summary>What waits to be destroyed at the end of the frame.</summary>
internal static class Destruction
{
    private static readonly Queue<Entity> Doomed = [];

    public static void Defer(Entity entity) => Doomed.Enqueue(entity);

    public static void Flush()
    {
        while (Doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }
}
