namespace Tarvelle.Game.Puzzles;

/// <summary>A list that shows one part of each entry of another, and changes as that one does.</summary>
internal sealed class ListPart<TEntry, T>(IReadOnlyList<TEntry> entries, Func<TEntry, int, T> part) : IReadOnlyList<T>
{
    public int Count => entries.Count;

    public T this[int index] => part(entries[index], index);

    public IEnumerator<T> GetEnumerator()
    {
        for (var index = 0; index < entries.Count; index++)
            yield return this[index];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
