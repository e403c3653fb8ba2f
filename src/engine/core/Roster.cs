/*
 * Keeps items in a list of slots, in the order added, with a dictionary from each item to its
 * slot. Removal empties the slot rather than shifting the rest, so walks under way keep their
 * positions. Adding closes the gaps once they outnumber the items, but only while no walk is open.
 */
namespace Tarvelle.Engine;

/// <summary>
/// An ordered set that may change while it is walked, without allocating: a walk skips what was removed meanwhile and
/// does not reach what was added.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    private int walks;

    public int Count => places.Count;

    public void Add(T item)
    {
        Compact();
        // An item already present keeps its place; one removed and added again goes to the end.
        if (places.TryAdd(item, slots.Count))
            slots.Add(item);
    }

    public void Remove(T item)
    {
        if (places.Remove(item, out var place))
            slots[place] = null;
    }

    public Walk GetEnumerator() => new(this);

    private void Compact()
    {
        // Two items in five slots are compacted, in four they are not.
        if (walks > 0 || slots.Count <= 2 * places.Count)
            return;
        slots.RemoveAll(static item => item is null);
        for (var place = 0; place < slots.Count; place++)
            places[slots[place]!] = place;
    }

    public struct Walk : IDisposable
    {
        private readonly Roster<T> roster;
        private readonly int end;
        private int next;

        internal Walk(Roster<T> roster)
        {
            this.roster = roster;
            end = roster.slots.Count;
            roster.walks++;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (roster.slots[next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Must run once per walk, as foreach sees to; a walk left open would block compaction for
        /// good.
        /// </summary>
        public readonly void Dispose() => roster.walks--;
    }
}
