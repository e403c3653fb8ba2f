namespace Tarvelle.Game;

public sealed partial class QuestFSM
{
    /// <summary>Remembers, oldest first, where the flow came from on its way into <paramref name="state"/>.</summary>
    public sealed class BackHelper(State state, State defaultState)
    {
        private readonly Queue<State> backQueue = [];

        public bool HasBackEnrty => backQueue.Count > 0;

        public State Enter(State from) => Enter(from, state);

        public State Enter(State from, State to)
        {
            backQueue.Enqueue(from);
            return to;
        }

        public State Back() => backQueue.TryDequeue(out var from) ? from : defaultState;

        public void Clear() => backQueue.Clear();
    }
}
